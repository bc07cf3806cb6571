/*
 * Checks promises that wait for an animator to be in, enter, finish or reach a position in a
 * state, or to pass through a triggered one. Each test starts a wait, moves the stage with Play
 * and Step, then asks whether the promise has ended. Pending waits sit in a proxy component on the
 * animated object, which tests them once per step, so a Play call cannot end a wait before the
 * following Step. Tests that care about the order of resumption await inside small routines that
 * write to the probe.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Animation;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Waits on animator states, tested once per frame after the animators advanced.</summary>
public sealed class AnimatorWaitTests : IDisposable
{
    private readonly AnimatorStage _stage = new();
    private readonly Probe _probe = new();

    public AnimatorWaitTests()
    {
        // One step in advance means that Idle is already playing when a test begins, which the
        // enter and finish cases rely on.
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_wait_for_the_state_already_playing_ends_at_the_first_pass_and_not_inside_the_call()
    {
        var wait = _stage.Animator.WaitStateAsync("Idle", 0);

        Assert.False(AnimatorStage.Ended(wait));
        Assert.Equal(1, _stage.StepsUntil(wait));
    }

    [Fact]
    public void A_wait_matches_the_full_path_as_well_as_the_short_name()
    {
        var byPath = _stage.Animator.WaitStateAsync("Base Layer.Run", 0);
        // The path above names layer and state, while this hash covers the short name only; both
        // must end on the same pass.
        var byHash = _stage.Animator.WaitStateAsync(_stage.Run.NameHash, 0);
        _stage.Play("Run");
        _stage.Step();

        Assert.True(AnimatorStage.Ended(byPath));
        Assert.True(AnimatorStage.Ended(byHash));
    }

    /// <summary>
    /// Idle is playing at the start. In the first row the wait for Idle ends at play 2, because
    /// play 1 moved to Run and play 2 is a real change back. In the last row Idle is only replayed
    /// over itself, so there is no change and the result stays -1.
    /// </summary>
    [Theory]
    [InlineData("Idle", new[] { "Run", "Idle" }, 2)]
    [InlineData("Run", new[] { "Run" }, 1)]
    [InlineData("Jump", new[] { "Run", "Idle", "Jump" }, 3)]
    [InlineData("Idle", new[] { "Idle", "Idle" }, -1)]
    public void Entering_needs_a_change_of_state_into_the_target(string target, string[] plays, int endsAtPlay)
    {
        var wait = _stage.Animator.WaitStateEnterAsync(target, 0);
        var ended = -1;
        for (var i = 0; i < plays.Length; i++)
        {
            _stage.Play(plays[i]);
            _stage.Step();
            // An ended promise stays ended, so only the first play that finds it so is recorded,
            // counted from 1.
            if (ended < 0 && AnimatorStage.Ended(wait))
            {
                ended = i + 1;
            }
        }

        Assert.Equal(endsAtPlay, ended);
    }

    [Fact]
    public void Finishing_needs_the_state_seen_in_an_earlier_pass_and_a_state_that_never_plays_keeps_the_wait()
    {
        var finishRun = _stage.Animator.WaitStateFinishAsync("Run", 0);
        var finishJump = _stage.Animator.WaitStateFinishAsync("Jump", 0);
        // Run is not playing during these four passes, yet being outside the state does not count
        // as having finished it.
        _stage.Step(4);
        Assert.False(AnimatorStage.Ended(finishRun));

        _stage.Play("Run");
        _stage.Step();
        Assert.False(AnimatorStage.Ended(finishRun));

        _stage.Play("Idle");
        _stage.Step();
        Assert.True(AnimatorStage.Ended(finishRun));

        _stage.Step(20);
        Assert.False(AnimatorStage.Ended(finishJump));
    }

    [Fact]
    public void A_state_entered_and_left_between_two_passes_is_seen_by_no_wait()
    {
        var state = _stage.Animator.WaitStateAsync("Run", 0);
        var enter = _stage.Animator.WaitStateEnterAsync("Run", 0);
        var finish = _stage.Animator.WaitStateFinishAsync("Run", 0);

        // Both calls fall between two passes, so the next pass finds Idle and Run is never
        // observed, even by the wait that only needs it to be playing.
        _stage.Play("Run");
        _stage.Play("Idle");
        _stage.Step(3);

        Assert.False(AnimatorStage.Ended(state));
        Assert.False(AnimatorStage.Ended(enter));
        Assert.False(AnimatorStage.Ended(finish));
    }

    /// <summary>
    /// A step is 1/8 of the one-second clip, so 0.5 takes 4 steps and 1 takes 8. The value 1.5 is
    /// cut to 1 and also takes 8; -1 is raised to 0, which already holds at the first pass.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 8)]
    [InlineData(1.5f, 8)]
    [InlineData(-1f, 1)]
    public void A_position_is_kept_between_0_and_1(float position, int frames)
    {
        _stage.Play("Run");
        var wait = _stage.Animator.WaitStatePositionAsync("Run", position, 0);

        Assert.Equal(frames, _stage.StepsUntil(wait));
    }

    [Fact]
    public void A_position_missed_by_leaving_early_is_taken_when_the_state_comes_back_past_it()
    {
        _stage.Play("Run");
        var wait = _stage.Animator.WaitStatePositionAsync("Run", 0.5f, 0);
        // Two steps bring Run to 0.25, short of the target. Idle then plays for ten steps and goes
        // past 0.5 itself, which must not count because the position belongs to Run.
        _stage.Step(2);
        _stage.Play("Idle");
        _stage.Step(10);
        Assert.False(AnimatorStage.Ended(wait));

        // Starting at 0.75 skips 0.5 altogether, so the wait has to accept any position at or past
        // its target, not just an equal one.
        _stage.Play("Run", 0.75f);
        _stage.Step();

        Assert.True(AnimatorStage.Ended(wait));
    }

    [Fact]
    public void Waits_that_hold_in_one_pass_resolve_newest_first_and_what_they_add_is_tested_next_pass()
    {
        async Promise Wait(string name, bool addAnother)
        {
            await _stage.Animator.WaitStateAsync("Idle", 0);
            _probe.Add(name);
            if (addAnother)
            {
                // This second wait is added while the proxy is still working through its pass,
                // because the routine resumes inside that pass.
                await _stage.Animator.WaitStateAsync("Idle", 0);
                _probe.Add(name + " again");
            }
        }

        _ = Wait("first", addAnother: false);
        _ = Wait("second", addAnother: true);
        _ = Wait("third", addAnother: false);
        _stage.Step();
        // Idle still holds, but "second again" is absent: a wait added during a pass is left for
        // the next one.
        Assert.Equal(["third", "second", "first"], _probe.Events);

        _stage.Step();
        Assert.Equal(["third", "second", "first", "second again"], _probe.Events);
        // With no wait left pending, the proxy has switched itself off.
        Assert.False(_stage.Hero.GetComponent<GalvorAsyncAnimatorProxy>()!.Enabled);
    }

    [Fact]
    public void A_terminated_wait_stays_in_the_proxy_until_its_condition_holds_and_then_has_no_effect()
    {
        async Promise Routine()
        {
            await _stage.Animator.WaitStateAsync("Run", 0);
            _probe.Add("resumed");
        }

        var routine = Routine();
        routine.Terminate();
        var proxy = _stage.Hero.GetComponent<GalvorAsyncAnimatorProxy>()!;
        _stage.Step(3);
        // Terminating the routine does not withdraw its wait, so the count stays at 1 for as long
        // as Run does not play.
        Assert.Equal(1, proxy.PendingCount);

        _stage.Play("Run");
        _stage.Step();

        Assert.Equal(0, proxy.PendingCount);
        // The condition has now held and the wait is gone, but the terminated routine did not go
        // on to its next line.
        Assert.Empty(_probe.Events);
    }

    [Fact]
    public void A_wait_on_no_animator_ends_with_an_error_at_once()
    {
        var wait = AnimatorExtension.WaitStateAsync(null!, "Idle", 0);

        // The call returns normally with a promise that has already ended, so no step is needed;
        // the error is thrown when the result is read.
        Assert.True(AnimatorStage.Ended(wait));
        Assert.Throws<ArgumentNullException>(() => wait.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_wait_whose_animator_is_removed_ends_with_an_error_and_the_others_go_on()
    {
        // Both animators are on the same object, so losing one must not stop the waits on the
        // other from being tested.
        var second = _stage.Hero.AddComponent<Animator>();
        second.RuntimeAnimatorController = _stage.Controller;
        var lost = _stage.Animator.WaitStateAsync("Run", 0);
        var kept = second.WaitStateAsync("Run", 0);
        _stage.Animator.Destroy();
        _stage.Step();
        second.Play("Run", 0);
        _stage.Step();

        Assert.True(AnimatorStage.Ended(lost));
        Assert.Throws<InvalidOperationException>(() => lost.GetAwaiter().GetResult());
        Assert.True(AnimatorStage.Ended(kept));
    }

    [Fact]
    public void A_trigger_wait_ends_once_the_state_before_and_the_triggered_state_have_been_left()
    {
        _stage.Controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        _stage.Idle.AddTransition(_stage.Run).AddCondition(AnimatorConditionMode.If, 0f, "Go");
        _stage.Run.AddTransition(_stage.Idle).WithExitTime(0.5f);

        // The wait needs two departures: Idle's in step 1, then Run's at exit time 0.5, four steps
        // of 1/8 s later, which gives 1 + 4 = 5.
        var wait = _stage.Animator.SetTriggerAsync("Go", 0);

        // Idle is left within the first frame (an instant transition), Run after half its clip.
        Assert.Equal(5, _stage.StepsUntil(wait));
        Assert.Equal("Idle", _stage.Current);
    }

    [Fact]
    public void A_trigger_that_changes_nothing_keeps_the_wait_pending()
    {
        _stage.Controller.AddParameter("Nothing", AnimatorControllerParameterType.Trigger);

        var wait = _stage.Animator.SetTriggerAsync("Nothing", 0);

        // No transition uses this parameter, so Idle is never left. Twenty steps go well past the
        // eight of its clip, which shows that reaching the clip's end does not count as leaving.
        Assert.Equal(-1, _stage.StepsUntil(wait, limit: 20));
    }
}
