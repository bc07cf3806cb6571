using System.Numerics;

namespace Galvor.Controls.Layout;

/// <summary>An element that other layout elements are placed against: a <see cref="LayoutRect"/>, a <see cref="LayoutWorldRect"/> or the <see cref="LayoutSystem"/>.</summary>
public interface ILayoutRect
{
    /// <summary>The node the layout tree built for this rectangle.</summary>
    LayoutNode? NodeCache { get; set; }

    Vector2 Pivot { get; }

    Vector2 Size { get; }

    LayoutRectInfo GetRectInfo();

    LayoutRectInfo GetVisibleRectInfo();
}
