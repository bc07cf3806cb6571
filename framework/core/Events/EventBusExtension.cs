using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Patterns.EventBus;

/// <summary>The bus operations on the channel whose id is the empty text, which all callers use.</summary>
public static class EventBusExtension
{
    public static void Subscribe<T>(this IEventBus eventBus, BusEvent<T> listener) => eventBus.Subscribe(string.Empty, listener);

    public static void UnSubscribe<T>(this IEventBus eventBus, BusEvent<T> listener) => eventBus.UnSubscribe(string.Empty, listener);

    public static void Send<T>(this IEventBus eventBus, T e) => eventBus.Send(string.Empty, e);

    public static async Promise<T> WaitEvent<T>(this IEventBus eventBus, SceneObject listener) => await eventBus.WaitEvent<T>(string.Empty, listener);

    /// <summary>Sends <paramref name="startArgs"/> now; the returned handle sends <paramref name="finishArgs"/> at every dispose.</summary>
    public static IDisposable SendPair<TStart, TFinish>(this IEventBus eventBus, TStart startArgs, TFinish finishArgs)
    {
        ArgumentNullException.ThrowIfNull(eventBus);
        eventBus.Send(string.Empty, startArgs);
        return new SendBusEventOnDispose<TFinish>(eventBus, finishArgs);
    }
}
