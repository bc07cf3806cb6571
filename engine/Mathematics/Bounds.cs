/*
 * Reads a box's corners afresh from its stored centre and half size, and grows it by rebuilding
 * both from the merged corners.
 */
using System.Numerics;

namespace Tumbli.Engine.Mathematics;

/// <summary>An axis-aligned box given by its centre and its extents (half size).</summary>
public record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>
    /// Corners (0,0,0) and (4,2,0) give centre (2,1,0) and extents (2,1,0). Where min exceeds max
    /// the extent turns negative, and Contains then rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public readonly Vector3 Size => Extents * 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public readonly bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    /// <summary>
    /// Inclusive comparisons on all three axes, so boxes that only share a face still intersect.
    /// </summary>
    public readonly bool Intersects(Bounds other)
    {
        var a0 = Min;
        var a1 = Max;
        var b0 = other.Min;
        var b1 = other.Max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>A copy grown to reach the point.</summary>
    public readonly Bounds Encapsulate(Vector3 p) => FromMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));

    public readonly Bounds Encapsulate(Bounds b) => FromMinMax(Vector3.Min(Min, b.Min), Vector3.Max(Max, b.Max));
}
