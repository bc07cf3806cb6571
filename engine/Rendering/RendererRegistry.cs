using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// The host's renderers that are enabled on active objects. Each keeps the sequence number it came
/// with (<see cref="Renderer.DrawSequence"/>), the last tie-break of the draw order, so the list
/// itself may be reordered by removals. The
/// sorting groups' tie-breaks are handed out here too, so the renderer and the raycasters agree on them.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> _renderers = [];
    private readonly Dictionary<Renderer, int> _indices = [];
    private int _next;

    // Below every renderer's sequence: on a full tie a group draws before a renderer beside it.
    private int _nextGroupId = int.MinValue / 2;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public void Add(Renderer renderer)
    {
        if (_indices.ContainsKey(renderer))
        {
            return;
        }

        _indices[renderer] = _renderers.Count;
        renderer.DrawSequence = _next++;
        _renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        if (!_indices.Remove(renderer, out var index))
        {
            return;
        }

        renderer.DrawSequence = int.MaxValue;

        // Swap the last one into the gap: unloading a scene of thousands stays linear.
        var last = _renderers.Count - 1;
        if (index != last)
        {
            var moved = _renderers[last];
            _renderers[index] = moved;
            _indices[moved] = index;
        }

        _renderers.RemoveAt(last);
    }

    /// <summary>A sorting group's stable tie-break, given on first sight by whichever sorts it first.</summary>
    public int GroupIdOf(SortingGroup group)
    {
        if (group.SortId == 0)
        {
            group.SortId = _nextGroupId++;
        }

        return group.SortId;
    }

    public static RendererRegistry Of(EngineHost host)
    {
        if (!host.Services.TryGet<RendererRegistry>(out var registry))
        {
            registry = new RendererRegistry();
            host.Services.Set(registry);
        }

        return registry;
    }
}
