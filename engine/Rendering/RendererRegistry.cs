using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// The host's renderers that are enabled on active objects. Each keeps the sequence number it came
/// with, the last tie-break of the draw order, so the list itself may be reordered by removals.
/// </summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> _renderers = [];
    private readonly Dictionary<Renderer, (int Index, int Sequence)> _entries = [];
    private int _next;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public void Add(Renderer renderer)
    {
        if (_entries.ContainsKey(renderer))
        {
            return;
        }

        _entries[renderer] = (_renderers.Count, _next++);
        _renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        if (!_entries.Remove(renderer, out var entry))
        {
            return;
        }

        // Swap the last one into the gap: unloading a scene of thousands stays linear.
        var last = _renderers.Count - 1;
        if (entry.Index != last)
        {
            var moved = _renderers[last];
            _renderers[entry.Index] = moved;
            _entries[moved] = (entry.Index, _entries[moved].Sequence);
        }

        _renderers.RemoveAt(last);
    }

    /// <summary>When the renderer came: the last tie-break of the draw order.</summary>
    public int SequenceOf(Renderer renderer) => _entries.TryGetValue(renderer, out var e) ? e.Sequence : int.MaxValue;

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
