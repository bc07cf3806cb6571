using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>Tells the bus that the object of a pending wait was destroyed.</summary>
public sealed class EventInvokerProxy : Behaviour
{
    private readonly DestroyWatch _destroyWatch;
    private bool _created;

    public EventInvokerProxy()
    {
        _destroyWatch = new DestroyWatch(this, RaiseDestroyEvent);
    }

    public event Action<EventInvokerProxy>? DestroyEvent;

    /// <summary>Makes sure the destruction is noticed even if the object is never activated.</summary>
    internal void WatchDestruction()
    {
        if (!_created)
        {
            _destroyWatch.Start();
        }
    }

    protected override void OnCreated()
    {
        _created = true;
        _destroyWatch.Stop();
    }

    protected override void OnDestroyed() => RaiseDestroyEvent();

    private void RaiseDestroyEvent() => DestroyEvent?.Invoke(this);
}
