using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>A straight edge from <see cref="p1"/> to <see cref="p2"/>.</summary>
public struct GalvorEdge
{
    public Vector3 p1;
    public Vector3 p2;

    public GalvorEdge(Vector3 p1, Vector3 p2)
    {
        this.p1 = p1;
        this.p2 = p2;
    }

    public readonly float Length() => Vector3.Distance(p1, p2);

    public readonly Vector3 Lerp(float u) => p1 + (p2 - p1) * VectorMath.Clamp01(u);

    /// <summary>
    /// The crossing of p1–p2 with p3–p4 in the XY plane; intersection = (t along the first, s along the second).
    /// Both ends are inclusive, so edges sharing an end cross at 0 or 1.
    /// </summary>
    public static bool CrossUv(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var d1 = new Vector2(p2.X - p1.X, p2.Y - p1.Y);
        var d2 = new Vector2(p4.X - p3.X, p4.Y - p3.Y);
        var den = d1.X * d2.Y - d1.Y * d2.X;
        if (MathF.Abs(den) < 0.00001f)
        {
            return false;
        }

        var ox = p3.X - p1.X;
        var oy = p3.Y - p1.Y;
        var t = (ox * d2.Y - oy * d2.X) / den;
        if (t < 0f || t > 1f)
        {
            return false;
        }

        var s = (d1.Y * ox - d1.X * oy) / den;
        if (s < 0f || s > 1f)
        {
            return false;
        }

        intersection = new Vector2(t, s);
        return true;
    }

    /// <summary>The unclamped parameter of v's projection on the line e1–e2.</summary>
    public static float Projection(Vector3 e1, Vector3 e2, Vector3 v)
    {
        var d = e2 - e1;
        return Vector3.Dot(v - e1, d) / d.LengthSquared();
    }

    public static float CrossY(float ey1, float ey2, float y) => (y - ey1) / (ey2 - ey1);

    public static float CrossZ(float ez1, float ez2, float z) => (z - ez1) / (ez2 - ez1);

    /// <summary>
    /// Splits every edge where other edges cross it, all crossings taken against the unchanged list; the split edges
    /// are removed and their pieces appended in the order made. Shared ends count as crossings, so chains produce
    /// zero-length pieces that the graph drops later.
    /// </summary>
    public static void CreateEdgeCrosses(List<GalvorEdge> edges)
    {
        var remove = new List<int>();
        var pieces = new List<GalvorEdge>();
        var ts = new List<float>();
        for (var i = 0; i < edges.Count; i++)
        {
            ts.Clear();
            var e = edges[i];
            for (var j = 0; j < edges.Count; j++)
            {
                if (j != i && CrossUv(e.p1, e.p2, edges[j].p1, edges[j].p2, out var uv))
                {
                    ts.Add(uv.X);
                }
            }

            if (ts.Count == 0)
            {
                continue;
            }

            ts.Sort();
            remove.Add(i);
            var from = e.p1;
            foreach (var t in ts)
            {
                var to = e.Lerp(t);
                pieces.Add(new GalvorEdge(from, to));
                from = to;
            }

            pieces.Add(new GalvorEdge(from, e.p2));
        }

        for (var k = remove.Count - 1; k >= 0; k--)
        {
            edges.RemoveAt(remove[k]);
        }

        edges.AddRange(pieces);
    }

    /// <summary>Joins loose ends: every end of an edge nearer than <paramref name="distance"/> to another edge gets a connector edge to it.</summary>
    public static void CreateEdgeProjections(List<GalvorEdge> edges, float distance)
    {
        var added = new List<GalvorEdge>();
        for (var i = 0; i < edges.Count; i++)
        {
            var e = edges[i];
            var d = e.p2 - e.p1;
            var lengthSqr = d.LengthSquared();
            if (!(lengthSqr > 0f))
            {
                continue;
            }

            for (var j = 0; j < edges.Count; j++)
            {
                if (j == i)
                {
                    continue;
                }

                TryConnect(e.p1, d, lengthSqr, edges[j].p1, distance, added);
                TryConnect(e.p1, d, lengthSqr, edges[j].p2, distance, added);
            }
        }

        edges.AddRange(added);
    }

    private static void TryConnect(Vector3 p1, Vector3 d, float lengthSqr, Vector3 q, float distance, List<GalvorEdge> added)
    {
        var t = VectorMath.Clamp01(Vector3.Dot(q - p1, d) / lengthSqr);
        var p = p1 + d * t;
        if (Vector3.Distance(p, q) < distance)
        {
            added.Add(new GalvorEdge(p, q));
        }
    }
}
