using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>Where a ray met a collider. The default value is "no hit" and converts to false.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, against the ray; a ray that starts inside a collider hits it at its origin with the normal opposite to the ray.</summary>
    public Vector2 Normal { get; }

    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary>The share of the cast's length at which the hit lies (0 … 1); 0 for an unbounded cast.</summary>
    public float Fraction { get; }

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;

    public override string ToString() => Collider is null ? "(no hit)" : $"{Collider} at ({Point.X}, {Point.Y}), distance {Distance}";
}
