using Tumbli.Engine.Animation;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Holds at a change of state into the awaited one. The state current when the wait began must be
/// left first; every change is remembered, so a detour through other states still ends in the target.
/// </summary>
public sealed class AnimatorWaitEnterStatePromiseSource : AnimatorPromiseSource
{
    private readonly Animator _animator;
    private readonly int _layer;
    private readonly int _waitingStateHash;
    private AnimatorStateInfo _stateInfo;

    public AnimatorWaitEnterStatePromiseSource(Animator animator, int stateHash, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _animator = animator;
        _layer = layer;
        _waitingStateHash = stateHash;
        _stateInfo = animator.GetCurrentAnimatorStateInfo(layer);
    }

    public override Animator Animator => _animator;

    public override bool IsComplete()
    {
        var current = _animator.GetCurrentAnimatorStateInfo(_layer);
        if (current.FullPathHash == _stateInfo.FullPathHash || current.ShortNameHash == _stateInfo.ShortNameHash)
        {
            return false;
        }

        _stateInfo = current;
        return IsState(current, _waitingStateHash);
    }
}
