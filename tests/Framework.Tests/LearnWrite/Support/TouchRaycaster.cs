/*
 * Turns the pointer's screen position into a point on the plane z = 0 and adds a result for each
 * active target near enough to it. Without a camera, or when the ray misses the plane, the result
 * list is left as it was.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;
using Plane = Tumbli.Engine.Rendering.Plane;

namespace Galvor.Framework.Tests.LearnWrite.Support;

/// <summary>Stands in for the colliders of the game: reports the objects whose world position lies within a radius of the finger on the plane z = 0.</summary>
public sealed class TouchRaycaster : BaseRaycaster
{
    public List<(SceneObject Object, float Radius)> Targets { get; } = [];

    public Camera? Camera { get; set; }

    public override Camera? EventCamera => Camera;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        if (Camera is null)
        {
            return;
        }

        var ray = Camera.ScreenPointToRay(eventData.Position);
        if (!new Plane(-Vector3.UnitZ, Vector3.Zero).Raycast(ray, out var distance))
        {
            return;
        }

        var hit = ray.GetPoint(distance);
        foreach (var (obj, radius) in Targets)
        {
            var p = obj.Transform.Position;
            // Only x and y are compared, so a target's depth plays no part; a distance equal to
            // the radius still counts.
            if (obj.ActiveInHierarchy && Vector2.Distance(new Vector2(hit.X, hit.Y), new Vector2(p.X, p.Y)) <= radius)
            {
                // Distance is measured to the plane and is equal for all targets hit, so it cannot
                // rank overlapping ones.
                results.Add(new RaycastResult { SceneObject = obj, Module = this, Distance = distance, WorldPosition = hit, WorldNormal = -Vector3.UnitZ, ScreenPosition = eventData.Position });
            }
        }
    }
}
