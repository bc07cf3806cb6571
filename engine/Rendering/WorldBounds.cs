/*
 * Transforms every corner of a local rectangle or box and takes the component-wise minimum and
 * maximum, so the axis-aligned result still encloses a rotated shape.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>World-space boxes around local shapes.</summary>
internal static class WorldBounds
{
    public static Bounds Of(Rect local, Matrix4x4 world)
    {
        // The rectangle lies at z = 0; all four corners count, since a rotation can make any of
        // them the extreme one.
        var a = Vector3.Transform(new Vector3(local.XMin, local.YMin, 0f), world);
        var b = Vector3.Transform(new Vector3(local.XMax, local.YMin, 0f), world);
        var c = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), world);
        var d = Vector3.Transform(new Vector3(local.XMin, local.YMax, 0f), world);
        return Bounds.FromMinMax(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));
    }

    public static Bounds Of(Bounds local, Matrix4x4 world)
    {
        var min = local.Min;
        var max = local.Max;
        var first = Vector3.Transform(min, world);
        var lo = first;
        var hi = first;
        // Bits 0, 1 and 2 of i pick max over min for X, Y and Z, so 5 gives (max, min, max);
        // corner 0 already seeds lo and hi.
        for (var i = 1; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector3.Transform(corner, world);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        return Bounds.FromMinMax(lo, hi);
    }
}
