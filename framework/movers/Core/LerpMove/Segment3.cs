using System.Numerics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.Movers.Core.LerpMove;

/// <summary>
/// A segment between two points, the form in which rays are eased: a ray becomes the segment from its origin one
/// unit along its direction. The distance and projection queries work in the XY plane.
/// </summary>
public struct Segment3 : IEquatable<Segment3>
{
    public Vector3 p0;
    public Vector3 p1;

    /// <summary>From the ray's origin one unit along its (normalised) direction.</summary>
    public Segment3(Ray ray)
    {
        p0 = ray.Origin;
        p1 = ray.Origin + Normalize(ray.Direction);
    }

    public Segment3(Vector3 a, Vector3 b)
    {
        p0 = a;
        p1 = b;
    }

    public static Segment3 operator +(Segment3 a, Segment3 b) => new(a.p0 + b.p0, a.p1 + b.p1);

    public static Segment3 operator -(Segment3 a, Segment3 b) => new(a.p0 - b.p0, a.p1 - b.p1);

    public static bool operator ==(Segment3 a, Segment3 b) => a.Equals(b);

    public static bool operator !=(Segment3 a, Segment3 b) => !a.Equals(b);

    /// <summary>Each end point lerped, with t clamped to 0..1.</summary>
    public static Segment3 Lerp(Segment3 a, Segment3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Segment3(Vector3.Lerp(a.p0, b.p0, t), Vector3.Lerp(a.p1, b.p1, t));
    }

    /// <summary>Both end points closer than <paramref name="eps"/> to their counterparts.</summary>
    public static bool IsEqual(Segment3 a, Segment3 b, float eps) =>
        Vector3.Distance(a.p0, b.p0) < eps && Vector3.Distance(a.p1, b.p1) < eps;

    /// <summary>The ray from <see cref="p0"/> towards <see cref="p1"/>.</summary>
    public readonly Ray ToRay() => new(p0, Normalize(p1 - p0));

    /// <summary>
    /// The distance in the XY plane from the point to the segment: to the nearer end point beyond either end, to the
    /// mid-point when the segment has no length in that plane.
    /// </summary>
    public readonly float Distance2(Vector2 pt) => Vector2.Distance(pt, Flat(Proj2(pt)));

    /// <summary>
    /// The point of the segment nearest to <paramref name="pt"/> in the XY plane: <see cref="p0"/> or <see cref="p1"/>
    /// (with their z) beyond the ends, the mid-point (z the mean of both) for a segment without length in that plane,
    /// and in between the point on the segment with z = 0.
    /// </summary>
    public readonly Vector3 Proj2(Vector2 pt)
    {
        var a = Flat(p0);
        var ab = Flat(p1) - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < float.Epsilon)
        {
            return (p0 + p1) * 0.5f;
        }

        var t = Vector2.Dot(pt - a, ab) / lengthSquared;
        if (t <= 0f)
        {
            return p0;
        }

        if (t >= 1f)
        {
            return p1;
        }

        var on = a + ab * t;
        return new Vector3(on.X, on.Y, 0f);
    }

    public readonly bool Equals(Segment3 other) => p0 == other.p0 && p1 == other.p1;

    public override readonly bool Equals(object? obj) => obj is Segment3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(p0, p1);

    public override readonly string ToString() => $"Segment3({p0} -> {p1})";

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector3 Normalize(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
}
