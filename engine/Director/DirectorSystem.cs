using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>
/// Advances a host's playing directors in its animation phase, after the animators, so that a
/// timeline's writes win over the state machines of the animators it drives.
/// </summary>
internal sealed class DirectorSystem
{
    private readonly EngineHost _host;
    private readonly TickList<PlayableDirector> _directors = new();
    private readonly Action<PlayableDirector> _tick;
    private readonly Action<PlayableDirector, Exception> _fault;

    private DirectorSystem(EngineHost host)
    {
        _host = host;
        _tick = director => director.Tick(_host.Time);
        _fault = (director, e) => _host.Log.Exception(e, $"PlayableDirector on '{director.SceneObject.Name}'");
    }

    public static DirectorSystem For(EngineHost host)
    {
        if (!host.Services.TryGet<DirectorSystem>(out var system))
        {
            system = new DirectorSystem(host);
            host.Services.Set(system);
            host.AddFrameHook(FramePhase.Animation, FrameHookOrder.Director, system.Tick);
        }

        return system;
    }

    public void Add(PlayableDirector director) => _directors.Add(director);

    public void Remove(PlayableDirector director) => _directors.Remove(director);

    private void Tick() => _directors.ForEach(_tick, _fault);
}
