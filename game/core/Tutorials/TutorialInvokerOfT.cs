/*
 * Holds a request's arguments until its turn, so the factory makes the hand only when Invoke runs,
 * and Stop then reaches that same hand.
 */
using Galvor.Core;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;

namespace Tumbli.Tutorials;

/// <summary>A request of one kind, with the factory that makes its hand.</summary>
public sealed class TutorialInvoker<TArgs, THand> : TutorialInvoker
    where THand : Component, IFactoryInit<TArgs>, ITutorialStop
{
    private readonly TArgs _args;
    private readonly bool _showBlackout;
    private readonly PrefabFactoryBehaviour<TArgs, THand> _factory;
    /// <summary>
    /// Null until Invoke has run, so a Stop before it does nothing.
    /// </summary>
    private ITutorialStop? _tutorialStop;

    public TutorialInvoker(TArgs args, bool showBlackout, PrefabFactoryBehaviour<TArgs, THand> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _args = args;
        _showBlackout = showBlackout;
        _factory = factory;
    }

    public override bool ShowBlackout => _showBlackout;

    /// <summary>
    /// Meant to run once: a second call would overwrite the first hand, and Stop could no longer
    /// reach it.
    /// </summary>
    public override void Invoke() => _tutorialStop = _factory.Instantiate(_args);

    public override void Stop() => _tutorialStop?.Stop();
}
