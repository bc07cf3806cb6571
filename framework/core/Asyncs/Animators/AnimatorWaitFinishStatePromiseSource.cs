using Tumbli.Engine.Animation;

namespace Galvor.Core.Asyncs;

/// <summary>
/// Holds at the first pass in which the awaited state, seen current in an earlier pass, is current
/// no longer. A state that never plays keeps the wait pending.
/// </summary>
public sealed class AnimatorWaitFinishStatePromiseSource : AnimatorPromiseSource
{
    private readonly Animator _animator;
    private readonly int _layer;
    private readonly int _waitingStateHash;
    private bool _isWaitStateStart = true;

    public AnimatorWaitFinishStatePromiseSource(Animator animator, int stateHash, int layer)
    {
        ArgumentNullException.ThrowIfNull(animator);
        _animator = animator;
        _layer = layer;
        _waitingStateHash = stateHash;
    }

    public override Animator Animator => _animator;

    /// <summary>Counts the state as seen when <paramref name="stateInfo"/> is that state.</summary>
    public void UpdateStateStart(AnimatorStateInfo stateInfo)
    {
        if (IsState(stateInfo, _waitingStateHash))
        {
            _isWaitStateStart = false;
        }
    }

    public override bool IsComplete()
    {
        var matches = IsState(_animator.GetCurrentAnimatorStateInfo(_layer), _waitingStateHash);
        if (matches)
        {
            _isWaitStateStart = false;
        }
        else if (_isWaitStateStart)
        {
            return false;
        }

        return !matches;
    }
}
