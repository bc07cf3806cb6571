using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>A point where two colliders touch, as seen from one of them.</summary>
/// <param name="Point">World point between the two surfaces.</param>
/// <param name="Normal">Points away from the other collider, toward the one whose handler reads it (up for a body landing on the ground).</param>
/// <param name="Separation">Negative while the colliders overlap.</param>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float Separation);
