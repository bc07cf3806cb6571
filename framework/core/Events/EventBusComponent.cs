/*
 * Forwards each bus operation to a private EventBus, so subscriptions and pending waits belong to
 * this one component and are not shared with other instances.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>An event bus carried by a scene object.</summary>
public sealed class EventBusComponent : Behaviour, IEventBus
{
    /// <summary>
    /// Created with the component, so it can take subscriptions before the object is activated.
    /// </summary>
    private readonly EventBus _eventBusProxy = new();

    public void Subscribe<T>(string eventId, BusEvent<T> listener) => _eventBusProxy.Subscribe(eventId, listener);

    public void UnSubscribe<T>(string eventId, BusEvent<T> listener) => _eventBusProxy.UnSubscribe(eventId, listener);

    public void Send<T>(string eventId, T e) => _eventBusProxy.Send(eventId, e);

    public async Promise<T> WaitEvent<T>(string eventId, SceneObject listener) => await _eventBusProxy.WaitEvent<T>(eventId, listener);

    public void Clear() => _eventBusProxy.Clear();
}
