using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Core;

public static class CameraExtenstion
{
    /// <summary>
    /// Where the camera's screen ray through (x, y) meets the plane facing the camera at the distance
    /// screenPoint.z along its forward direction from the world origin. A ray parallel to that plane
    /// gives the ray's origin; a meeting point behind the camera is returned as well.
    /// </summary>
    public static Vector3 ScreenToWorld(this Camera camera, Vector3 screenPoint)
    {
        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        var forward = camera.Transform.Forward;
        var normal = forward.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(forward);
        var planePoint = forward * screenPoint.Z;
        var denominator = Vector3.Dot(normal, ray.Direction);
        if (MathUtil.Approximately(denominator, 0f))
        {
            return ray.Origin;
        }

        var distance = Vector3.Dot(planePoint - ray.Origin, normal) / denominator;
        return ray.Origin + ray.Direction * distance;
    }
}
