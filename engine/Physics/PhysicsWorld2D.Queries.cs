using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Queries. They see every collider that takes part in physics, as it stands at the moment of the
/// call (a collider enabled just before is found), filtered by a layer mask (bit n selects layer n)
/// and by <see cref="QueriesHitTriggers"/>. Edges are inclusive: a point on an edge is inside, a
/// circle that touches a shape overlaps it, a ray whose length ends on an edge hits it (all within
/// 0.00001 units). The "All" forms write at most as many results as the buffer holds (the list forms
/// append at most <c>maxResults</c>) and return how many they wrote; overlaps come in no particular
/// order, ray hits nearest first. Input that is not finite, a negative radius or length, and a zero
/// direction are logged as errors and find nothing.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private readonly List<RaycastHit2D> _rayScratch = [];
    private Collider2D[] _overlapScratch = new Collider2D[16];

    /// <summary>A collider on or around the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        if (!CheckPoint(point, "OverlapPoint"))
        {
            return null;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (IsQueryCandidate(collider, layerMask, point, point) && ContainsPoint(collider, point))
            {
                return collider;
            }
        }

        return null;
    }

    public int OverlapPointAll(Vector2 point, Collider2D[] results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!CheckPoint(point, "OverlapPointAll"))
        {
            return 0;
        }

        var count = 0;
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var collider = _colliders[i];
            if (IsQueryCandidate(collider, layerMask, point, point) && ContainsPoint(collider, point))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    public int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = AllLayers, int maxResults = DefaultMaxResults)
    {
        ArgumentNullException.ThrowIfNull(results);
        return AppendFrom(OverlapPointAll(point, Scratch(maxResults), layerMask), results);
    }

    /// <summary>A collider that overlaps (or touches) the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers)
    {
        if (!CheckCircle(center, radius, "OverlapCircle"))
        {
            return null;
        }

        var reach = new Vector2(radius);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (IsQueryCandidate(collider, layerMask, center - reach, center + reach) && OverlapsCircle(collider, center, radius))
            {
                return collider;
            }
        }

        return null;
    }

    public int OverlapCircleAll(Vector2 center, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!CheckCircle(center, radius, "OverlapCircleAll"))
        {
            return 0;
        }

        var reach = new Vector2(radius);
        var count = 0;
        for (var i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var collider = _colliders[i];
            if (IsQueryCandidate(collider, layerMask, center - reach, center + reach) && OverlapsCircle(collider, center, radius))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    public int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers, int maxResults = DefaultMaxResults)
    {
        ArgumentNullException.ThrowIfNull(results);
        return AppendFrom(OverlapCircleAll(center, radius, Scratch(maxResults), layerMask), results);
    }

    /// <summary>The nearest hit along the ray within <paramref name="distance"/>, or no hit (false).</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        if (!CheckRay(origin, direction, distance, "Raycast", out var unit))
        {
            return default;
        }

        var best = default(RaycastHit2D);
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (RayCandidate(collider, layerMask, origin, unit, distance) && RaycastCollider(collider, origin, unit, distance, out var hit) && hit.Distance < bestDistance)
            {
                best = hit;
                bestDistance = hit.Distance;
            }
        }

        return best;
    }

    /// <summary>Every collider along the ray within <paramref name="distance"/>, nearest first, as many as fit.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = Math.Min(results.Length, CollectRayHits(origin, direction, distance, layerMask, "RaycastAll"));
        _rayScratch.CopyTo(0, results, 0, count);
        _rayScratch.Clear();
        return count;
    }

    public int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = AllLayers, int maxResults = DefaultMaxResults)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = Math.Min(Math.Max(0, maxResults), CollectRayHits(origin, direction, distance, layerMask, "RaycastAll"));
        for (var i = 0; i < count; i++)
        {
            results.Add(_rayScratch[i]);
        }

        _rayScratch.Clear();
        return count;
    }

    private int CollectRayHits(Vector2 origin, Vector2 direction, float distance, int layerMask, string query)
    {
        _rayScratch.Clear();
        if (!CheckRay(origin, direction, distance, query, out var unit))
        {
            return 0;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (RayCandidate(collider, layerMask, origin, unit, distance) && RaycastCollider(collider, origin, unit, distance, out var hit))
            {
                _rayScratch.Add(hit);
            }
        }

        _rayScratch.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return _rayScratch.Count;
    }

    /// <summary>
    /// The signed distance between two colliders: the gap between their shapes, or minus the depth
    /// by which they overlap (the shortest move that separates them), 0 when they touch. Not valid
    /// (see <see cref="ColliderDistance2D.IsValid"/>) when either takes no part in physics. Layers,
    /// masks and triggers play no part.
    /// </summary>
    public ColliderDistance2D Distance(Collider2D a, Collider2D b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (!a.IsUsable || !b.IsUsable)
        {
            return ColliderDistance2D.Invalid;
        }

        var distance = ShapeDistance(a.Shape, b.Shape, out var normal, out var pointA, out var pointB);
        return new ColliderDistance2D(distance, normal, pointA, pointB);
    }

    /// <summary>
    /// The colliders that a 3D ray crosses within <paramref name="maxDistance"/>, each where the ray
    /// meets the x-y plane at the depth of the collider's object (edges inclusive); appended in no
    /// particular order. A ray along that plane meets nothing.
    /// </summary>
    internal void IntersectRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, List<RayIntersection2D> results)
    {
        if (!float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(origin.Z) || MathF.Abs(direction.Z) < 1e-6f)
        {
            return;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var t = (collider.Transform.Position.Z - origin.Z) / direction.Z;
            if (!(t >= 0f && t <= maxDistance))
            {
                continue;
            }

            var at = origin + (direction * t);
            var point = new Vector2(at.X, at.Y);
            if (IsQueryCandidate(collider, layerMask, point, point) && ContainsPoint(collider, point))
            {
                results.Add(new RayIntersection2D(collider, t, at));
            }
        }
    }

    internal static bool ContainsPoint(Collider2D collider, Vector2 point)
    {
        var shape = collider.Shape;
        for (var i = 0; i < shape.PartCount; i++)
        {
            if (ShapeGeometry.ContainsPoint(shape.Part(i), point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The smallest signed distance over all pairs of pieces (the deepest overlap when any overlap).</summary>
    internal static float ShapeDistance(WorldShape a, WorldShape b, out Vector2 normal, out Vector2 pointA, out Vector2 pointB)
    {
        var best = float.PositiveInfinity;
        normal = Vector2.UnitY;
        pointA = pointB = Vector2.Zero;
        for (var i = 0; i < a.PartCount; i++)
        {
            var partA = a.Part(i);
            for (var j = 0; j < b.PartCount; j++)
            {
                var d = ShapeGeometry.Distance(partA, b.Part(j), out var n, out var pa, out var pb);
                if (d < best)
                {
                    best = d;
                    normal = n;
                    pointA = pa;
                    pointB = pb;
                }
            }
        }

        return best;
    }

    private static bool OverlapsCircle(Collider2D collider, Vector2 center, float radius)
    {
        ReadOnlySpan<Vector2> centre = [center];
        var circle = new ConvexView(centre, centre, radius);
        var shape = collider.Shape;
        for (var i = 0; i < shape.PartCount; i++)
        {
            if (ShapeGeometry.Distance(circle, shape.Part(i), out _, out _, out _) <= ShapeGeometry.Tolerance)
            {
                return true;
            }
        }

        return false;
    }

    private static bool RaycastCollider(Collider2D collider, Vector2 origin, Vector2 unit, float maxDistance, out RaycastHit2D hit)
    {
        hit = default;
        var found = false;
        var best = float.PositiveInfinity;
        var bestNormal = Vector2.Zero;
        var shape = collider.Shape;
        for (var i = 0; i < shape.PartCount; i++)
        {
            if (ShapeGeometry.Raycast(shape.Part(i), origin, unit, maxDistance, out var d, out var n) && d < best)
            {
                found = true;
                best = d;
                bestNormal = n;
            }
        }

        if (found)
        {
            var fraction = float.IsPositiveInfinity(maxDistance) || maxDistance <= 0f ? 0f : best / maxDistance;
            hit = new RaycastHit2D(collider, origin + (unit * best), bestNormal, best, fraction);
        }

        return found;
    }

    private bool IsQueryCandidate(Collider2D collider, int layerMask, Vector2 min, Vector2 max)
    {
        // Cheapest tests first: most colliders are rejected by their box.
        if ((!QueriesHitTriggers && collider.IsTrigger) || (collider.LayerBit & layerMask) == 0 || !collider.RefreshShape())
        {
            return false;
        }

        var shape = collider.Shape;
        var t = ShapeGeometry.Tolerance;
        return shape.Min.X - t <= max.X && shape.Max.X + t >= min.X && shape.Min.Y - t <= max.Y && shape.Max.Y + t >= min.Y
            && collider.IsUsable;
    }

    private bool RayCandidate(Collider2D collider, int layerMask, Vector2 origin, Vector2 unit, float distance)
    {
        if (float.IsPositiveInfinity(distance))
        {
            return IsQueryCandidate(collider, layerMask, new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        }

        var end = origin + (unit * distance);
        return IsQueryCandidate(collider, layerMask, Vector2.Min(origin, end), Vector2.Max(origin, end));
    }

    private Collider2D[] Scratch(int size)
    {
        size = Math.Max(0, size);
        if (_overlapScratch.Length != size)
        {
            _overlapScratch = new Collider2D[size];
        }

        return _overlapScratch;
    }

    private int AppendFrom(int count, List<Collider2D> results)
    {
        for (var i = 0; i < count; i++)
        {
            results.Add(_overlapScratch[i]);
            _overlapScratch[i] = null!;
        }

        return count;
    }

    private bool CheckPoint(Vector2 point, string query)
    {
        if (float.IsFinite(point.X) && float.IsFinite(point.Y))
        {
            return true;
        }

        _host.Log.Error($"Physics {query}: the point ({point.X}, {point.Y}) is not finite; nothing was found.");
        return false;
    }

    private bool CheckCircle(Vector2 center, float radius, string query)
    {
        if (!CheckPoint(center, query))
        {
            return false;
        }

        if (float.IsFinite(radius) && radius >= 0f)
        {
            return true;
        }

        _host.Log.Error($"Physics {query}: the radius {radius} is not a finite number of at least 0; nothing was found.");
        return false;
    }

    private bool CheckRay(Vector2 origin, Vector2 direction, float distance, string query, out Vector2 unit)
    {
        unit = Vector2.Zero;
        if (!CheckPoint(origin, query))
        {
            return false;
        }

        var length = direction.Length();
        if (!float.IsFinite(length) || length <= 1e-12f)
        {
            _host.Log.Error($"Physics {query}: the direction ({direction.X}, {direction.Y}) is zero or not finite; nothing was found.");
            return false;
        }

        if (float.IsNaN(distance) || distance < 0f)
        {
            _host.Log.Error($"Physics {query}: the length {distance} is negative or not a number; nothing was found.");
            return false;
        }

        unit = direction / length;
        return true;
    }
}
