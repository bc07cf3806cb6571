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
    private readonly List<PlayableDirector?> _directors = [];
    private int _holes;

    private DirectorSystem(EngineHost host)
    {
        _host = host;
    }

    public static DirectorSystem For(EngineHost host)
    {
        if (!host.Services.TryGet<DirectorSystem>(out var system))
        {
            // The animators' hook first: hooks of a phase run in the order they were added.
            AnimatorSystem.For(host);
            system = new DirectorSystem(host);
            host.Services.Set(system);
            host.AddFrameHook(FramePhase.Animation, system.Tick);
        }

        return system;
    }

    public void Add(PlayableDirector director)
    {
        if (director.SystemIndex >= 0)
        {
            return;
        }

        director.SystemIndex = _directors.Count;
        _directors.Add(director);
    }

    public void Remove(PlayableDirector director)
    {
        var index = director.SystemIndex;
        if (index < 0 || index >= _directors.Count || !ReferenceEquals(_directors[index], director))
        {
            return;
        }

        _directors[index] = null;
        director.SystemIndex = -1;
        _holes++;
    }

    private void Tick()
    {
        var time = _host.Time;
        var count = _directors.Count;
        for (var i = 0; i < count; i++)
        {
            if (_directors[i] is not { } director)
            {
                continue;
            }

            try
            {
                director.Tick(time);
            }
            catch (Exception e)
            {
                _host.Log.Exception(e, $"PlayableDirector on '{director.SceneObject.Name}'");
            }
        }

        if (_holes > 0)
        {
            var write = 0;
            for (var read = 0; read < _directors.Count; read++)
            {
                if (_directors[read] is { } director)
                {
                    director.SystemIndex = write;
                    _directors[write++] = director;
                }
            }

            _directors.RemoveRange(write, _directors.Count - write);
            _holes = 0;
        }
    }
}
