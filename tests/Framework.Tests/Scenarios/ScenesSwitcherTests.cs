/*
 * Checks the order and timing of a scene switch, what happens when switches overlap, and what is
 * cleaned up when one is cut off. SwitchStage supplies the switcher, the curtain and the running
 * scenarios by scene name, and its trace stamps each event with a frame. A switch covers the
 * screen, releases its waiters, builds and loads the scene, starts the music, lifts the curtain
 * and then runs the scenario. Tests start one with To, step to a known event, then compare the
 * trace, the curtain or the input hold.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Events;

namespace Galvor.Framework.Tests.Scenarios;

public sealed class ScenesSwitcherTests : IDisposable
{
    private readonly SwitchStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The default track is the one in the expected "music play(Menu:40)" entries, so changing it
    /// breaks the tests that count them.
    /// </summary>
    private static RunSceneArgs<TestArgs> To(string scene, string arg = "x", string? track = "Menu:40") =>
        new(scene, "Logo", track, null, new TestArgs(arg));

    /// <summary>
    /// The entry carries the frame in which the awaiting code resumes, so FrameOf tells when a
    /// waiter was let go.
    /// </summary>
    private async Promise Record(Promise promise, string label)
    {
        await promise;
        _stage.Trace.Add(_stage.Frame, label);
    }

    private async Promise Record(Promise<TestResult> promise, string label)
    {
        // A null result is allowed and leaves nothing after the label's space.
        var result = await promise;
        _stage.Trace.Add(_stage.Frame, $"{label} {result?.Result}");
    }

    [Fact]
    public void A_switch_runs_its_steps_in_order_and_skips_twenty_frames_twice()
    {
        // Two waiters are queued before the switch, to show that one switch releases both.
        Record(_stage.Switcher.WaitNextTransitionScenarioRun(), "waiter 1").Forget();
        Record(_stage.Switcher.WaitNextTransitionScenarioRun(), "waiter 2").Forget();

        var run = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Next"));
        Record(run, "result").Forget();
        // The scene has no entry until it is built, so the lookup has to allow for a missing one
        // during the first frames.
        _stage.StepUntil(() => _stage.Scenarios.TryGetValue("Next", out var s) && s.Running);
        // The scenario waits until told to finish; without this call the run would stay pending
        // and "result Finished" would not appear.
        _stage.Scenarios["Next"].Finish();
        _stage.Step();

        Assert.Equal(
            [
                "before switch(Next)", "music stop unless(Menu:40)", "transition(Logo)",
                "curtain Showing", "curtain Visible",
                "waiter 1", "waiter 2",
                "built Next", "Next init(x)", "Next init()", "Next load", "Next loaded",
                "music play(Menu:40)",
                "curtain Hiding", "curtain Hidden",
                "Next run", "Next scenario(x)", "Next scenario ended", "result Finished",
            ],
            _stage.Trace.Events);
        // Twenty frame ticks each time. The curtain is seen covering after the updates of its frame,
        // so the ticks start with the next frame; the scene's load ends at the start of a frame,
        // before its updates, so that frame's tick is the first of the twenty.
        Assert.Equal(20, _stage.Trace.FrameOf("waiter 1") - _stage.Trace.FrameOf("curtain Visible"));
        Assert.Equal(19, _stage.Trace.FrameOf("curtain Hiding") - _stage.Trace.FrameOf("music play(Menu:40)"));
        Assert.Equal("Next", _stage.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_switch_by_reference_raises_the_event_without_a_name_and_loads_by_address()
    {
        // The scene is given as a reference rather than a name, which is why "before switch()" has
        // empty brackets; the empty second argument likewise gives "transition()".
        var run = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(
            new RunSceneArgs<TestArgs>(new SceneReference("Next"), "", "Menu", null, new TestArgs("r")));
        _stage.StepUntil(() => _stage.Scenarios.TryGetValue("Next", out var s) && s.Running);

        Assert.Equal("before switch()", _stage.Trace.Events[0]);
        Assert.Equal("transition()", _stage.Trace.Events[2]);
        Assert.Contains("Next scenario(r)", _stage.Trace.Events);
        Assert.False(run.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_repeated_fire_and_forget_switch_with_the_same_argument_type_cuts_off_the_first()
    {
        _stage.Switcher.RunScene(To("Next", "first"));
        // Five frames are fewer than the twenty skipped before a scene is built, so the first
        // switch is cut off before "built Next".
        _stage.Step(5);
        _stage.Switcher.RunScene(To("Other", "second"));
        _stage.StepUntil(() => _stage.Scenarios.TryGetValue("Other", out var s) && s.Running);
        _stage.Step(30);

        Assert.Equal(["before switch(Next)", "before switch(Other)"], _stage.Trace.Events.Where(e => e.StartsWith("before")));
        Assert.DoesNotContain("built Next", _stage.Trace.Events);
        Assert.Contains("Other scenario(second)", _stage.Trace.Events);
        // One play means that the first switch did not carry on to its music after it was cut off.
        Assert.Equal(1, _stage.Trace.Events.Count(e => e == "music play(Menu:40)"));
    }

    [Fact]
    public void A_fire_and_forget_switch_with_another_argument_type_runs_beside_the_first()
    {
        _stage.Switcher.RunScene(To("Next", "first"));
        _stage.Step(5);
        // The arguments are a string here, not TestArgs, so this call does not replace the switch
        // already under way.
        _stage.Switcher.RunScene(new RunSceneArgs<string>("Other", "Logo", "Menu:40", null, "plain"));
        _stage.Step(200);

        Assert.Contains("built Next", _stage.Trace.Events);
        Assert.Contains("built Other", _stage.Trace.Events);
        Assert.Equal(2, _stage.Trace.Events.Count(e => e == "music play(Menu:40)"));
    }

    [Fact]
    public void Awaited_switches_are_not_cancelled_by_one_another()
    {
        var first = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Next", "first"));
        _stage.Step(5);
        var second = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Other", "second"));
        _stage.Step(200);

        Assert.Contains("built Next", _stage.Trace.Events);
        Assert.Contains("built Other", _stage.Trace.Events);
        // Both scenarios are left waiting, so a completed promise here would mean that one switch
        // had ended the other.
        Assert.False(first.GetAwaiter().IsCompleted);
        Assert.False(second.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_waiter_queued_after_the_covered_point_waits_for_the_following_switch()
    {
        _stage.Switcher.RunScene(To("Next"));
        // Waiters are released before the scene is built, so one queued after this entry has
        // missed the current switch.
        _stage.StepUntil(() => _stage.Trace.Events.Contains("built Next"));
        Record(_stage.Switcher.WaitNextTransitionScenarioRun(), "late waiter").Forget();
        _stage.Step(100);
        Assert.DoesNotContain("late waiter", _stage.Trace.Events);

        _stage.Switcher.RunScene(To("Other"));
        _stage.StepUntil(() => _stage.Trace.Events.Contains("built Other"));

        // The second switch releases the waiter while the screen is covered, ahead of building its
        // own scene.
        Assert.True(_stage.Trace.FrameOf("late waiter") < _stage.Trace.FrameOf("built Other"));
    }

    [Fact]
    public void A_cut_off_switch_hides_its_exit_menu_and_forgets_the_pause()
    {
        var menu = new RecordingExitMenu();
        _stage.Switcher.RunScene(new RunSceneArgs<TestArgs>("Next", "Logo", "Menu", menu, new TestArgs("a")));
        _stage.StepUntil(() => _stage.Scenarios.TryGetValue("Next", out var s) && s.Running);
        Assert.True(menu.Visible);

        // The menu is checked straight after this call with no step between, so cutting off the
        // first switch must clean up at once.
        _stage.Switcher.RunScene(To("Other"));

        Assert.False(menu.Visible);
        Assert.Null(menu.Pause);
        _stage.Step(200);
        Assert.DoesNotContain("Next scenario ended", _stage.Trace.Events);
    }

    [Fact]
    public void A_missing_scene_goes_on_over_the_active_scene_and_a_failing_scenario_completes_the_switch()
    {
        var run = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Nowhere"));
        _stage.StepUntil(() => run.GetAwaiter().IsCompleted);

        // The switch ends with a Failed result instead of throwing, since GetResult would pass an
        // error on.
        Assert.Equal(ScenarioFinishResult.Failed, run.GetAwaiter().GetResult().Result);
        Assert.Contains(_stage.Errors(), e => e.Contains("Nowhere"));
        Assert.Equal("Hidden", Curtains.State(_stage.Curtain));
    }
    /// <summary>
    /// The pointer input is held from a switch's start until the scene of the latest switch is
    /// uncovered, whichever way the switches go: one run to its scenario, one cut off by a repeat, two
    /// side by side, one over a scene that is missing.
    /// </summary>
    [Theory]
    [InlineData("one")]
    [InlineData("cut off")]
    [InlineData("side by side")]
    [InlineData("missing")]
    public void The_pointer_input_is_held_while_a_switch_covers_the_screen_and_given_back_once_it_is_uncovered(string way)
    {
        switch (way)
        {
            case "one":
                _stage.Switcher.RunScene(To("Next"));
                break;
            case "cut off":
                _stage.Switcher.RunScene(To("Next", "first"));
                _stage.Step(5);
                _stage.Switcher.RunScene(To("Other", "second"));
                break;
            case "side by side":
                _ = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Next", "first"));
                // Five frames leave the first switch still under way, so the second overlaps it
                // and the input hold has to last for the later one.
                _stage.Step(5);
                _ = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Other", "second"));
                break;
            default:
                _ = _stage.Switcher.RunSceneAsync<TestResult, TestArgs>(To("Nowhere"));
                break;
        }

        // Checked before any step: the hold must begin inside the call that starts the switch.
        Assert.True(EventSystem.IsInputHeld(_stage.Host));
        // The earlier switch is now at most 15 frames old and the later one 10, both short of the
        // twenty frames skipped under the curtain.
        _stage.Step(10);
        Assert.True(EventSystem.IsInputHeld(_stage.Host), "the input was given back under the curtain");
        // Long enough for the switches to lift their curtain, so a hold that remains here was not
        // given back.
        _stage.Step(400);

        Assert.False(EventSystem.IsInputHeld(_stage.Host));
        Assert.Equal("Hidden", Curtains.State(_stage.Curtain));
    }
}
