using Tumbli.Engine.Rendering;

namespace Galvor.Splines.Core.Frustum;

public static class FrustumPlanesExtension
{
    /// <summary>Fills the planes with the camera's view volume in world space.</summary>
    public static void FromCamera(this FrustumWorldPlanes frustumPlanes, Camera camera)
    {
        var planes = camera.CalculateFrustumPlanes();
        Array.Copy(planes, frustumPlanes.planes, Math.Min(planes.Length, frustumPlanes.planes.Length));
    }
}
