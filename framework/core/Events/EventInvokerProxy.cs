using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>Tells the bus that the object of a pending wait was destroyed.</summary>
public sealed class EventInvokerProxy : Behaviour
{
    public event Action<EventInvokerProxy>? DestroyEvent;

    protected override void OnDestroyed() => DestroyEvent?.Invoke(this);
}
