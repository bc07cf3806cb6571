using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Physics;

/// <summary>
/// Lets pointer events reach objects through their 2D colliders: the event camera's ray through the
/// pointer's pixel picks every collider under that point (each in the plane of its own object's z,
/// within the camera's far clip, on layers in both <see cref="EventMask"/> and the camera's culling
/// mask; triggers too unless the world's queries skip them), and each is reported with the collider's
/// object. The front one is the one drawn last: the results carry the sorting layer and order of the
/// first step of the object's draw order (its outermost sorting group, or the renderer on the object
/// itself) and, as depth, its rank among the hits by the full draw order, renderer-less objects
/// counting as a renderer of the default layer and order 0 at their own z. Ties go to the nearer.
/// The event camera is <see cref="Camera"/> when set, else a camera on this object, else the main camera.
/// </summary>
public sealed class PhysicsRaycaster2D : BaseRaycaster
{
    private readonly List<RayIntersection2D> _crossings = [];
    private readonly List<Hit> _hits = [];
    private readonly List<SortLevel> _levels = [];
    private readonly Comparison<Hit> _compare;
    private int _maxHits = PhysicsWorld2D.DefaultMaxResults;

    public PhysicsRaycaster2D()
    {
        _compare = Compare;
    }

    /// <summary>The camera whose screen the pointer is on; null picks one (see the class summary).</summary>
    public Camera? Camera { get; set; }

    /// <summary>Layers whose colliders can be hit (default all).</summary>
    public int EventMask { get; set; } = PhysicsWorld2D.AllLayers;

    /// <summary>At most this many hits, the front ones, are reported per pointer (default 64).</summary>
    public int MaxHits
    {
        get => _maxHits;
        set
        {
            if (value < 1)
            {
                Host.Log.Error($"The PhysicsRaycaster2D on '{Name}' refused {value} as its most hits; it stays {_maxHits}.");
                return;
            }

            _maxHits = value;
        }
    }

    public override Camera? EventCamera =>
        Camera is { IsDestroyed: false } chosen ? chosen : GetComponent<Camera>() ?? Camera.Main(Host);

    public override void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(results);
        var camera = EventCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(eventData.Position);
        _crossings.Clear();
        PhysicsWorld2D.Of(Host).IntersectRay(ray.Origin, ray.Direction, camera.FarClipPlane, EventMask & camera.CullingMask, _crossings);
        if (_crossings.Count == 0)
        {
            return;
        }

        var layers = SortingLayers.Of(Host);
        var cameraPosition = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        _levels.Clear();
        _hits.Clear();
        foreach (var crossing in _crossings)
        {
            _hits.Add(Describe(crossing, layers, cameraPosition, forward));
        }

        // Back to front, as they are drawn; the rank is the depth.
        _hits.Sort(_compare);
        var first = Math.Max(0, _hits.Count - _maxHits);
        for (var i = first; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            results.Add(new RaycastResult
            {
                SceneObject = hit.Crossing.Collider.SceneObject,
                Module = this,
                Distance = hit.Crossing.Distance,
                Index = _hits.Count - 1 - i,
                Depth = i,
                SortingLayer = hit.SortingLayerId,
                SortingOrder = hit.SortingOrder,
                WorldPosition = hit.Crossing.Point,
                WorldNormal = -ray.Direction,
                ScreenPosition = eventData.Position,
            });
        }

        _crossings.Clear();
        _hits.Clear();
        _levels.Clear();
    }

    /// <summary>The hit's draw-order key, laid out as the renderer would: sorting groups from the outermost kept one inward, then the object itself.</summary>
    private Hit Describe(RayIntersection2D crossing, SortingLayers layers, Vector3 cameraPosition, Vector3 forward)
    {
        var start = _levels.Count;
        var transform = crossing.Collider.Transform;
        SortingGroup? outermost = null;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GetComponent<SortingGroup>() is { IsActiveAndEnabled: true } group)
            {
                _levels.Add(new SortLevel(layers.GetValue(group.SortingLayerId), group.SortingOrder, Along(group.Transform, cameraPosition, forward), group.SortId));
                outermost = group;
                if (group.SortAtRoot)
                {
                    break;
                }
            }
        }

        // Collected nearest first; the key runs outermost first.
        _levels.Reverse(start, _levels.Count - start);
        var renderer = crossing.Collider.GetComponent<Renderer>();
        var drawn = renderer is { IsActiveAndEnabled: true };
        var layerId = drawn ? renderer!.SortingLayerId : SortingLayers.DefaultId;
        var order = drawn ? renderer!.SortingOrder : 0;
        _levels.Add(new SortLevel(layers.GetValue(layerId), order, Along(transform, cameraPosition, forward), 0));
        return new Hit(crossing, start, _levels.Count - start, outermost?.SortingLayerId ?? layerId, outermost?.SortingOrder ?? order);
    }

    private static float Along(Transform transform, Vector3 cameraPosition, Vector3 forward) =>
        Vector3.Dot(transform.Position - cameraPosition, forward);

    // As the renderer orders draws: a later draw compares greater. Farther along the camera draws first.
    private int Compare(Hit a, Hit b)
    {
        var n = Math.Min(a.Count, b.Count);
        for (var i = 0; i < n; i++)
        {
            var x = _levels[a.Start + i];
            var y = _levels[b.Start + i];
            var c = x.LayerValue.CompareTo(y.LayerValue);
            if (c == 0)
            {
                c = x.Order.CompareTo(y.Order);
            }

            if (c == 0)
            {
                c = y.Distance.CompareTo(x.Distance);
            }

            if (c == 0)
            {
                c = x.Id.CompareTo(y.Id);
            }

            if (c != 0)
            {
                return c;
            }
        }

        var byLength = a.Count.CompareTo(b.Count);
        return byLength != 0 ? byLength : b.Crossing.Distance.CompareTo(a.Crossing.Distance);
    }

    private readonly record struct Hit(RayIntersection2D Crossing, int Start, int Count, int SortingLayerId, int SortingOrder);
}
