using Tumbli.Engine.Animation;

namespace Galvor.Core.Asyncs;

/// <summary>Holds as soon as the state is current, also when it already was when the wait began.</summary>
public sealed class AnimatorWaitStatePromiseSource : AnimatorPromiseSource
{
    private readonly Animator _animator;
    private readonly int _layer;
    private readonly int _stateNameHash;

    public AnimatorWaitStatePromiseSource(Animator animator, int stateNameHash, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _animator = animator;
        _layer = layer;
        _stateNameHash = stateNameHash;
    }

    public override Animator Animator => _animator;

    public override bool IsComplete() => IsState(_animator.GetCurrentAnimatorStateInfo(_layer), _stateNameHash);
}
