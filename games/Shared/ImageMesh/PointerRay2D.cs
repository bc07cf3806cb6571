using System.Numerics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>
/// The 2D ray cast of a camera ray, from its origin's x and y along its direction's x and y. A
/// camera looking straight along z gives a ray with no direction in the plane: then the hit is the
/// collider under the origin's point, at that point, as a zero-length cast finds it.
/// </summary>
public static class PointerRay2D
{
    public static RaycastHit2D Cast(PhysicsWorld2D physics, Ray ray)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var origin = new Vector2(ray.Origin.X, ray.Origin.Y);
        var direction = new Vector2(ray.Direction.X, ray.Direction.Y);
        if (direction.LengthSquared() > 1e-12f)
        {
            return physics.Raycast(origin, direction);
        }

        return physics.OverlapPoint(origin) is { } collider ? new RaycastHit2D(collider, origin, Vector2.Zero, 0f, 0f) : default;
    }
}
