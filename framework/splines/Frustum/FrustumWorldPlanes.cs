using System.Numerics;
using Tumbli.Engine.Mathematics;
using Plane = Tumbli.Engine.Rendering.Plane;

namespace Galvor.Splines.Core.Frustum;

/// <summary>The six planes of a camera's view volume in world space, normals pointing inwards.</summary>
public sealed class FrustumWorldPlanes
{
    public readonly Plane[] planes = new Plane[6];

    /// <summary>
    /// False only when the box lies entirely on the outer side of one plane; a box near a corner of the volume can
    /// therefore count as visible.
    /// </summary>
    public bool IsVisible(Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var n = plane.Normal;
            var extents = bounds.Extents;
            // The corner farthest along the inward normal.
            var corner = bounds.Center + new Vector3(
                n.X >= 0f ? extents.X : -extents.X,
                n.Y >= 0f ? extents.Y : -extents.Y,
                n.Z >= 0f ? extents.Z : -extents.Z);
            if (plane.GetDistanceToPoint(corner) < 0f)
            {
                return false;
            }
        }

        return true;
    }
}
