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
/// itself) and, as depth, its rank among the hits by the renderer's own draw order
/// (<see cref="DrawOrderKeys"/>), renderer-less objects counting as the last renderer of the default
/// layer and order 0 at their own z. Ties go to the nearer.
/// The event camera is <see cref="Camera"/> when set, else a camera on this object, else the main camera.
/// </summary>
public sealed class PhysicsRaycaster2D : BaseRaycaster
{
    // What an object without a renderer counts as, after its layer, order and z: a renderer that came last.
    private const int UndrawnId = int.MaxValue;

    private readonly List<RayIntersection2D> _crossings = [];
    private readonly List<Hit> _hits = [];
    private readonly DrawOrderKeys _keys = new();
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

        _keys.Begin(Host, camera.Transform.Position, camera.Transform.Forward);
        _hits.Clear();
        for (var i = 0; i < _crossings.Count; i++)
        {
            var crossing = _crossings[i];
            _hits.Add(new Hit(Key(crossing.Collider), crossing.Distance, i));
        }

        // Back to front, as they are drawn; the rank is the depth.
        _hits.Sort(_compare);
        var first = Math.Max(0, _hits.Count - _maxHits);
        for (var i = first; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            var crossing = _crossings[hit.Crossing];
            results.Add(new RaycastResult
            {
                SceneObject = crossing.Collider.SceneObject,
                Module = this,
                Distance = crossing.Distance,
                Index = _hits.Count - 1 - i,
                Depth = i,
                SortingLayer = hit.Key.SortingLayerId,
                SortingOrder = hit.Key.SortingOrder,
                WorldPosition = crossing.Point,
                WorldNormal = -ray.Direction,
                ScreenPosition = eventData.Position,
            });
        }

        _crossings.Clear();
        _hits.Clear();
    }

    // The renderer's own key when the collider's object draws; else one of the default layer and order 0 at its z.
    private DrawKey Key(Collider2D collider) =>
        collider.GetComponent<Renderer>() is { IsActiveAndEnabled: true } renderer
            ? _keys.Add(renderer)
            : _keys.Add(collider.Transform, SortingLayers.DefaultId, 0, UndrawnId);

    // In the order they are drawn; of two that tie, the nearer counts as drawn later.
    private int Compare(Hit a, Hit b)
    {
        var c = _keys.Compare(a.Key, b.Key);
        return c != 0 ? c : b.Distance.CompareTo(a.Distance);
    }

    // What the sort moves, kept small: the crossing itself is looked up by its index afterwards.
    private readonly record struct Hit(DrawKey Key, float Distance, int Crossing);
}
