using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>
/// Typed events on channels: a channel is the pair of the event type and a text id. Listeners of a
/// channel are called in subscription order over those present when a send began; a wait ends with
/// the channel's next event unless its scene object is destroyed first.
/// </summary>
public interface IEventBus
{
    void Subscribe<T>(string eventId, BusEvent<T> listener);

    void UnSubscribe<T>(string eventId, BusEvent<T> listener);

    void Send<T>(string eventId, T e);

    Promise<T> WaitEvent<T>(string eventId, SceneObject listener);

    void Clear();
}
