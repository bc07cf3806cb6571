using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// The signed distance between two colliders: the gap when apart, the negative penetration depth
/// when overlapping (0 when the edges just touch). Not valid when either collider is disabled, on an
/// inactive object, left out of the simulation or has no usable shape.
/// </summary>
public readonly struct ColliderDistance2D
{
    public ColliderDistance2D(float distance, Vector2 normal, Vector2 pointA, Vector2 pointB)
    {
        IsValid = true;
        Distance = distance;
        Normal = normal;
        PointA = pointA;
        PointB = pointB;
    }

    public bool IsValid { get; }

    /// <summary>Positive infinity when not valid.</summary>
    public float Distance { get; private init; }

    /// <summary>From the first collider toward the second: moving the second along it by -<see cref="Distance"/> makes them just touch.</summary>
    public Vector2 Normal { get; }

    /// <summary>The closest (or, overlapping, the deepest) point on the first collider.</summary>
    public Vector2 PointA { get; }

    public Vector2 PointB { get; }

    /// <summary>Overlapping or touching (a distance of at most 0.00001), as the queries count it.</summary>
    public bool IsOverlapped => IsValid && Distance <= ShapeGeometry.Tolerance;

    public static ColliderDistance2D Invalid => new() { Distance = float.PositiveInfinity };
}
