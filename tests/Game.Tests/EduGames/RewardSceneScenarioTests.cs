/*
 * Checks how reward scenes end, and which of them can be paused, when ScenarioRunner drives them
 * with a recording exit menu. The nested scenarios override the hooks of the real ones to trace
 * calls and to end as a test asks. Load builds a scene around one of them and applies the test's
 * settings while the scene is being made, before a runner touches it. The stage and the exit menu
 * last for one test case.
 */
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Scenarios;
using Galvor.Scenarios;

namespace Tumbli.Game.Tests.EduGames;

public sealed class RewardSceneScenarioTests : IDisposable
{
    private readonly SceneStage _stage = new();
    private readonly RecordingExitMenu _exitMenu = new();

    public enum Ending
    {
        AtOnce,
        Fails,
        ExitConfirmed,
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Ending.AtOnce, ScenarioFinishResult.Finished)]
    [InlineData(Ending.Fails, ScenarioFinishResult.Failed)]
    [InlineData(Ending.ExitConfirmed, ScenarioFinishResult.Cancelled)]
    public void A_reward_scene_ends_as_its_own_routine_ends(Ending ending, ScenarioFinishResult expected)
    {
        var book = Load<Audiobook>(b => b.Ending = ending);
        var runner = new ScenarioRunner<BaseScenarioResult, IScenarioRun<BaseScenarioResult, AudiobookArgs>, AudiobookArgs>(book.SceneObject.Scene, _exitMenu);
        var args = new AudiobookArgs("kolobok", tutorialLaunch: true);
        var load = runner.LoadAsync(args);
        _stage.StepUntil(() => load.GetAwaiter().IsCompleted, 5);

        // Other arguments than at load time, on purpose: the trace below still expects "run
        // kolobok".
        var run = runner.RunAsync(new AudiobookArgs("other", false));
        // The routine for this ending waits on a promise that nothing completes, so only the
        // confirmation can end the run.
        if (ending == Ending.ExitConfirmed)
        {
            _exitMenu.Confirm();
        }

        Assert.True(run.GetAwaiter().IsCompleted, "the result comes in the same frame");
        Assert.Equal(expected, run.GetAwaiter().GetResult().Result);
        // The same trace for the three endings: set-up, load and run each happen once and in this
        // order, and the failure or exit comes only after the run has begun.
        Assert.Equal(["init kolobok True", "load", "run kolobok"], book.Trace);
    }

    [Fact]
    public void The_exit_menu_pauses_and_resumes_a_play_but_has_no_pause_for_a_sticker_book()
    {
        var play = Load<Play>();
        // Constructing the runner is enough to give the exit menu its pause target, so the
        // scenario is neither loaded nor run and the runner is discarded.
        _ = new ScenarioRunner<BaseScenarioResult, IScenarioRun<BaseScenarioResult, TheatreArgs>, TheatreArgs>(play.SceneObject.Scene, _exitMenu);
        Assert.Same(play, _exitMenu.Pause);
        _exitMenu.Pause!.Pause();
        _exitMenu.Pause.Resume();
        Assert.Equal(["pause", "resume"], play.Trace);

        // A menu of its own, because the first one still holds the play as its pause target and
        // would hide the difference.
        var stickers = new RecordingExitMenu();
        var book = Load<Stickers>();
        _ = new ScenarioRunner<BaseScenarioResult, IScenarioRun<BaseScenarioResult, StickerBookArgs>, StickerBookArgs>(book.SceneObject.Scene, stickers);

        Assert.Null(stickers.Pause);
        Assert.DoesNotContain("pause set", stickers.Calls);
    }

    [Fact]
    public void A_failing_load_fails_the_scene_load()
    {
        var book = Load<Audiobook>(b => b.FailLoad = true);

        Assert.Throws<InvalidOperationException>(() => book.LoadAsync().GetAwaiter().GetResult());
    }

    private T Load<T>(Action<T>? configure = null)
        where T : Tumbli.Engine.Core.Behaviour, new()
    {
        T? made = null;
        // The type name keeps two scenes apart when they are made in the same frame, as the play
        // and the sticker book may be; the frame number separates scenes of one type.
        var name = typeof(T).Name + _stage.Frame;
        _stage.AddScene(name, _ =>
        {
            made = _stage.Host.CreateObject("Scenario").AddComponent<T>();
            // Runs before the scene load returns, so Ending or FailLoad is in place before any
            // hook reads it.
            configure?.Invoke(made);
        });
        _stage.Load(name);
        return made!;
    }

    private sealed class Audiobook : AudiobookScenario
    {
        public Ending Ending { get; set; }

        public bool FailLoad { get; set; }

        public List<string> Trace { get; } = [];

        protected override void OnInit() => Trace.Add($"init {Args.AudioBookId} {Args.TutorialLaunch}");

        protected override Promise OnLoadAsync()
        {
            Trace.Add("load");
            return FailLoad ? throw new InvalidOperationException("the book did not load") : base.OnLoadAsync();
        }

        protected override Promise OnRunAsync()
        {
            Trace.Add($"run {Args.AudioBookId}");
            // AtOnce takes the default arm and borrows the base load promise as one that is
            // already complete; the test steps no frame before it checks.
            return Ending switch
            {
                Ending.Fails => throw new InvalidOperationException("the book broke"),
                Ending.ExitConfirmed => new PromiseCompletionSource().promise,
                _ => base.OnLoadAsync(),
            };
        }

        protected override void OnPause() => Trace.Add("pause");

        protected override void OnResume() => Trace.Add("resume");
    }

    private sealed class Play : TheatreScenario
    {
        public List<string> Trace { get; } = [];

        protected override Promise OnRunAsync() => new PromiseCompletionSource().promise;

        protected override void OnPause() => Trace.Add("pause");

        protected override void OnResume() => Trace.Add("resume");
    }

    private sealed class Stickers : StickerBookScenario
    {
        protected override Promise OnRunAsync() => new PromiseCompletionSource().promise;
    }
}
