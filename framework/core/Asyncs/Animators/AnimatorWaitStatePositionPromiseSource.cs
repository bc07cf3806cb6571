using Tumbli.Engine.Animation;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Holds when the awaited state is current with its normalized time at or past the target (kept
/// between 0 and 1). Leaving the state early does not end the wait: it holds if the state comes back
/// at or past the target.
/// </summary>
public sealed class AnimatorWaitStatePositionPromiseSource : AnimatorPromiseSource
{
    private readonly Animator _animator;
    private readonly int _layer;
    private readonly int _waitingStateHash;
    private readonly float _targetPosition;
    private bool _hasEnteredState;

    public AnimatorWaitStatePositionPromiseSource(Animator animator, int stateHash, float targetPosition, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _animator = animator;
        _layer = layer;
        _waitingStateHash = stateHash;
        _targetPosition = Math.Clamp(targetPosition, 0f, 1f);
    }

    public override Animator Animator => _animator;

    public override bool IsComplete()
    {
        var current = _animator.GetCurrentAnimatorStateInfo(_layer);
        var matches = IsState(current, _waitingStateHash);
        if (!_hasEnteredState)
        {
            _hasEnteredState = matches;
            if (!matches)
            {
                return false;
            }
        }

        return matches && current.NormalizedTime >= _targetPosition;
    }
}
