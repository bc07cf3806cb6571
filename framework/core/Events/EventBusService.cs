using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>The channels of one event type on one bus, by event id; a channel is made on first use by any operation.</summary>
public sealed class EventBusService<T>
{
    private readonly Dictionary<string, EventInvoker<T>> _invokers = new(StringComparer.Ordinal);

    public void Subscribe(string eventId, BusEvent<T> listener) => Invoker(eventId).invoke += listener;

    public void UnSubscribe(string eventId, BusEvent<T> listener) => Invoker(eventId).invoke -= listener;

    public void Publish(string eventId, T e) => Invoker(eventId).Invoke(e);

    public async Promise<T> WaitEvent(string eventId, SceneObject listener) => await Invoker(eventId).WaitEvent(listener);

    internal EventInvoker<T> Invoker(string eventId)
    {
        ArgumentNullException.ThrowIfNull(eventId);
        return _invokers.GetOrAdd(eventId);
    }
}
