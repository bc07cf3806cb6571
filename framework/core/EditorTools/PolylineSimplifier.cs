/*
 * Thins a polyline by keeping a point only where it strays more than the tolerance from the
 * segment between two kept points. Index spans wait on an explicit stack, so long inputs don't
 * deepen the call stack. Survivors are flagged and then copied in input order, so the order of the
 * spans doesn't matter.
 */
using System.Numerics;

namespace Galvor.EditorTools;

/// <summary>The Ramer–Douglas–Peucker simplification of an open polyline; the end points always stay.</summary>
internal static class PolylineSimplifier
{
    public static List<Vector2> Simplify(IReadOnlyList<Vector2> points, float tolerance)
    {
        if (points.Count < 3)
        {
            return [.. points];
        }

        var keep = new bool[points.Count];
        keep[0] = true;
        keep[^1] = true;
        var spans = new Stack<(int First, int Last)>();
        spans.Push((0, points.Count - 1));
        while (spans.Count > 0)
        {
            var (first, last) = spans.Pop();
            var farthest = -1;
            // Starting from the tolerance drops a point exactly that far away. Between (0,0) and
            // (2,0) at 0.1, (1,0.05) goes and (1,0.5) splits the span.
            var distance = tolerance;
            for (var i = first + 1; i < last; i++)
            {
                var d = DistanceToSegment(points[i], points[first], points[last]);
                if (d > distance)
                {
                    distance = d;
                    farthest = i;
                }
            }

            if (farthest < 0)
            {
                continue;
            }

            keep[farthest] = true;
            spans.Push((first, farthest));
            spans.Push((farthest, last));
        }

        var result = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            if (keep[i])
            {
                result.Add(points[i]);
            }
        }

        return result;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // Coinciding ends would make the division below 0 / 0.
        if (lengthSquared == 0f)
        {
            return Vector2.Distance(p, a);
        }

        var t = Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + (t * ab));
    }
}
