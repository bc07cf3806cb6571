using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Sorts the renderers one camera draws. Each renderer's key is a path: the sorting groups around it
/// from the outermost (or from the nearest one that sorts at the root) inwards, then the renderer
/// itself. Paths compare step by step on sorting layer, order in layer, then distance along the
/// camera's forward (farther first), then a stable id, so a group's renderers stay together and sort
/// among themselves.
/// </summary>
internal sealed class DrawOrder
{
    private readonly List<SortLevel> _levels = [];
    private readonly List<Entry> _items = [];
    private readonly List<SortingGroup> _chain = [];
    private readonly Comparison<Entry> _compare;
    private int _nextGroupId = int.MinValue / 2;

    public DrawOrder()
    {
        _compare = Compare;
    }

    public int Count => _items.Count;

    public Renderer this[int index] => _items[index].Renderer;

    public void Clear()
    {
        _levels.Clear();
        _items.Clear();
    }

    public void Add(Renderer renderer, int sequence, SortingLayers layers, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var start = _levels.Count;
        CollectGroups(renderer.Transform);
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var group = _chain[i];
            if (group.SortId == 0)
            {
                group.SortId = _nextGroupId++;
            }

            _levels.Add(new SortLevel(layers.GetValue(group.SortingLayerId), group.SortingOrder, Distance(group.Transform, cameraPosition, cameraForward), group.SortId));
        }

        _levels.Add(new SortLevel(layers.GetValue(renderer.SortingLayerId), renderer.SortingOrder, Distance(renderer.Transform, cameraPosition, cameraForward), sequence));
        _items.Add(new Entry(renderer, start, _levels.Count - start));
    }

    public void Sort() => _items.Sort(_compare);

    private static float Distance(Transform transform, Vector3 cameraPosition, Vector3 cameraForward) =>
        Vector3.Dot(transform.Position - cameraPosition, cameraForward);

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

    private int Compare(Entry a, Entry b)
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

        return a.Count.CompareTo(b.Count);
    }

    private readonly record struct Entry(Renderer Renderer, int Start, int Count);
}
