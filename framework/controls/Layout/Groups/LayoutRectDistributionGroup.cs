/*
 * Sets the horizontal position of each child from left to right in list order, leaving the
 * vertical one alone. It first sums the child widths, then derives one spacing for all gaps, then
 * walks the list again to place them.
 */
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>Spreads a node's child rectangles across the group's width, at most <see cref="MaxSpacing"/> apart (overlapping when they do not fit).</summary>
public sealed class LayoutRectDistributionGroup : Behaviour, ILayoutGroup
{
    private float _padding;
    private float _maxSpacing = 30f;

    public float Padding
    {
        get => _padding;
        set => _padding = value;
    }

    public float MaxSpacing
    {
        get => _maxSpacing;
        set => _maxSpacing = value;
    }

    public void BuildLayout(LayoutRect rect, List<LayoutRect> childs)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(childs);
        var n = childs.Count;
        var sum = 0f;
        foreach (var child in childs)
        {
            sum += child.Size.X;
        }

        // With no padding, three children of 80 in a width of 300 get (300 - 240) / 2 = 30; in 200
        // they get -20 and overlap. A single child has no gap to divide by.
        var spacing = n == 1 ? 0f : (rect.Size.X - sum - 2f * _padding) / (n - 1);
        spacing = MathF.Min(spacing, _maxSpacing);
        var width = _padding + sum + (n - 1) * spacing;
        var x = _padding - width * rect.Pivot.X;
        foreach (var child in childs)
        {
            child.AlignPosition = child.AlignPosition with { X = x + child.Pivot.X * child.Size.X };
            child.AlignMin = child.AlignMin with { X = 0.5f };
            child.AlignMax = child.AlignMax with { X = 0.5f };
            x += spacing + child.Size.X;
        }
    }
}
