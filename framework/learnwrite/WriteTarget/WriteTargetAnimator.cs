/*
 * Sets an animator parameter for show, hide or finish and then waits on the matching state, so a
 * caller can await the animation. Parameter and state names are settable and must match those of
 * the object's animator.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.WriteTarget;

/// <summary>Drives the letter's animator: show, hide and its lower- or upper-case finish.</summary>
public sealed class WriteTargetAnimator : Behaviour
{
    private Animator? _animator;

    /// <summary>Which finish animation the letter plays.</summary>
    public bool Lowercase { get; set; }

    public string VisibleParameter { get; set; } = "Visible";
    public string FinishLowercaseTrigger { get; set; } = "FinishLowercase";
    public string FinishUppercaseTrigger { get; set; } = "FinishUppercase";
    public string HideState { get; set; } = "Hide";
    public string ShowState { get; set; } = "Show";
    public string FinishLowercaseState { get; set; } = "FinishLowercase";
    public string FinishUppercaseState { get; set; } = "FinishUppercase";

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    /// <summary>
    /// The parameter is set before the wait, because the awaited state is the one that this change
    /// leads to.
    /// </summary>
    public async Promise Show()
    {
        _animator?.SetBool(VisibleParameter, true);
        await AnimatorStateWait.WaitStateFinishAsync(_animator, ShowState, 0);
    }

    public async Promise Hide()
    {
        _animator?.SetBool(VisibleParameter, false);
        await AnimatorStateWait.WaitStateFinishAsync(_animator, HideState, 0);
    }

    public async Promise Finish()
    {
        // The case is read for the trigger and again for the state, both before the wait begins,
        // so changing Lowercase during the animation does not affect this call.
        _animator?.SetTrigger(Lowercase ? FinishLowercaseTrigger : FinishUppercaseTrigger);
        await AnimatorStateWait.WaitStateFinishAsync(_animator, Lowercase ? FinishLowercaseState : FinishUppercaseState, 0);
    }
}
