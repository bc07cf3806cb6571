/*
 * Stands in for a real raycaster with hits decided by plain screen rectangles, so tests choose the
 * sorting data directly. It neither sorts nor stops at the first match; picking the winner is left
 * to the event system.
 */
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Events.Support;

/// <summary>Reports its targets (active ones under the pointer) in the order they were added.</summary>
public sealed class ScreenRectRaycaster : BaseRaycaster
{
    public List<ScreenTarget> Targets { get; } = [];

    public Camera? Camera { get; set; }

    public bool Throws { get; set; }

    public override Camera? EventCamera => Camera;

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        // Counts reported hits, not targets: if the second of three targets is missed, the others
        // get 0 and 1.
        var index = 0;
        foreach (var target in Targets)
        {
            if (!target.Object.ActiveInHierarchy || !target.Rect.Contains(eventData.Position))
            {
                continue;
            }

            results.Add(new RaycastResult
            {
                SceneObject = target.Object,
                Module = this,
                Index = index++,
                SortingLayer = target.Layer,
                SortingOrder = target.Order,
                Depth = target.Depth,
                Distance = target.Distance,
                ScreenPosition = eventData.Position,
            });
        }

        // Thrown after the hits are added, so the caller is left with a partly used result list to
        // deal with.
        if (Throws)
        {
            throw new InvalidOperationException("raycaster failed on purpose");
        }
    }
}
