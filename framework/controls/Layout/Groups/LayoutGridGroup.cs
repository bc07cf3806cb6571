/*
 * Places child rectangles in a grid that has either a fixed number of rows, filled column by
 * column, or a fixed number of columns, filled row by row. LayoutInit finds the group's own
 * rectangle and empties the item list. Each LayoutLateUpdate then refreshes that list if needed
 * and calls BuildLayout, which positions the items before sizing the group from their count. The
 * editor update takes the same path.
 */
using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// Lays its child rectangles out in cells from the group's top-left corner and sizes its own
/// rectangle to fit, in every layout pass. The items are collected again only when the child count
/// changes. The new positions are built by the next pass.
/// </summary>
public sealed class LayoutGridGroup : Behaviour, ILayoutLateUpdate, ILayoutInit, ILayoutEditorLateUpdate, ICopyHook
{
    private LayoutGridParameters _parameters = new();
    private List<LayoutRect> _items = [];
    private int _parsedChildCount;
    private LayoutRect? _rect;

    public LayoutGridParameters Parameters
    {
        get => _parameters;
        set => _parameters = value ?? new LayoutGridParameters();
    }

    public IReadOnlyList<LayoutRect> Items => _items;

    public void LayoutInit(ILayoutRect parent, InitLayoutArgs args)
    {
        _rect = GetComponent<LayoutRect>();
        _items = [];
        _parsedChildCount = 0;
    }

    public void LayoutLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result)
    {
        var p = _parameters;
        // The constant count is a divisor in SetItemsPosition, where an integer remainder by zero
        // throws, so a grid without one is left as it is. BuildLayout does not repeat this check.
        if ((p.GridType == GridType.ConstantRow && p.RowCount == 0) || (p.GridType == GridType.ConstantColumn && p.ColumnCount == 0))
        {
            return;
        }

        var n = Transform.ChildCount;
        // Compares raw child counts, not _items.Count, because children without a LayoutRect are
        // counted but not collected.
        if (n != _parsedChildCount)
        {
            _items.Clear();
            for (var i = 0; i < n; i++)
            {
                if (Transform.GetChild(i).SceneObject.GetComponent<LayoutRect>() is { } item)
                {
                    _items.Add(item);
                }
            }

            _parsedChildCount = n;
        }

        BuildLayout();
    }

    public void LayoutEditorLateUpdate(ILayoutRect parent, LateUpdateLayoutArgs args, LayoutUpdateResult result) => LayoutLateUpdate(parent, args, result);

    public void BuildLayout()
    {
        // Y is negated because rows run downward from the top edge. This start is the same corner
        // that a wrap returns to.
        SetItemsPosition(_parameters.Padding.X, -_parameters.Padding.Y);
        SetRectSize(_items.Count);
    }

    public void SetItemsPosition(float offsetX, float offsetY)
    {
        var p = _parameters;
        var corner = new Vector2(0f, 1f);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.AlignPosition = new Vector3(offsetX, offsetY, 0f);
            item.AlignMin = corner;
            item.AlignMax = corner;
            if (p.GridType == GridType.ConstantRow)
            {
                // With RowCount 3, items 0 to 2 go down the first column; after item 2 the
                // remainder is 0, so item 3 starts at the top of the next column.
                if ((i + 1) % p.RowCount != 0)
                {
                    offsetY -= p.CellSize.Y + p.Spacing.Y;
                }
                else
                {
                    offsetY = -p.Padding.Y;
                    offsetX += p.CellSize.X + p.Spacing.X;
                }
            }
            else if ((i + 1) % p.ColumnCount != 0)
            {
                offsetX += p.CellSize.X + p.Spacing.X;
            }
            else
            {
                offsetY -= p.CellSize.Y + p.Spacing.Y;
                offsetX = p.Padding.X;
            }
        }
    }

    public void SetRectSize(int childCount)
    {
        if (_rect is null)
        {
            return;
        }

        var p = _parameters;
        int columns;
        int rows;
        if (p.GridType == GridType.ConstantColumn)
        {
            columns = Math.Min(childCount, p.ColumnCount);
            // Seven items in 3 columns need 3 rows, the last partly filled. Two items use only 2
            // columns, so the group shrinks to them.
            rows = CeilDiv(childCount, p.ColumnCount);
        }
        else
        {
            rows = Math.Min(childCount, p.RowCount);
            columns = CeilDiv(childCount, p.RowCount);
        }

        // Gaps lie only between cells: 3 columns of 100 with spacing 10 take 320, plus both
        // paddings.
        _rect.Size = p.Padding + p.PaddingEnd + p.CellSize * new Vector2(columns, rows) + p.Spacing * new Vector2(columns - 1, rows - 1);
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // Gives the copy its own parameters and list, so that changing them leaves the template
        // alone. The rectangle stays null, and SetRectSize does nothing, until LayoutInit runs.
        _parameters = _parameters.Clone();
        _parsedChildCount = 0;
        _items = [];
        _rect = null;
    }

    private static int CeilDiv(int n, int d) => (int)MathF.Ceiling(n / (float)d);
}
