using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum.Bsp;

/// <summary>The root box of a tree and the number of halvings down to its leaves.</summary>
public sealed class DynamicBspTreeConfig
{
    public Bounds bounds;
    public int depth;

    public DynamicBspTreeConfig(Bounds bounds, int depth)
    {
        this.bounds = bounds;
        this.depth = depth;
    }
}
