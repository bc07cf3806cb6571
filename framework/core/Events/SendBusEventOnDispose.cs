namespace Galvor.Patterns.EventBus;

/// <summary>Sends its event on the empty-id channel at every <see cref="Dispose"/>.</summary>
public sealed class SendBusEventOnDispose<T> : IDisposable
{
    private readonly IEventBus _eventBus;
    private readonly T _e;

    public SendBusEventOnDispose(IEventBus eventBus, T e)
    {
        ArgumentNullException.ThrowIfNull(eventBus);
        _eventBus = eventBus;
        _e = e;
    }

    public void Dispose() => _eventBus.Send(string.Empty, _e);
}
