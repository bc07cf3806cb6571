/*
 * Tests how ScenariosServiceBinding starts the scenario of a loaded scene when no switch was
 * requested. RunStarted loads the scene, builds a binding over the given run services and
 * initializes it; stepping the stage then carries the choice, the loading and the run forward. The
 * tests read the outcome from the shared trace, the scripted dialog and the curtain's state.
 * Answers must be queued before RunStarted, and the curtain takes zero seconds, so it has just its
 * two end states.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios.Developer;

public sealed class DeveloperPathTests : IDisposable
{
    private readonly SwitchStage _stage = new(curtainSeconds: 0f);
    private readonly ScriptedStringDialog _dialog;

    public DeveloperPathTests()
    {
        _dialog = _stage.Invoker.AddComponent<ScriptedStringDialog>();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Two presets name the scene "Next" and one names "Other", so a test can give "Next" several
    /// matches, one match with Presets()[0], or none with Presets()[2].
    /// </summary>
    private static ScenarioArgsConfig<TestArgs>[] Presets() =>
    [
        new("First preset", "Next", new TestArgs("one")),
        new("Second preset", "Next", new TestArgs("two")),
        new("Other scene", "Other", new TestArgs("elsewhere")),
    ];

    private ScenarioRunService<TestResult, TestArgs> Service(params ScenarioArgsConfig<TestArgs>[] presets) => new(_dialog, presets);

    private void RunStarted(string scene, params ScenarioRunService[] services)
    {
        // Loading comes first so that Initialize finds an active scene and picks a service at
        // once, which the assertion below relies on. Tests that bind before a load build the
        // binding themselves.
        _stage.Load(scene);
        var binding = new ScenariosServiceBinding(_stage.Host, services, _dialog, _stage.Transitions, finishScenario: null, "Bootstrap");
        binding.Initialize();
        Assert.NotNull(binding.Service);
    }

    [Fact]
    public void Choosing_the_second_of_two_presets_runs_the_scene_with_it_behind_the_default_curtain()
    {
        // Index 1 is "Second preset" with the arguments "two", hence "Next scenario(two)" below.
        // Without a queued answer the dialog would return 0 and "one" would run.
        _dialog.Answers.Enqueue(1);
        RunStarted("Next", Service(Presets()));
        // No frame has been stepped yet, so this shows that the curtain closes within Initialize,
        // before the scene can be seen uncovered.
        Assert.Equal("Visible", Curtains.State(_stage.Curtain));
        _stage.StepUntil(() => _stage.Scenarios["Next"].Running);

        var shown = Assert.Single(_dialog.Shown);
        Assert.Equal("Choose args", shown.Title);
        Assert.Equal(["First preset", "Second preset"], shown.Names);
        // The prefix filter drops the events of the curtain and other sources, so the scenario's
        // own order is compared: an init without arguments, an init with the chosen ones, then
        // load and run.
        Assert.Equal(
            ["Next init()", "Next init(two)", "Next load", "Next loaded", "Next scenario(two)"],
            _stage.Trace.Events.Where(e => e.StartsWith("Next")));
        Assert.Equal("Hidden", Curtains.State(_stage.Curtain));
        Assert.Equal(["start"], _dialog.Notices);

        _stage.Scenarios["Next"].Finish();
        _stage.Step(2);
        Assert.Equal(["start", "finish"], _dialog.Notices);
        Assert.Equal("Visible", Curtains.State(_stage.Curtain));
    }

    [Fact]
    public void One_preset_is_still_offered_in_the_dialog()
    {
        // No answer is queued, so the dialog returns 0, the index of the only preset.
        RunStarted("Next", Service(Presets()[0]));
        _stage.StepUntil(() => _stage.Scenarios["Next"].Running);
        Assert.Single(_dialog.Shown);
        Assert.Contains("Next scenario(one)", _stage.Trace.Events);
    }

    [Fact]
    public void Without_presets_for_the_scene_the_scene_name_is_logged_and_default_arguments_are_used()
    {
        RunStarted("Next", Service(Presets()[2]));
        _stage.StepUntil(() => _stage.Scenarios["Next"].Running);

        Assert.Empty(_dialog.Shown);
        Assert.Contains("Next scenario()", _stage.Trace.Events);
        Assert.Contains(_stage.Errors(), e => e == "Next no run args found in assets");
    }

    [Fact]
    public void The_bootstrap_scene_starts_nothing()
    {
        _stage.AddScene("Bootstrap", _ => { });
        _stage.Load("Bootstrap");
        // The last argument names the scene that the binding leaves alone. It is the active one
        // here, so no service is chosen and the curtain stays open.
        var binding = new ScenariosServiceBinding(_stage.Host, [Service(Presets())], _dialog, _stage.Transitions, null, "Bootstrap");

        binding.Initialize();

        Assert.Null(binding.Service);
        Assert.Equal("Hidden", Curtains.State(_stage.Curtain));
    }

    [Theory]
    [InlineData("Next", true)]
    [InlineData("Bootstrap", false)]
    public void Started_before_any_scene_loaded_it_decides_on_the_first_scene_that_loads(string first, bool runs)
    {
        _stage.AddScene("Bootstrap", _ => { });
        var binding = new ScenariosServiceBinding(_stage.Host, [Service(Presets())], _dialog, _stage.Transitions, null, "Bootstrap");

        // With no scene loaded the decision is put off, and Service stays null until the first
        // load. For "Next" the empty answer queue then picks preset 0, which gives "Next
        // scenario(one)"; for "Bootstrap" neither a service nor an event appears.
        binding.Initialize();
        Assert.Null(binding.Service);
        Assert.Equal("Hidden", Curtains.State(_stage.Curtain));

        _stage.Load(first);
        _stage.Step(60);

        Assert.Equal(runs, binding.Service is not null);
        Assert.Equal(runs, _stage.Trace.Events.Contains("Next scenario(one)"));
    }

    [Fact]
    public void A_scene_without_scenarios_hides_the_curtain_again()
    {
        _stage.AddScene("Empty", _ => _stage.Host.CreateObject("Nothing"));
        RunStarted("Empty", Service(Presets()));
        _stage.Step(3);

        Assert.Equal("Hidden", Curtains.State(_stage.Curtain));
        Assert.Empty(_dialog.Shown);
    }

    [Fact]
    public void A_scenario_of_another_type_is_logged_and_a_service_run_without_scenario_fails()
    {
        // This service passes string arguments, while the scenario in "Next" takes TestArgs.
        // ChooseScenarioArgs logs the mismatch instead of throwing and leaves nothing chosen,
        // which is why RunScenario fails afterwards.
        var service = new ScenarioRunService<BaseScenarioResult, string>(_dialog);
        var scene = _stage.Load("Next");

        Assert.False(service.CanRunScenario(_stage.Scenarios["Next"]));
        service.ChooseScenarioArgs("Next", _stage.Scenarios["Next"]);
        Assert.Contains(_stage.Errors(), e => e == "scenario does not implement IScenarioRun interface");
        Assert.Throws<InvalidOperationException>(() => service.RunScenario().GetAwaiter().GetResult());
        Assert.NotNull(scene);
    }

    [Fact]
    public void Several_scenarios_are_offered_by_type_name_and_the_chosen_one_runs()
    {
        // The two scenarios take different argument types, TestArgs and string, so each needs its
        // own service among those given to RunStarted.
        _stage.AddScene("Two", _ =>
        {
            var a = _stage.Host.CreateObject("A").AddComponent<TraceScenario>();
            a.Trace = _stage.Trace;
            a.Label = "A";
            var b = _stage.Host.CreateObject("B").AddComponent<OtherScenario>();
            b.Trace = _stage.Trace;
        });
        // Answers the first dialog, which lists the scenarios: 1 is OtherScenario, the second one
        // created. No presets exist, so it runs with default arguments, and a null string prints
        // as "other scenario()".
        _dialog.Answers.Enqueue(1);
        RunStarted("Two", Service(), new ScenarioRunService<BaseScenarioResult, string>(_dialog));
        _stage.Step(60);

        Assert.Equal(typeof(OtherScenario).FullName, _dialog.Shown[0].Names[1]);
        Assert.Contains("other scenario()", _stage.Trace.Events);
        Assert.DoesNotContain(_stage.Trace.Events, e => e.StartsWith("A scenario"));
    }

    private sealed class OtherScenario : Behaviour, IScenarioRun<BaseScenarioResult, string>
    {
        public Trace Trace { get; set; } = new();

        public async Promise<BaseScenarioResult> RunAsync(string args)
        {
            Trace.Add(Host.Time.FrameCount, $"other scenario({args})");
            // Keeps the run from completing inside the call that started it.
            await Promise.Yield();
            return new BaseScenarioResult();
        }
    }
}
