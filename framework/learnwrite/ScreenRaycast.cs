using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>Where the finger's screen point lies on the plane z = 0, the plane the strokes are traced in.</summary>
internal static class ScreenRaycast
{
    /// <summary>
    /// The camera's ray through the point meets the plane z = 0 (the parameter is used even when negative); a ray
    /// parallel to the plane gives its origin.
    /// </summary>
    public static Vector2 OnTracingPlane(Camera camera, Vector2 screenPosition)
    {
        var ray = camera.ScreenPointToRay(screenPosition);
        var t = MathUtil.Approximately(ray.Direction.Z, 0f) ? 0f : -ray.Origin.Z / ray.Direction.Z;
        var p = ray.Origin + ray.Direction * t;
        return new Vector2(p.X, p.Y);
    }
}
