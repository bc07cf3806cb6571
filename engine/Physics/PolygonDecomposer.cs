/*
 * Checks a polygon outline and turns it into convex pieces, working on a copy so the caller's
 * points stay as they are. Decompose drops repeated points, makes the winding counter-clockwise
 * and removes straight corners, then returns the outline whole or passes it to EarClip. The
 * helpers rely on that cleaned, counter-clockwise order, in which a positive Cross is a left turn.
 * Unusable input comes back as null with a reason, not as an exception.
 */
using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Splits a simple polygon (any winding, convex or not) into convex pieces: a convex outline stays
/// whole, a concave one is cut into triangles by ear clipping. The geometry routines work on convex
/// pieces only, and a piece-wise answer is exact for overlap and ray tests.
/// </summary>
internal static class PolygonDecomposer
{
    /// <summary>Below this area (square units) an outline counts as flat.</summary>
    public const float MinArea = 1e-8f;

    /// <summary>Signed area: positive for counter-clockwise outlines.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            // Shoelace sum over the edges, the last one wrapping to the first point. Each edge of
            // a centred unit square adds 0.5, so the sum is 2 and the area 1.
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return sum * 0.5f;
    }

    /// <summary>
    /// The convex pieces of <paramref name="points"/>, each counter-clockwise; null with a reason
    /// when the outline is unusable (fewer than three points, not finite, flat, or crossing itself).
    /// </summary>
    public static List<Vector2[]>? Decompose(IReadOnlyList<Vector2> points, out string? problem)
    {
        problem = null;
        if (points.Count < 3)
        {
            problem = $"a polygon needs at least 3 points, {points.Count} given";
            return null;
        }

        var outline = new List<Vector2>(points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
            {
                problem = $"point {i} is not finite ({p.X}, {p.Y})";
                return null;
            }

            // Repeated points add nothing and would make zero-length edges.
            if (outline.Count == 0 || Vector2.DistanceSquared(outline[^1], p) > MinArea)
            {
                outline.Add(p);
            }
        }

        // The loop above compares neighbours only, so an outline closed by repeating its first
        // point is caught here. The limit applies to squared distance: points within 0.0001 units
        // count as the same.
        while (outline.Count > 1 && Vector2.DistanceSquared(outline[0], outline[^1]) <= MinArea)
        {
            outline.RemoveAt(outline.Count - 1);
        }

        var area = outline.Count >= 3 ? SignedArea(outline) : 0f;
        if (MathF.Abs(area) < MinArea)
        {
            problem = "the polygon has no area";
            return null;
        }

        // Every test below reads a left turn as positive, so clockwise outlines are turned round
        // first.
        if (area < 0f)
        {
            outline.Reverse();
        }

        RemoveStraightPoints(outline);
        if (IsConvex(outline))
        {
            return [outline.ToArray()];
        }

        var triangles = EarClip(outline);
        if (triangles is null)
        {
            problem = "the polygon's edges cross each other";
        }

        return triangles;
    }

    /// <summary>
    /// Straight corners could never be cut as ears. After a removal i stays put, because the next
    /// point has moved into its slot; stopping at three points keeps a triangle intact.
    /// </summary>
    private static void RemoveStraightPoints(List<Vector2> outline)
    {
        for (var i = 0; i < outline.Count && outline.Count > 3;)
        {
            var previous = outline[(i + outline.Count - 1) % outline.Count];
            var next = outline[(i + 1) % outline.Count];
            if (MathF.Abs(Cross(outline[i] - previous, next - outline[i])) <= MinArea)
            {
                outline.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    private static bool IsConvex(List<Vector2> ccw)
    {
        for (var i = 0; i < ccw.Count; i++)
        {
            var a = ccw[i];
            var b = ccw[(i + 1) % ccw.Count];
            var c = ccw[(i + 2) % ccw.Count];
            // One right turn is enough to make the outline concave.
            if (Cross(b - a, c - b) < 0f)
            {
                return false;
            }
        }

        // A star winds twice with every turn to the left; its edges cross.
        return !HasCrossingEdges(ccw);
    }

    private static List<Vector2[]>? EarClip(List<Vector2> ccw)
    {
        if (HasCrossingEdges(ccw))
        {
            return null;
        }

        var remaining = new List<Vector2>(ccw);
        // Cutting n corners down to a triangle gives n - 2 triangles, so an L shape with six
        // corners gives four.
        var triangles = new List<Vector2[]>(ccw.Count - 2);
        // Bounds the search, so the loop ends even when no remaining corner qualifies as an ear.
        var guard = remaining.Count * remaining.Count;
        var i = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var count = remaining.Count;
            var a = remaining[(i + count - 1) % count];
            var b = remaining[i % count];
            var c = remaining[(i + 1) % count];
            if (IsEar(remaining, a, b, c))
            {
                triangles.Add([a, b, c]);
                remaining.RemoveAt(i % count);
                // Steps back one corner, since removing b changed the angle at its neighbour,
                // which may now be an ear.
                i = Math.Max(0, (i % count) - 1);
            }
            else
            {
                i = (i + 1) % count;
            }
        }

        if (remaining.Count != 3)
        {
            return null;
        }

        triangles.Add([remaining[0], remaining[1], remaining[2]]);
        return triangles;
    }

    private static bool IsEar(List<Vector2> polygon, Vector2 a, Vector2 b, Vector2 c)
    {
        // A right turn or a nearly flat corner has no usable triangle inside the polygon.
        if (Cross(b - a, c - b) <= MinArea)
        {
            return false;
        }

        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            // The ear's own corners lie on its boundary and would fail the test below. Comparing
            // by value also skips other points at the same place.
            if (p == a || p == b || p == c)
            {
                continue;
            }

            // Left of or on all three edges means inside the triangle; a point exactly on an edge
            // blocks the ear too.
            if (Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f)
            {
                return false;
            }
        }

        return true;
    }

    private static bool HasCrossingEdges(List<Vector2> outline)
    {
        var n = outline.Count;
        for (var i = 0; i < n; i++)
        {
            var a0 = outline[i];
            var a1 = outline[(i + 1) % n];
            // Starts two edges on, because neighbouring edges share a corner; the first and last
            // edges are neighbours as well and are skipped below.
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                {
                    continue;
                }

                if (SegmentsCross(a0, a1, outline[j], outline[(j + 1) % n]))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool SegmentsCross(Vector2 a0, Vector2 a1, Vector2 b0, Vector2 b1)
    {
        var d1 = Cross(a1 - a0, b0 - a0);
        var d2 = Cross(a1 - a0, b1 - a0);
        var d3 = Cross(b1 - b0, a0 - b0);
        var d4 = Cross(b1 - b0, a1 - b0);
        // Segments cross when each has its ends strictly on opposite sides of the other; mere
        // touching gives a zero and does not count. For (0,0)-(2,2) and (0,2)-(2,0) the values are
        // 4, -4, -4 and 4, so they cross.
        return ((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f));
    }

    /// <summary>
    /// Positive when b turns left from a; the size is twice the area of the triangle they span.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
