/*
 * Tests the exit menu together with the time scale service and the scene switcher. A press freezes
 * time, pauses the scenario and opens the popup; the answer then either resumes both or raises
 * Exit and keeps the freeze until the next switch. Count on the service tells how many freezes are
 * held, while the engine's own scale follows at a tick, so tests step the stage before they expect
 * a new EngineScale. The constructor sets the menu's fields before it calls Construct, Initialize
 * and SetScenarioPause.
 */
using Galvor.Scenarios;
using Galvor.Scenarios.ExitMenu;
using Galvor.Scenarios.TimeControl;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios.ExitMenu;

public sealed class ExitMenuTests : IDisposable
{
    private readonly SwitchStage _stage = new(skipFrames: 2, curtainSeconds: 0f);
    private readonly TimeScaleService _timeScales;
    private readonly TestExitMenu _menu;
    private readonly TestExitButton _button;
    private readonly TestExitView _view;
    private readonly TraceScenario _scenario;

    public ExitMenuTests()
    {
        _timeScales = new TimeScaleService(_stage.Host);
        // No container drives the service here, so its Tick is hooked into the frame by hand;
        // without it a freeze would never reach the engine's time scale.
        _stage.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Container, _timeScales.Tick);
        var menuObject = _stage.World.Create("ExitMenu");
        // The menu holds the freeze of a confirmed exit across the switch, so it must not be
        // destroyed with the scene being left.
        menuObject.SurviveSceneLoads();
        _button = menuObject.AddComponent<TestExitButton>();
        _view = menuObject.AddComponent<TestExitView>();
        _menu = menuObject.AddComponent<TestExitMenu>();
        _menu.ExitButton = _button;
        _menu.ExitMenuView = _view;
        _menu.Construct(_timeScales, _stage.Switcher);
        _menu.Initialize();
        // Exit goes into the same list as the hooks, which lets a test check that it is raised
        // after the popup's answer was reported.
        _menu.Exit += () => _menu.Hooks.Add("exit");
        _scenario = _stage.World.Create("Scenario").AddComponent<TraceScenario>();
        _scenario.Trace = _stage.Trace;
        _scenario.Label = "scenario";
        _menu.SetScenarioPause(_scenario);
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    private float EngineScale => _stage.Host.Time.TimeScale;

    [Fact]
    public void A_closed_popup_pauses_and_resumes_once_and_time_runs_again_at_the_next_tick()
    {
        _button.Press();
        _stage.Step(3);
        Assert.Equal(0f, EngineScale);
        Assert.True(_menu.IsPopupOpen);

        _view.Answer(ExitMenuViewResult.Closed);
        // The answer gives the freeze back, but the engine's scale is written in Tick, so it is
        // still 0 here and 1 after the next step.
        Assert.Equal(0f, EngineScale);
        _stage.Step();

        Assert.Equal(1f, EngineScale);
        Assert.Equal(["scenario pause", "scenario resume"], _stage.Trace.Events);
        Assert.Equal(["clicked", "answered Closed"], _menu.Hooks);
        Assert.Equal(0, _timeScales.Count);
    }

    [Fact]
    public void A_confirmed_exit_raises_exit_and_keeps_time_frozen_until_the_next_switch_covers_the_screen()
    {
        _button.Press();
        _stage.Step();
        _view.Answer(ExitMenuViewResult.Confirmed);

        Assert.Equal(["clicked", "answered Confirmed", "exit"], _menu.Hooks);
        Assert.Equal(["scenario pause"], _stage.Trace.Events);
        // Many frames without a switch show that the freeze does not run out by itself.
        _stage.Step(50);
        Assert.Equal(0f, EngineScale);

        _stage.Switcher.RunScene(new RunSceneArgs<TestArgs>("Next", "", "Menu", null, new TestArgs("n")));
        // The curtain runs on unscaled time and can close while the scale is 0. The freeze still
        // holds when the curtain reports Visible and is gone once the new scene is built, so the
        // old scene is not seen moving.
        _stage.StepUntil(() => _stage.Trace.Events.Contains("curtain Visible"));
        Assert.Equal(0f, EngineScale);
        _stage.StepUntil(() => _stage.Trace.Events.Contains("built Next"));

        Assert.Equal(1f, EngineScale);
        Assert.Equal(0, _timeScales.Count);
    }

    [Fact]
    public void A_second_press_while_the_popup_is_open_is_ignored()
    {
        _button.Press();
        _button.Press();
        _stage.Step();
        // Three presses come before the single answer, in the same frame and in a later one. They
        // must add up to one opening, one pause and one freeze, or the scale would stay 0 after
        // the answer.
        _button.Press();

        _view.Answer(ExitMenuViewResult.Closed);
        _stage.Step();

        Assert.Equal(1, _view.Openings);
        Assert.Equal(["scenario pause", "scenario resume"], _stage.Trace.Events);
        Assert.Equal(1f, EngineScale);
        Assert.Equal(0, _timeScales.Count);
    }

    [Fact]
    public void Two_confirmed_exits_before_a_switch_are_both_released_by_it()
    {
        _button.Press();
        _view.Answer(ExitMenuViewResult.Confirmed);
        // The first popup has been answered, so this press opens a new one. Each confirmed exit
        // keeps its own freeze, which makes the count 2.
        _button.Press();
        _view.Answer(ExitMenuViewResult.Confirmed);
        Assert.Equal(2, _timeScales.Count);

        _stage.Switcher.RunScene(new RunSceneArgs<TestArgs>("Next", "", "Menu", null, new TestArgs("n")));
        _stage.StepUntil(() => _stage.Trace.Events.Contains("built Next"));

        Assert.Equal(0, _timeScales.Count);
        Assert.Equal(1f, EngineScale);
    }

    [Fact]
    public void Disposing_the_menu_gives_back_the_freeze_of_an_open_popup_and_of_a_waiting_exit()
    {
        _button.Press();
        _view.Answer(ExitMenuViewResult.Confirmed);
        _button.Press();
        // One freeze belongs to the confirmed exit that waits for a switch, the other to the popup
        // that is still unanswered.
        Assert.Equal(2, _timeScales.Count);

        _menu.Dispose();
        _stage.Step();

        Assert.Equal(0, _timeScales.Count);
        Assert.Equal(1f, EngineScale);
        // A press after Dispose must open nothing: the 2 openings are those of the earlier
        // presses.
        _button.Press();
        Assert.Equal(2, _view.Openings);
    }

    [Fact]
    public void A_popup_that_fails_resumes_the_scenario_and_gives_the_time_back()
    {
        // The view throws from the call itself and hands out no promise, so the menu has to undo
        // the pause and the freeze without an answer.
        _view.Fails = true;
        _button.Press();
        _stage.Step();

        Assert.Equal(1f, EngineScale);
        Assert.Equal(["scenario pause", "scenario resume"], _stage.Trace.Events);
        Assert.Contains(_stage.Errors(), e => e.Contains("the popup broke"));
    }

    [Fact]
    public void Without_a_pause_target_a_press_still_freezes_time_and_calls_no_scenario()
    {
        _menu.ClearScenarioPause();
        _button.Press();
        _stage.Step();
        Assert.Equal(0f, EngineScale);

        // None counts like Closed here: the freeze is given back and no exit is held.
        _view.Answer(ExitMenuViewResult.None);
        _stage.Step();

        Assert.Empty(_stage.Trace.Events);
        Assert.Equal(1f, EngineScale);
    }

    [Fact]
    public void Showing_the_menu_shows_its_button_then_calls_its_hook()
    {
        _menu.SetVisible(true);
        Assert.True(_button.Shown);
        _menu.SetVisible(false);

        Assert.False(_button.Shown);
        Assert.Equal(["visible True", "visible False"], _menu.Hooks);
    }

    [Fact]
    public void The_provider_keeps_the_first_menu_of_a_repeated_type_and_logs_unknown_keys()
    {
        // This menu keeps the default key and so clashes with _menu, which stands earlier in the
        // list and wins. The third gets its own key before the provider is built.
        var other = _stage.World.Create("Other").AddComponent<TestExitMenu>();
        var instant = _stage.World.Create("Instant").AddComponent<TestExitMenu>();
        instant.Key = "InstantExitMenu";

        var provider = new ExitMenuProvider([_menu, other, instant]);

        Assert.Same(_menu, provider.GetExitMenu("MiniGameExitMenu"));
        Assert.Same(instant, provider.GetExitMenu("InstantExitMenu"));
        Assert.Null(provider.GetExitMenu("Nope"));
        Assert.Contains(_stage.Errors(), e => e.Contains("has the type MiniGameExitMenu"));
        Assert.Contains(_stage.Errors(), e => e == "No exit menu with Nope type");
    }
}
