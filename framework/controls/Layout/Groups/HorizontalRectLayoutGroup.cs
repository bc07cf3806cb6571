using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// Lines up the rectangles of its direct children from the left and sizes a rectangle to the row.
/// It runs outside the layout passes, whenever its children change (the engine has no such callback,
/// so it compares them once per frame) or when <see cref="ReCalculate"/> is called.
/// </summary>
public sealed class HorizontalRectLayoutGroup : Behaviour, IUpdate
{
    private LayoutRect? _rect;
    private int _startOffset;
    private int _spacing;
    private readonly List<Transform> _seenChildren = [];

    public LayoutRect? Rect
    {
        get => _rect;
        set => _rect = value;
    }

    public int StartOffset
    {
        get => _startOffset;
        set => _startOffset = value;
    }

    public int Spacing
    {
        get => _spacing;
        set => _spacing = value;
    }

    /// <summary>Places every child rectangle; the row's width includes one spacing after the last child.</summary>
    public void ReCalculate()
    {
        if (_rect is null)
        {
            return;
        }

        float x = _startOffset;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<LayoutRect>() is not { } child)
            {
                continue;
            }

            child.AlignMin = new Vector2(0f, 0.5f);
            child.AlignMax = new Vector2(0f, 0.5f);
            child.AlignPosition = child.AlignPosition with { X = x + child.Size.X * child.Pivot.X };
            x += child.Size.X + _spacing;
        }

        _rect.Size = _rect.Size with { X = x };
    }

    public void OnUpdate()
    {
        if (ChildrenChanged())
        {
            ReCalculate();
        }
    }

    private bool ChildrenChanged()
    {
        var transform = Transform;
        var same = transform.ChildCount == _seenChildren.Count;
        for (var i = 0; same && i < transform.ChildCount; i++)
        {
            same = ReferenceEquals(transform.GetChild(i), _seenChildren[i]);
        }

        if (same)
        {
            return false;
        }

        _seenChildren.Clear();
        for (var i = 0; i < transform.ChildCount; i++)
        {
            _seenChildren.Add(transform.GetChild(i));
        }

        return true;
    }
}
