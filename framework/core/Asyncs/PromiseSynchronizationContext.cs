using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// The main-thread dispatcher promises use: <see cref="Send"/> runs a callback at once,
/// <see cref="Post"/> queues it for the next pass of the main loop. Both forward to the dispatcher
/// of the engine host that is current on the calling thread; with no host, to
/// <see cref="PromiseSynchronizationContextInternal"/>.
/// </summary>
public sealed class PromiseSynchronizationContext : SynchronizationContext
{
    private PromiseSynchronizationContext()
    {
    }

    public static new PromiseSynchronizationContext Current { get; } = new();

    /// <summary>
    /// The dispatcher that Send and Post reach from this thread now. Work that ends on another thread
    /// captures it on the main thread first, because the current host is known per thread.
    /// </summary>
    public static SynchronizationContext MainThreadContext =>
        EngineHost.Current is { IsDisposed: false } host ? host.Dispatcher : PromiseSynchronizationContextInternal.Current;

    public override void Send(SendOrPostCallback d, object? state) => MainThreadContext.Send(d, state);

    public override void Post(SendOrPostCallback d, object? state) => MainThreadContext.Post(d, state);

    public override SynchronizationContext CreateCopy() => this;
}
