using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// The geometry under every query and contact, on convex pieces (see <see cref="ConvexView"/>).
/// Touching counts as overlapping: a point on an edge is inside, shapes whose edges meet overlap,
/// both within <see cref="Tolerance"/>, so that a point placed on an edge by transform arithmetic
/// does not fall in or out by rounding.
/// </summary>
internal static class ShapeGeometry
{
    /// <summary>World units by which an edge is thickened for inclusive tests.</summary>
    public const float Tolerance = 1e-5f;

    public static bool ContainsPoint(in ConvexView shape, Vector2 point)
    {
        var v = shape.Vertices;
        if (shape.IsPoint)
        {
            var reach = shape.Radius + Tolerance;
            return Vector2.DistanceSquared(v[0], point) <= reach * reach;
        }

        var n = shape.Normals;
        for (var i = 0; i < v.Length; i++)
        {
            if (Vector2.Dot(n[i], point - v[i]) > Tolerance)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Signed distance between two convex pieces: the gap when apart, minus the penetration depth
    /// when overlapping. <paramref name="normal"/> points from <paramref name="a"/> to
    /// <paramref name="b"/> (moving b along it by the depth separates them); the points are the
    /// closest (or deepest) points on each surface.
    /// </summary>
    public static float Distance(in ConvexView a, in ConvexView b, out Vector2 normal, out Vector2 pointA, out Vector2 pointB)
    {
        float core;
        if (a.IsPoint && b.IsPoint)
        {
            pointA = a.Vertices[0];
            pointB = b.Vertices[0];
            var delta = pointB - pointA;
            core = delta.Length();
            normal = core > 1e-9f ? delta / core : Vector2.UnitY;
        }
        else if (a.IsPoint)
        {
            core = PointToPolygon(b, a.Vertices[0], out var outward, out pointB);
            normal = -outward;
            pointA = a.Vertices[0];
        }
        else if (b.IsPoint)
        {
            core = PointToPolygon(a, b.Vertices[0], out normal, out pointA);
            pointB = b.Vertices[0];
        }
        else
        {
            core = PolygonToPolygon(a, b, out normal, out pointA, out pointB);
        }

        pointA += normal * a.Radius;
        pointB -= normal * b.Radius;
        return core - a.Radius - b.Radius;
    }

    /// <summary>
    /// Where a ray of unit <paramref name="direction"/> first meets the piece within
    /// <paramref name="maxDistance"/> (inclusive). A ray that starts inside hits at once, with the
    /// normal against its direction.
    /// </summary>
    public static bool Raycast(in ConvexView shape, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        var v = shape.Vertices;
        if (shape.IsPoint)
        {
            var toOrigin = origin - v[0];
            var reach = shape.Radius + Tolerance;
            var c = toOrigin.LengthSquared() - (reach * reach);
            if (c <= 0f)
            {
                return true;
            }

            var b = Vector2.Dot(toOrigin, direction);
            var discriminant = (b * b) - c;
            if (b > 0f || discriminant < 0f)
            {
                return false;
            }

            var t = -b - MathF.Sqrt(discriminant);
            if (t > maxDistance)
            {
                return false;
            }

            distance = MathF.Max(0f, t);
            normal = Vector2.Normalize(origin + (direction * distance) - v[0]);
            return true;
        }

        var n = shape.Normals;
        var lower = 0f;
        var upper = maxDistance;
        var entering = -1;
        for (var i = 0; i < v.Length; i++)
        {
            // Inside the edge's half-plane the numerator is positive.
            var numerator = Vector2.Dot(n[i], v[i] - origin) + Tolerance;
            var denominator = Vector2.Dot(n[i], direction);
            if (denominator == 0f)
            {
                if (numerator < 0f)
                {
                    return false;
                }
            }
            else if (denominator < 0f && numerator < lower * denominator)
            {
                lower = numerator / denominator;
                entering = i;
            }
            else if (denominator > 0f && numerator < upper * denominator)
            {
                upper = numerator / denominator;
            }

            if (upper < lower)
            {
                return false;
            }
        }

        if (entering >= 0)
        {
            distance = lower;
            normal = n[entering];
        }

        return true;
    }

    private static float PointToPolygon(in ConvexView polygon, Vector2 point, out Vector2 outward, out Vector2 closest)
    {
        var v = polygon.Vertices;
        var n = polygon.Normals;
        var best = float.NegativeInfinity;
        var bestEdge = 0;
        for (var i = 0; i < v.Length; i++)
        {
            var s = Vector2.Dot(n[i], point - v[i]);
            if (s > best)
            {
                best = s;
                bestEdge = i;
            }
        }

        if (best <= 0f)
        {
            outward = n[bestEdge];
            closest = point - (outward * best);
            return best;
        }

        var bestSquared = float.PositiveInfinity;
        closest = v[0];
        for (var i = 0; i < v.Length; i++)
        {
            var c = ClosestOnSegment(v[i], v[(i + 1) % v.Length], point);
            var d = Vector2.DistanceSquared(c, point);
            if (d < bestSquared)
            {
                bestSquared = d;
                closest = c;
            }
        }

        var distance = MathF.Sqrt(bestSquared);
        outward = distance > 1e-9f ? (point - closest) / distance : n[bestEdge];
        return distance;
    }

    private static float PolygonToPolygon(in ConvexView a, in ConvexView b, out Vector2 normal, out Vector2 pointA, out Vector2 pointB)
    {
        var separationA = MaxSeparation(a, b, out var edgeA, out var deepestB);
        var separationB = MaxSeparation(b, a, out var edgeB, out var deepestA);
        if (separationA > 0f || separationB > 0f)
        {
            return SeparatedDistance(a, b, out normal, out pointA, out pointB);
        }

        // Prefer a's face on a near tie so that resting contacts keep a steady normal.
        if (separationB > separationA + (0.1f * Tolerance))
        {
            var face = b.Normals[edgeB];
            normal = -face;
            pointA = a.Vertices[deepestA];
            pointB = pointA - (face * separationB);
            return separationB;
        }

        var faceA = a.Normals[edgeA];
        normal = faceA;
        pointB = b.Vertices[deepestB];
        pointA = pointB - (faceA * separationA);
        return separationA;
    }

    /// <summary>The largest, over the faces of <paramref name="reference"/>, of how far the other piece lies outside that face.</summary>
    private static float MaxSeparation(in ConvexView reference, in ConvexView other, out int bestEdge, out int deepestVertex)
    {
        var rv = reference.Vertices;
        var rn = reference.Normals;
        var ov = other.Vertices;
        var best = float.NegativeInfinity;
        bestEdge = 0;
        deepestVertex = 0;
        for (var i = 0; i < rv.Length; i++)
        {
            var least = float.PositiveInfinity;
            var leastVertex = 0;
            for (var j = 0; j < ov.Length; j++)
            {
                var s = Vector2.Dot(rn[i], ov[j] - rv[i]);
                if (s < least)
                {
                    least = s;
                    leastVertex = j;
                }
            }

            if (least > best)
            {
                best = least;
                bestEdge = i;
                deepestVertex = leastVertex;
            }
        }

        return best;
    }

    // Apart convex polygons are closest at a vertex of one and an edge of the other.
    private static float SeparatedDistance(in ConvexView a, in ConvexView b, out Vector2 normal, out Vector2 pointA, out Vector2 pointB)
    {
        var bestSquared = float.PositiveInfinity;
        pointA = a.Vertices[0];
        pointB = b.Vertices[0];
        var av = a.Vertices;
        var bv = b.Vertices;
        for (var i = 0; i < av.Length; i++)
        {
            for (var j = 0; j < bv.Length; j++)
            {
                var onB = ClosestOnSegment(bv[j], bv[(j + 1) % bv.Length], av[i]);
                var d = Vector2.DistanceSquared(av[i], onB);
                if (d < bestSquared)
                {
                    bestSquared = d;
                    pointA = av[i];
                    pointB = onB;
                }
            }
        }

        for (var j = 0; j < bv.Length; j++)
        {
            for (var i = 0; i < av.Length; i++)
            {
                var onA = ClosestOnSegment(av[i], av[(i + 1) % av.Length], bv[j]);
                var d = Vector2.DistanceSquared(bv[j], onA);
                if (d < bestSquared)
                {
                    bestSquared = d;
                    pointA = onA;
                    pointB = bv[j];
                }
            }
        }

        var distance = MathF.Sqrt(bestSquared);
        normal = distance > 1e-9f ? (pointB - pointA) / distance : Vector2.UnitY;
        return distance;
    }

    public static Vector2 ClosestOnSegment(Vector2 start, Vector2 end, Vector2 point)
    {
        var edge = end - start;
        var lengthSquared = edge.LengthSquared();
        if (lengthSquared <= 0f)
        {
            return start;
        }

        var t = Math.Clamp(Vector2.Dot(point - start, edge) / lengthSquared, 0f, 1f);
        return start + (edge * t);
    }
}
