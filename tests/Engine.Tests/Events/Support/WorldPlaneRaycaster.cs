/*
 * Turns a screen position into a world point by way of the camera's ray, then tests that point
 * against world rectangles. Without a camera, or when the ray does not meet the plane, it adds no
 * result.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Plane = Tumbli.Engine.Rendering.Plane;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>Casts the camera's ray onto the z = 0 plane and reports the objects whose world rectangle (x, y) holds the point.</summary>
public sealed class WorldPlaneRaycaster : BaseRaycaster
{
    public List<(SceneObject Object, Rect WorldRect)> Targets { get; } = [];

    public Camera? Camera { get; set; }

    public override Camera? EventCamera => Camera;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        if (Camera is null)
        {
            return;
        }

        var ray = Camera.ScreenPointToRay(eventData.Position);
        // The normal points to negative z, towards a camera placed at z = -10 and looking along
        // positive z.
        if (!new Plane(-Vector3.UnitZ, Vector3.Zero).Raycast(ray, out var distance))
        {
            return;
        }

        var hit = ray.GetPoint(distance);
        foreach (var (obj, rect) in Targets)
        {
            // Overlapping rectangles are each reported with the same distance and point, as all of
            // them lie on the one plane.
            if (rect.Contains(new Vector2(hit.X, hit.Y)))
            {
                results.Add(new RaycastResult { SceneObject = obj, Module = this, Distance = distance, WorldPosition = hit, WorldNormal = -Vector3.UnitZ, ScreenPosition = eventData.Position });
            }
        }
    }
}
