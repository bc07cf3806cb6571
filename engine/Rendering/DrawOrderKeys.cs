using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// The draw order's keys for one camera, and their comparison: the one rule both the renderer and the
/// pointer raycasters sort by, so a tap reaches the object drawn on top. A key is a path: the sorting
/// groups around an object from the outermost (or from the nearest one that sorts at the root) inwards,
/// then the object itself. Paths compare step by step on sorting layer, order in layer, then distance
/// along the camera's forward (farther first), then a stable id; a path that runs out first (a group's
/// sibling) draws before the longer ones. A later draw compares greater.
/// </summary>
internal sealed class DrawOrderKeys
{
    private readonly List<SortLevel> _levels;
    private readonly List<SortingGroup> _chain = new(16);
    private SortingLayers? _layers;
    private RendererRegistry? _registry;
    private Vector3 _cameraPosition;
    private Vector3 _cameraForward;

    public DrawOrderKeys()
        : this(0)
    {
    }

    /// <summary>Keys with room for this many steps before their list grows.</summary>
    public DrawOrderKeys(int levels)
    {
        _levels = new List<SortLevel>(levels);
    }

    /// <summary>Forgets the keys made so far and makes the next ones for a camera at this place.</summary>
    public void Begin(EngineHost host, Vector3 cameraPosition, Vector3 cameraForward)
    {
        _levels.Clear();
        _layers = SortingLayers.Of(host);
        _registry = RendererRegistry.Of(host);
        _cameraPosition = cameraPosition;
        _cameraForward = cameraForward;
    }

    /// <summary>The key of a renderer as it is drawn.</summary>
    public DrawKey Add(Renderer renderer) =>
        Add(renderer.Transform, renderer.SortingLayerId, renderer.SortingOrder, renderer.DrawSequence);

    /// <summary>
    /// The key of something drawn at <paramref name="transform"/> with this layer and order; <paramref name="id"/>
    /// breaks the last tie (a renderer's is its <see cref="Renderer.DrawSequence"/>).
    /// </summary>
    public DrawKey Add(Transform transform, int sortingLayerId, int sortingOrder, int id)
    {
        var layers = _layers!;
        var start = _levels.Count;
        CollectGroups(transform);
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var group = _chain[i];
            _levels.Add(new SortLevel(layers.GetValue(group.SortingLayerId), group.SortingOrder, Distance(group.Transform), _registry!.GroupIdOf(group)));
        }

        _levels.Add(new SortLevel(layers.GetValue(sortingLayerId), sortingOrder, Distance(transform), id));
        var outermost = _chain.Count > 0 ? _chain[^1] : null;
        return new DrawKey(start, _levels.Count - start, outermost?.SortingLayerId ?? sortingLayerId, outermost?.SortingOrder ?? sortingOrder);
    }

    /// <summary>Negative when <paramref name="a"/> draws first, positive when it draws later.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Compare(in DrawKey a, in DrawKey b)
    {
        var levels = CollectionsMarshal.AsSpan(_levels);
        var n = Math.Min(a.Count, b.Count);
        for (var i = 0; i < n; i++)
        {
            ref readonly var x = ref levels[a.Start + i];
            ref readonly var y = ref levels[b.Start + i];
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

        return a.Count.CompareTo(b.Count);
    }

    private float Distance(Transform transform) => Vector3.Dot(transform.Position - _cameraPosition, _cameraForward);

    // The groups around a transform, nearest first, up to (and with) the first that sorts at the root.
    private void CollectGroups(Transform transform)
    {
        _chain.Clear();
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GetComponent<SortingGroup>() is { } group && group.IsActiveAndEnabled)
            {
                _chain.Add(group);
                if (group.SortAtRoot)
                {
                    break;
                }
            }
        }
    }
}

