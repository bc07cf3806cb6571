using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>
/// Lines up the rectangles of its direct children from the left and sizes a rectangle to the row.
/// It runs outside the layout passes: in the first update when it starts with children, in the update
/// after its children changed or changed places (the engine's <see cref="ITransformChildrenChanged"/>;
/// a child just made gets its rectangle after the notice, so the row waits for the update), and when
/// <see cref="ReCalculate"/> is called.
/// </summary>
public sealed class HorizontalRectLayoutGroup : Behaviour, IUpdate, ITransformChildrenChanged
{
    private LayoutRect? _rect;
    private int _startOffset;
    private int _spacing;
    private bool _childrenChanged;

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
        if (_childrenChanged)
        {
            _childrenChanged = false;
            ReCalculate();
        }
    }

    void ITransformChildrenChanged.OnTransformChildrenChanged() => _childrenChanged = true;

    protected override void OnStart() => _childrenChanged |= Transform.ChildCount > 0;
}
