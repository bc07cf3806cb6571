using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation;

/// <summary>
/// Advances a host's enabled animators in its animation phase, in the order they were enabled.
/// One per host, made by the first animator that is enabled.
/// </summary>
internal sealed class AnimatorSystem
{
    private readonly EngineHost _host;
    private readonly TickList<Animator> _animators = new();
    private readonly Action<Animator> _tick;
    private readonly Action<Animator, Exception> _fault;

    private AnimatorSystem(EngineHost host)
    {
        _host = host;
        _tick = animator => animator.Tick(_host.Time);
        _fault = (animator, e) => _host.Log.Exception(e, $"Animator on '{animator.SceneObject.Name}'");
    }

    public static AnimatorSystem For(EngineHost host)
    {
        if (!host.Services.TryGet<AnimatorSystem>(out var system))
        {
            system = new AnimatorSystem(host);
            host.Services.Set(system);
            host.AddFrameHook(FramePhase.Animation, FrameHookOrder.Animator, system.Tick);
        }

        return system;
    }

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    private void Tick() => _animators.ForEach(_tick, _fault);
}
