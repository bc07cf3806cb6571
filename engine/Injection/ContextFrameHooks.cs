/*
 * Registers a container's three tick methods with the host on construction and unregisters them in
 * Remove. The owner must call Remove when its context ends, or the host keeps the hooks.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Injection;

/// <summary>Ticks a context's container on the host's frame phases until the context ends.</summary>
internal sealed class ContextFrameHooks
{
    private readonly EngineHost _host;
    /// <summary>
    /// Holds the delegate given to AddFrameHook, because Remove identifies each hook by its phase
    /// and delegate.
    /// </summary>
    private readonly Action _tick;
    private readonly Action _lateTick;
    private readonly Action _fixedTick;

    public ContextFrameHooks(EngineHost host, Container container)
    {
        _host = host;
        _tick = container.Tick;
        _lateTick = container.LateTick;
        _fixedTick = container.FixedTick;
        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Container, _tick);
        host.AddFrameHook(FramePhase.LateUpdate, FrameHookOrder.Container, _lateTick);
        host.AddFrameHook(FramePhase.FixedStep, FrameHookOrder.Container, _fixedTick);
    }

    public void Remove()
    {
        _host.RemoveFrameHook(FramePhase.Update, _tick);
        _host.RemoveFrameHook(FramePhase.LateUpdate, _lateTick);
        _host.RemoveFrameHook(FramePhase.FixedStep, _fixedTick);
    }
}
