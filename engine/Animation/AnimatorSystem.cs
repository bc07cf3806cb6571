using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation;

/// <summary>
/// Advances a host's enabled animators in its animation phase, in the order they were enabled.
/// One per host, made by the first animator that is enabled.
/// </summary>
internal sealed class AnimatorSystem
{
    private readonly EngineHost _host;
    private readonly List<Animator?> _animators = [];
    private int _holes;

    private AnimatorSystem(EngineHost host)
    {
        _host = host;
    }

    public int Count => _animators.Count - _holes;

    public static AnimatorSystem For(EngineHost host)
    {
        if (!host.Services.TryGet<AnimatorSystem>(out var system))
        {
            system = new AnimatorSystem(host);
            host.Services.Set(system);
            host.AddFrameHook(FramePhase.Animation, system.Tick);
        }

        return system;
    }

    public void Add(Animator animator)
    {
        if (animator.SystemIndex >= 0)
        {
            return;
        }

        animator.SystemIndex = _animators.Count;
        _animators.Add(animator);
    }

    public void Remove(Animator animator)
    {
        var index = animator.SystemIndex;
        if (index < 0 || index >= _animators.Count || !ReferenceEquals(_animators[index], animator))
        {
            return;
        }

        // Left as a hole so that a pass running over the list is not disturbed; closed after the pass.
        _animators[index] = null;
        animator.SystemIndex = -1;
        _holes++;
    }

    private void Tick()
    {
        var time = _host.Time;
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            if (_animators[i] is not { } animator)
            {
                continue;
            }

            try
            {
                animator.Tick(time);
            }
            catch (Exception e)
            {
                _host.Log.Exception(e, $"Animator on '{animator.SceneObject.Name}'");
            }
        }

        if (_holes > 0)
        {
            Compact();
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _animators.Count; read++)
        {
            if (_animators[read] is { } animator)
            {
                animator.SystemIndex = write;
                _animators[write++] = animator;
            }
        }

        _animators.RemoveRange(write, _animators.Count - write);
        _holes = 0;
    }
}
