using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>The host's renderers that are enabled on active objects, in the order they came.</summary>
internal sealed class RendererRegistry
{
    private readonly List<Renderer> _renderers = [];
    private readonly Dictionary<Renderer, int> _sequence = [];
    private int _next;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public void Add(Renderer renderer)
    {
        if (_sequence.ContainsKey(renderer))
        {
            return;
        }

        _sequence[renderer] = _next++;
        _renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        if (_sequence.Remove(renderer))
        {
            _renderers.Remove(renderer);
        }
    }

    /// <summary>When the renderer came: the last tie-break of the draw order.</summary>
    public int SequenceOf(Renderer renderer) => _sequence.TryGetValue(renderer, out var s) ? s : int.MaxValue;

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
