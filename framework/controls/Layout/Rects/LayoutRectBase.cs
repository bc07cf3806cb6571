using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Controls.Layout;

/// <summary>The base of the rectangles that pointer events report: <see cref="LayoutRect"/> and <see cref="LayoutWorldRect"/>.</summary>
public abstract class LayoutRectBase : Behaviour, ILayoutRect
{
    public abstract LayoutNode? NodeCache { get; set; }

    public abstract Vector2 Pivot { get; set; }

    public abstract Vector2 Size { get; set; }

    public abstract LayoutRectInfo GetRectInfo();

    public abstract LayoutRectInfo GetVisibleRectInfo();

    public abstract LayoutSystem? GetLayoutSystem();

    /// <summary>The rectangle's size widened by the system's hit margin and <paramref name="excess"/> (reference pixels) on both axes.</summary>
    public abstract Vector2 GetInteractionRectSize(LayoutSystem layoutSystem, float excess);
}
