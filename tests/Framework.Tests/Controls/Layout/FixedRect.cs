using System.Numerics;
using Galvor.Controls.Layout;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>A parent rectangle that publishes a given rectangle, for placing rectangles without a layout system.</summary>
public sealed class FixedRect(LayoutRectInfo info) : ILayoutRect
{
    public LayoutNode? NodeCache { get; set; }

    public Vector2 Pivot => Info.Pivot;

    public Vector2 Size => Info.Size;

    public LayoutRectInfo Info { get; set; } = info;

    public LayoutRectInfo GetRectInfo() => Info;

    public LayoutRectInfo GetVisibleRectInfo() => Info;

    /// <summary>An axis-aligned rectangle with its pivot at <paramref name="position"/>.</summary>
    public static FixedRect At(Vector3 position, Vector2 size, Vector2? pivot = null) =>
        new(new LayoutRectInfo(position, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, size, pivot ?? new Vector2(0.5f)));
}
