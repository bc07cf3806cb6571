using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>Where a 3D ray (a camera's) crosses a collider in the plane of the collider's object.</summary>
internal readonly record struct RayIntersection2D(Collider2D Collider, float Distance, Vector3 Point);
