using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Events;

/// <summary>
/// The hit order: a negative answer means the first result is in front (wins). In order of the tests:
/// 1. a valid result before an invalid one;
/// 2. results of different raycasters: the one whose event camera has the greater depth (drawn later),
///    when both have a camera and the cameras differ; then the raycaster with the higher priority;
/// 3. the sorting layer drawn later (by the host's sorting layers, or by the raw id without them);
/// 4. the higher sorting order;
/// 5. the greater depth;
/// 6. the smaller distance (NaN counts as infinitely far);
/// 7. the smaller index.
/// Results that tie on all of these keep the order in which the raycasters were enabled and reported them.
/// </summary>
public sealed class RaycastResultComparer : IComparer<RaycastResult>
{
    private readonly SortingLayers? _layers;

    public RaycastResultComparer(SortingLayers? layers = null)
    {
        _layers = layers;
    }

    public int Compare(RaycastResult a, RaycastResult b)
    {
        if (a.IsValid != b.IsValid)
        {
            return a.IsValid ? -1 : 1;
        }

        if (!ReferenceEquals(a.Module, b.Module) && a.Module is not null && b.Module is not null)
        {
            var cameraA = a.Module.EventCamera;
            var cameraB = b.Module.EventCamera;
            if (cameraA is not null && cameraB is not null && !ReferenceEquals(cameraA, cameraB) && cameraA.Depth != cameraB.Depth)
            {
                return cameraB.Depth.CompareTo(cameraA.Depth);
            }

            if (a.Module.Priority != b.Module.Priority)
            {
                return b.Module.Priority.CompareTo(a.Module.Priority);
            }
        }

        var layerA = LayerValue(a.SortingLayer);
        var layerB = LayerValue(b.SortingLayer);
        if (layerA != layerB)
        {
            return layerB.CompareTo(layerA);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return b.SortingOrder.CompareTo(a.SortingOrder);
        }

        if (a.Depth != b.Depth)
        {
            return b.Depth.CompareTo(a.Depth);
        }

        var distanceA = float.IsNaN(a.Distance) ? float.PositiveInfinity : a.Distance;
        var distanceB = float.IsNaN(b.Distance) ? float.PositiveInfinity : b.Distance;
        if (distanceA != distanceB)
        {
            return distanceA.CompareTo(distanceB);
        }

        return a.Index.CompareTo(b.Index);
    }

    private int LayerValue(int id) => _layers?.GetValue(id) ?? id;
}
