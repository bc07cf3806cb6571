/*
 * Checks how ScenarioRunner finds the hooks and the scenario of a loaded scene, initialises and
 * loads them, runs them, and turns the scenario's outcome into a TestResult. BuildScene makes and
 * loads the scene "S", Runner wraps it, and Run takes it through LoadAsync and then RunAsync with
 * the same arguments. The stage's trace holds the order of hook calls, and RecordingExitMenu that
 * of menu calls. Tests about cut-off or failing runs call the runner directly, to look at it
 * between those two calls.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

public sealed class ScenarioRunnerTests : IDisposable
{
    private readonly SceneStage _stage = new();
    private readonly RecordingExitMenu _menu = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>A scene "S" with a hooks object, and (unless left out) a scenario object after it.</summary>
    private Scene BuildScene(RunMode? scenario, Action<TraceHooks>? hooks = null, Action<TraceScenario>? configure = null)
    {
        // The hooks object is made before the scenario object; the expected traces list its
        // entries first within each phase.
        _stage.AddScene("S", _ =>
        {
            var first = _stage.Host.CreateObject("Hooks").AddComponent<TraceHooks>();
            first.Trace = _stage.Trace;
            hooks?.Invoke(first);
            if (scenario is { } mode)
            {
                var s = _stage.Host.CreateObject("Scenario").AddComponent<TraceScenario>();
                s.Trace = _stage.Trace;
                s.Label = "scenario";
                s.Mode = mode;
                // Called after the defaults are set, so a test can override them.
                configure?.Invoke(s);
            }
        });
        var loaded = _stage.Load("S");
        // Drops the "built S" entry, so that expected traces begin with the runner's own calls.
        _stage.Trace.Clear();
        return loaded;
    }

    private static ScenarioRunner<TestResult, IScenarioRun<TestResult, TestArgs>, TestArgs> Runner(Scene scene, RecordingExitMenu? menu) => new(scene, menu);

    private TestResult Run(Scene scene, RecordingExitMenu? menu, Action<TraceScenario?>? whileRunning = null)
    {
        var runner = Runner(scene, menu);
        var args = new TestArgs("a");
        var load = runner.LoadAsync(args);
        // The load has to be over before RunAsync is called on the same runner.
        _stage.StepUntil(() => load.GetAwaiter().IsCompleted);
        var run = runner.RunAsync(args);
        // Called with no step after RunAsync, so a waiting scenario must already be running here.
        // The argument is null when the scene has no scenario.
        whileRunning?.Invoke(runner.Scenario as TraceScenario);
        _stage.StepUntil(() => run.GetAwaiter().IsCompleted);
        // GetResult throws the run's error if it failed, so such a test ends here rather than with
        // a result.
        return run.GetAwaiter().GetResult();
    }

    [Theory]
    [InlineData(RunMode.ResultAtOnce, ScenarioFinishResult.Finished, "mine")]
    [InlineData(RunMode.NullAtOnce, ScenarioFinishResult.Cancelled, null)]
    [InlineData(RunMode.Throws, ScenarioFinishResult.Failed, null)]
    public void The_outcome_of_the_scenario_becomes_the_result(RunMode mode, ScenarioFinishResult expected, string? note)
    {
        var scene = BuildScene(mode);

        var result = Run(scene, _menu);

        Assert.Equal(expected, result.Result);
        Assert.Equal(note, result.Note);
        // Only the throwing scenario may log this error; a null result counts as cancelled and is
        // not an error.
        Assert.Equal(mode == RunMode.Throws, _stage.Errors().Any(e => e.Contains("scenario failed")));
        // The menu calls are the same for the three outcomes: a failed or cancelled scenario still
        // has its pause cleared and its menu hidden.
        Assert.Equal(["pause set", "subscribe", "visible True", "pause cleared", "unsubscribe", "visible False"], _menu.Calls);
    }

    [Fact]
    public void A_scene_without_scenario_still_runs_every_hook_and_ends_failed()
    {
        var scene = BuildScene(scenario: null);

        var result = Run(scene, _menu);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Equal(["hooks init(a)", "hooks init()", "hooks load", "hooks loaded", "hooks run"], _stage.Trace.Events);
        Assert.Contains(_stage.Errors(), e => e.Contains("no active scenario"));
        // With no scenario there is no pause to set, yet the clean-up still clears it.
        Assert.Equal(["subscribe", "visible True", "pause cleared", "unsubscribe", "visible False"], _menu.Calls);
    }

    [Fact]
    public void Arguments_first_for_every_hook_then_the_argument_less_inits_then_the_loads()
    {
        var scene = BuildScene(RunMode.ResultAtOnce);

        Run(scene, menu: null);

        // Each phase covers both objects before the next begins. "hooks loaded" comes before
        // "scenario load" only because a hook without a gate finishes its load inside the call
        // that starts it.
        Assert.Equal(
            [
                "hooks init(a)", "scenario init(a)",
                "hooks init()", "scenario init()",
                "hooks load", "hooks loaded", "scenario load", "scenario loaded",
                "hooks run", "scenario run",
                "scenario scenario(a)",
            ],
            _stage.Trace.Events);
    }

    [Fact]
    public void Confirming_the_exit_cancels_the_run_and_hides_the_menu()
    {
        var scene = BuildScene(RunMode.Wait);

        var result = Run(scene, _menu, scenario =>
        {
            Assert.True(scenario!.Running);
            Assert.Same(scenario, _menu.Pause);
            _menu.Confirm();
        });

        Assert.Equal(ScenarioFinishResult.Cancelled, result.Result);
        // The scenario is cut off while it waits, so it never reaches its closing entry.
        Assert.DoesNotContain("scenario scenario ended", _stage.Trace.Events);
        Assert.False(_menu.Visible);
        Assert.Null(_menu.Pause);
    }

    [Fact]
    public void Hooks_and_a_scenario_on_inactive_objects_are_not_found()
    {
        _stage.AddScene("S", _ =>
        {
            var hidden = _stage.Host.CreateObject("Hidden");
            var hooks = _stage.Host.CreateObject("Inner", hidden.Transform).AddComponent<TraceHooks>();
            hooks.Trace = _stage.Trace;
            var scenario = _stage.Host.CreateObject("Scenario").AddComponent<TraceScenario>();
            scenario.Trace = _stage.Trace;
            scenario.Label = "scenario";
            scenario.SceneObject.SetActive(false);
            // Two ways of being inactive are covered: the hooks object is hidden through its
            // parent, the scenario object by itself.
            hidden.SetActive(false);
        });
        var scene = _stage.Load("S");
        _stage.Trace.Clear();

        var result = Run(scene, menu: null);

        Assert.Equal(ScenarioFinishResult.Failed, result.Result);
        Assert.Empty(_stage.Trace.Events);
    }

    [Fact]
    public void A_failing_init_or_load_hook_is_logged_and_the_others_go_on()
    {
        // Throwing in the init with arguments must not cost the same hook its argument-less init,
        // nor the scenario its own calls.
        var scene = BuildScene(RunMode.ResultAtOnce, hooks => { hooks.ThrowOnInit = true; hooks.ThrowOnLoad = true; });

        var result = Run(scene, menu: null);

        Assert.Equal(ScenarioFinishResult.Finished, result.Result);
        Assert.Contains("scenario init(a)", _stage.Trace.Events);
        Assert.Contains("hooks init()", _stage.Trace.Events);
        Assert.Contains("scenario loaded", _stage.Trace.Events);
        Assert.Contains(_stage.Errors(), e => e.Contains("hooks init failed"));
        Assert.Contains(_stage.Errors(), e => e.Contains("hooks load failed"));
    }

    [Fact]
    public void Without_load_hooks_the_load_ends_inside_the_call_and_a_pending_hook_holds_it()
    {
        _stage.AddScene("Empty", _ => _stage.Host.CreateObject("Nothing"));
        var empty = _stage.Load("Empty");
        // No frame is stepped before the check, so the load must complete synchronously.
        Assert.True(Runner(empty, null).LoadAsync(new TestArgs("a")).GetAwaiter().IsCompleted);

        var gate = new PromiseCompletionSource();
        var scene = BuildScene(RunMode.ResultAtOnce, hooks => hooks.LoadGate = gate);
        var load = Runner(scene, null).LoadAsync(new TestArgs("a"));
        // Thirty frames show that time alone does not end the load; after that the gate ends it
        // without a further step.
        _stage.Step(30);
        Assert.False(load.GetAwaiter().IsCompleted);

        gate.SetResult();
        Assert.True(load.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_failing_run_hook_ends_the_run_with_its_error_and_leaves_the_menu_alone()
    {
        var scene = BuildScene(RunMode.ResultAtOnce, hooks => hooks.ThrowOnRun = true);
        var runner = Runner(scene, _menu);
        // No hook here has a gate, so the load is over when the call returns and needs no
        // stepping.
        runner.LoadAsync(new TestArgs("a"));

        var run = runner.RunAsync(new TestArgs("a"));

        var error = Assert.Throws<InvalidOperationException>(() => run.GetAwaiter().GetResult());
        Assert.Equal("hooks run failed", error.Message);
        // Run hooks come before the menu is subscribed and shown, so only the entry made by the
        // load is there.
        Assert.Equal(["pause set"], _menu.Calls);
        Assert.DoesNotContain("scenario scenario(a)", _stage.Trace.Events);
    }

    [Fact]
    public void A_run_cut_off_from_outside_hides_its_menu_and_forgets_the_pause()
    {
        var scene = BuildScene(RunMode.Wait);
        var runner = Runner(scene, _menu);
        runner.LoadAsync(new TestArgs("a"));
        var run = runner.RunAsync(new TestArgs("a"));
        Assert.True(_menu.Visible);

        // The assertions that follow come before any step, so the menu must be cleaned up inside
        // Terminate.
        run.Terminate();

        Assert.False(_menu.Visible);
        Assert.Null(_menu.Pause);
        Assert.Equal(["pause set", "subscribe", "visible True", "pause cleared", "unsubscribe", "visible False"], _menu.Calls);
        // Gives a scenario that was still alive a frame in which to write its closing entry.
        _stage.Step();
        Assert.DoesNotContain("scenario scenario ended", _stage.Trace.Events);
    }

    [Fact]
    public void A_load_cut_off_from_outside_forgets_the_pause_it_registered()
    {
        var gate = new PromiseCompletionSource();
        var scene = BuildScene(RunMode.Wait, hooks => hooks.LoadGate = gate);
        var runner = Runner(scene, _menu);
        var load = runner.LoadAsync(new TestArgs("a"));

        load.Terminate();

        // The pause is registered during the load, before the menu is subscribed or shown, so
        // clearing it is all there is to undo.
        Assert.Equal(["pause set", "pause cleared"], _menu.Calls);
    }
}
