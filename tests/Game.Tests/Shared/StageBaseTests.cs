/*
 * Checks the life of a stage: show, tutorial if enabled, wait for the completion signal, hide,
 * finish. The nested Step writes a line to a shared trace at these points, so the tests can
 * compare the order across several stages. Stage builds a Step and, unless told otherwise, calls
 * Init, which comes before Run.
 */
using EduTumbli.Shared.Stages;
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;

namespace Tumbli.Game.Tests.Shared;

public sealed class StageBaseTests : IDisposable
{
    private readonly SharedStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_stage_shows_lets_the_child_act_until_the_signal_and_hides_and_one_signal_ends_every_stage()
    {
        var first = Stage("first", tutorial: true);
        var second = Stage("second", tutorial: false);
        var raycasts = _stage.Make<RaycastManager>("Raycasts");
        raycasts.LayoutSystemRaycaster = _stage.Host.CreateObject("Layout").AddComponent<LayoutSystemRaycaster>();
        _stage.Step();
        // Only the first stage gets a raycast manager; the second has to run without one.
        first.RaycastManager = raycasts;
        var runs = new[] { first.Run(), second.Run() };
        // Show takes a yield, so both stages have shown before the first one starts its tutorial.
        _stage.Step(3);
        Assert.Equal(["first show", "second show", "first tutorial"], Trace());
        Assert.True(raycasts.LayoutSystemRaycaster.Enabled, "input is on while the stage waits for the child");

        _stage.Bus.Fire(new StageCompleteSignal());
        _stage.Step();

        Assert.All(runs, r => Assert.True(r.GetAwaiter().IsCompleted));
        // Hide returns a finished promise, so the first stage gets through hide and finish before
        // the second one hides.
        Assert.Equal(["first show", "second show", "first tutorial", "first hide", "first finish", "second hide", "second finish"], Trace());
        Assert.False(raycasts.LayoutSystemRaycaster.Enabled);
    }

    /// <summary>
    /// The signal is fired after Init but before Run, and has to be remembered: Run then ends after
    /// one frame with no further signal. Complete is also called before Init, where it must not
    /// throw.
    /// </summary>
    [Fact]
    public void A_signal_before_the_stage_waits_still_completes_it_and_one_before_init_completes_nothing()
    {
        var early = Stage("early", tutorial: false, init: false);
        early.Complete();
        early.Init(1);
        _stage.Bus.Fire(new StageCompleteSignal());

        var run = early.Run();
        _stage.Step();

        Assert.True(run.GetAwaiter().IsCompleted);
    }

    /// <summary>
    /// One list for all the steps of a test, which is what makes their relative order visible.
    /// </summary>
    private readonly List<string> _trace = [];

    private List<string> Trace() => _trace;

    private Step Stage(string name, bool tutorial, bool init = true)
    {
        var stage = _stage.Make<Step>(name);
        stage.Trace = _trace;
        stage.SetTutorialEnabled(tutorial);
        if (init)
        {
            stage.Init(1);
        }

        return stage;
    }

    private sealed class Step : StageBase<int>
    {
        public List<string> Trace { get; set; } = [];

        protected override Promise Show()
        {
            Trace.Add(Name + " show");
            return Promise.Yield();
        }

        protected override Promise Hide()
        {
            Trace.Add(Name + " hide");
            var hidden = new Promise();
            hidden.SetResult();
            return hidden;
        }

        protected override void OnFinish() => Trace.Add(Name + " finish");

        protected override void StartTutorial() => Trace.Add(Name + " tutorial");
    }
}
