/*
 * Cuts a box into two equal halves along one axis, as the tree does at each level. LongAxisSplit
 * picks the axis, and SplitX, SplitY or SplitZ hands Split the matching offset and scale.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core.Frustum.Bsp;

/// <summary>Halving a box; the first result is always the positive half.</summary>
public static class BoundsSplitExtension
{
    public static void Split(this Bounds bounds, Vector3 offset, Vector3 scale, out Bounds bounds0, out Bounds bounds1)
    {
        var extents = bounds.Extents * scale;
        bounds0 = new Bounds(bounds.Center + offset, extents);
        bounds1 = new Bounds(bounds.Center - offset, extents);
    }

    /// <summary>
    /// A quarter of the size moves each centre to the middle of its half: for x from -4 to 4 the
    /// offset is 2 and the extent drops from 4 to 2, giving 0 to 4 and -4 to 0.
    /// </summary>
    public static void SplitX(this Bounds bounds, out Bounds bounds0, out Bounds bounds1) =>
        Split(bounds, new Vector3(bounds.Size.X / 4f, 0f, 0f), new Vector3(0.5f, 1f, 1f), out bounds0, out bounds1);

    public static void SplitY(this Bounds bounds, out Bounds bounds0, out Bounds bounds1) =>
        Split(bounds, new Vector3(0f, bounds.Size.Y / 4f, 0f), new Vector3(1f, 0.5f, 1f), out bounds0, out bounds1);

    public static void SplitZ(this Bounds bounds, out Bounds bounds0, out Bounds bounds1) =>
        Split(bounds, new Vector3(0f, 0f, bounds.Size.Z / 4f), new Vector3(1f, 1f, 0.5f), out bounds0, out bounds1);

    /// <summary>Halves across the longest axis; ties go to the later axis, so a cube splits z.</summary>
    public static void LongAxisSplit(this Bounds bounds, out Bounds bounds0, out Bounds bounds1)
    {
        var s = bounds.Size;
        if (s.X > s.Y && s.X > s.Z)
        {
            SplitX(bounds, out bounds0, out bounds1);
        }
        else if (s.Y >= s.X && s.Y > s.Z)
        {
            // Size (4, 4, 2) comes here: x is not strictly the longest, and y may tie with it.
            SplitY(bounds, out bounds0, out bounds1);
        }
        else
        {
            SplitZ(bounds, out bounds0, out bounds1);
        }
    }
}
