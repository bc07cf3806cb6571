using Tumbli.Engine.Core;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Notices the destruction of a behaviour that was never created. The engine calls
/// <c>OnDestroyed</c> only on behaviours whose object was once active, so a component added to an
/// inactive object (a template copy, a hidden screen) that is destroyed without ever being shown
/// would never hear of it. Until the behaviour is created, this looks once per frame, after the
/// frame's destroys.
/// </summary>
internal sealed class DestroyWatch
{
    private readonly Behaviour _owner;
    private readonly Action _onDestroyed;
    private readonly Action _hook;
    private EngineHost? _host;

    public DestroyWatch(Behaviour owner, Action onDestroyed)
    {
        _owner = owner;
        _onDestroyed = onDestroyed;
        _hook = Check;
    }

    public void Start()
    {
        if (_host is not null)
        {
            return;
        }

        _host = _owner.Host;
        _host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.DestroyWatch, _hook);
    }

    public void Stop()
    {
        _host?.RemoveFrameHook(FramePhase.EndOfFrame, _hook);
        _host = null;
    }

    private void Check()
    {
        if (_owner.IsDestroyed)
        {
            Stop();
            _onDestroyed();
        }
    }
}
