using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>Index wrapping and the nearest edge of a polyline.</summary>
public static class GalvorPolyExtension
{
    /// <summary>The point at an index wrapped on a closed polyline and clamped on an open one.</summary>
    public static Vector3 GetPoint(this IGalvorPoly poly, int index)
    {
        var c = poly.count;
        if (index < 0)
        {
            index = poly.loop ? c - 1 : 0;
        }
        else if (index >= c)
        {
            index = poly.loop ? index % c : c - 1;
        }

        return poly[index];
    }

    public static int GetProjectionEdgeIndex(this IGalvorPoly poly, Vector3 v) => GetProjectionEdgeIndex(poly, v, out _, out _);

    /// <summary>
    /// The edge nearest to v (ties keep the earlier one), or the count when there is none or when v lies beyond the
    /// end of an open polyline.
    /// </summary>
    public static int GetProjectionEdgeIndex(this IGalvorPoly poly, Vector3 v, out float projectionU, out Vector3 projection)
    {
        projection = Vector3.Zero;
        projectionU = 0f;
        var c = poly.count;
        var edges = poly.loop ? c : c - 1;
        if (edges < 1)
        {
            return c;
        }

        var best = float.MaxValue;
        var edge = -1;
        for (var i = 0; i < edges; i++)
        {
            var a = GetPoint(poly, i);
            var b = GetPoint(poly, i + 1);
            var ab = b - a;
            var lengthSqr = ab.LengthSquared();
            var t = lengthSqr > 0f ? Vector3.Dot(v - a, ab) / lengthSqr : 0f;
            var tc = VectorMath.Clamp01(t);
            var p = a + ab * tc;
            var d = Vector3.Distance(p, v);
            if (d < best)
            {
                projection = p;
                projectionU = tc;
                best = d;
                edge = !poly.loop && t > 1f && i == c - 2 ? c : i;
            }
        }

        return edge >= 0 ? edge : c;
    }
}
