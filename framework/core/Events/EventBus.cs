using Galvor.Core.Asyncs;
using Galvor.Patterns.ServiceLocator;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>The typed event bus of a scene (see <see cref="IEventBus"/>); one service per event type.</summary>
public sealed class EventBus : IEventBus
{
    private readonly IServiceConstructorLocator _eventBusLocator = new ServiceConstructorLocator();

    public void Subscribe<T>(string eventId, BusEvent<T> listener) => Service<T>().Subscribe(eventId, listener);

    public void UnSubscribe<T>(string eventId, BusEvent<T> listener) => Service<T>().UnSubscribe(eventId, listener);

    /// <summary>Calls the channel's listeners with the event, then ends its pending waits with it.</summary>
    public void Send<T>(string eventId, T e) => Service<T>().Publish(eventId, e);

    /// <summary>The channel's next event, tied to <paramref name="listener"/>: its destruction drops the wait. No object: the promise fails.</summary>
    public async Promise<T> WaitEvent<T>(string eventId, SceneObject listener) => await Service<T>().WaitEvent(eventId, listener);

    /// <summary>Forgets every channel: subscriptions and pending waits are dropped (those waits never end).</summary>
    public void Clear() => _eventBusLocator.Clear();

    private EventBusService<T> Service<T>() => _eventBusLocator.Locate<EventBusService<T>>();
}
