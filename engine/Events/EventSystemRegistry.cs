using Tumbli.Engine.Core;

namespace Tumbli.Engine.Events;

/// <summary>The enabled event systems of one host; the last enabled is the current one (a host service).</summary>
internal sealed class EventSystemRegistry
{
    private readonly List<EventSystem> _enabled = [];

    public EventSystem? Current => _enabled.Count > 0 ? _enabled[^1] : null;

    public void Add(EventSystem system)
    {
        _enabled.Remove(system);
        _enabled.Add(system);
    }

    public void Remove(EventSystem system) => _enabled.Remove(system);

    public static EventSystemRegistry Of(EngineHost host)
    {
        if (!host.Services.TryGet<EventSystemRegistry>(out var registry))
        {
            registry = new EventSystemRegistry();
            host.Services.Set(registry);
        }

        return registry;
    }
}
