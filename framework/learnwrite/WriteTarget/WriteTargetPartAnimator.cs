/*
 * Plays a stroke's animations through the Animator on the same object. Show and Finish can be
 * awaited, while AutoComplete only sets its trigger and returns.
 */
using Galvor.Core.Asyncs;
using Galvor.Game.LearnWrite.SplinePath;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Galvor.Game.LearnWrite.WriteTargetPart;

/// <summary>Drives a stroke's animator by parameter and state names; showing a stroke also lays and reveals its guide dots.</summary>
public sealed class WriteTargetPartAnimator : Behaviour
{
    private Animator? _animator;

    public string VisibleParameter { get; set; } = "Visible";
    public string FinishParameter { get; set; } = "Finish";
    public string AutoCompleteTrigger { get; set; } = "AutoComplete";
    public string ShowState { get; set; } = "Show";
    public string FinishState { get; set; } = "Finish";

    public SplinePathDrawer? PathDrawer { get; set; }

    protected override void OnCreated() => _animator = GetComponent<Animator>();

    public async Promise Show()
    {
        if (PathDrawer is not null)
        {
            // The order matters: Initialize measures the spline, GeneratePath places dots by that
            // length and ShowAnimation takes its duration from it. The dots are created hidden and
            // appear as the reveal front passes them. The wait below is for the animator state,
            // not for this reveal.
            PathDrawer.Initialize();
            PathDrawer.GeneratePath();
            PathDrawer.ShowAnimation();
        }

        _animator?.SetBool(VisibleParameter, true);
        await AnimatorStateWait.WaitStateFinishAsync(_animator, ShowState, 0);
    }

    public async Promise Finish()
    {
        _animator?.SetBool(FinishParameter, true);
        await AnimatorStateWait.WaitStateFinishAsync(_animator, FinishState, 0);
    }

    public void AutoComplete() => _animator?.SetTrigger(AutoCompleteTrigger);
}
