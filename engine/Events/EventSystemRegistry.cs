using Tumbli.Engine.Core;

namespace Tumbli.Engine.Events;

/// <summary>The enabled event systems of one host; the last enabled is the current one; and the holds on pointer input (a host service).</summary>
internal sealed class EventSystemRegistry
{
    private readonly List<EventSystem> _enabled = [];
    private int _holds;

    public EventSystem? Current => _enabled.Count > 0 ? _enabled[^1] : null;

    /// <summary>Some hold on pointer input is out: no pointer event is delivered.</summary>
    public bool IsHeld => _holds > 0;

    /// <summary>A hold, given back once by its dispose (a second dispose does nothing).</summary>
    public IDisposable Hold()
    {
        _holds++;
        return new Release(this);
    }

    public void Add(EventSystem system)
    {
        _enabled.Remove(system);
        _enabled.Add(system);
    }

    public void Remove(EventSystem system) => _enabled.Remove(system);

    private sealed class Release(EventSystemRegistry registry) : IDisposable
    {
        private EventSystemRegistry? _registry = registry;

        public void Dispose()
        {
            if (_registry is { } held)
            {
                _registry = null;
                held._holds--;
            }
        }
    }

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
