/*
 * Plays a scripted mini-game round through ScenarioRunner and checks its result, its debug entries
 * and its logged errors for the different ways it can end. Load builds and loads a scene with a
 * ScriptedGame in it, and Start makes the runner load the round and then hands back the promise of
 * the run. The game's set-up happens inside Start, so a test changes Frames or InitFault between
 * the two calls. Frames pass only when a test steps the stage. The stage and both recording menus
 * belong to the test instance, and xUnit makes a new one for each case, so recorded calls do not
 * mix.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.DebugMenu;
using EduTumbli.GameCore.Shell;
using Galvor.Content;
using Galvor.Framework.Tests.Scenarios;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Support;
using Tumbli.Tutorials;

namespace Tumbli.Game.Tests.EduGames;

public sealed class EduGamesScenarioTests : IDisposable
{
    /// <summary>
    /// The first argument is what the game traces as Args.Content, hence "init а" and "run а"
    /// below. One shared instance, because a test checks by reference that the game kept it.
    /// </summary>
    private static readonly EduGameArgs RoundArgs = new("а", "арбуз", "Fruits", "DragSymbolRu", 2, 1, 4, true);

    private readonly SceneStage _stage = new();
    private readonly RecordingDebugMenu _debugMenu = new();
    private readonly RecordingExitMenu _exitMenu = new();

    public enum Way
    {
        GameEnds,
        WinRound,
        WinMiniGame,
        ExitConfirmed,
        GameFails,
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Way.GameEnds, true, false, ScenarioFinishResult.Finished)]
    [InlineData(Way.WinRound, true, false, ScenarioFinishResult.Finished)]
    [InlineData(Way.WinMiniGame, true, true, ScenarioFinishResult.Finished)]
    [InlineData(Way.ExitConfirmed, false, false, ScenarioFinishResult.Cancelled)]
    [InlineData(Way.GameFails, false, false, ScenarioFinishResult.Failed)]
    public void Each_way_a_round_ends_gives_its_result_and_takes_the_debug_entries_away(Way way, bool completed, bool debugCompleteGame, ScenarioFinishResult finish)
    {
        // The two debug wins and the exit play against a round that waits forever, so nothing but
        // the press or the confirmation can end it.
        var game = Load(way switch
        {
            Way.GameEnds => ScriptedGame.Play.Frames,
            Way.GameFails => ScriptedGame.Play.Fails,
            _ => ScriptedGame.Play.Forever,
        });
        // Ten frames outlast the five stepped before the menu is checked, yet finish well within
        // the twenty allowed afterwards. The forever mode ignores the number.
        game.Frames = 10;
        var run = Start(game);
        _stage.Step(5);
        Assert.NotNull(_debugMenu.Creator);

        // GameEnds and GameFails need no action here: their rounds end by themselves as the frames
        // pass.
        switch (way)
        {
            case Way.WinRound:
                _debugMenu.Press(EduGamesDebugMenuCreator.WinRound);
                break;
            case Way.WinMiniGame:
                _debugMenu.Press(EduGamesDebugMenuCreator.WinMiniGame);
                break;
            case Way.ExitConfirmed:
                _exitMenu.Confirm();
                break;
        }

        _stage.StepUntil(() => run.GetAwaiter().IsCompleted, 20);
        var result = run.GetAwaiter().GetResult();

        Assert.Equal((completed, debugCompleteGame, finish), (result.Completed, result.DebugCompleteGame, result.Result));
        // One registration and one removal, in this order, however the round ended. A second
        // "clear" would fail here too.
        Assert.Equal(["set", "clear"], _debugMenu.Calls);
        // ScriptedGame writes "played" after its wait, so the entry shows that the round ran to
        // its own end and was not cut short.
        Assert.Equal(way == Way.GameEnds, game.Trace.Contains("played"));
        // Checked in both directions: the failing round must log its error, and the other four
        // must not log it.
        Assert.Equal(way == Way.GameFails, _stage.Errors().Any(e => e.Contains("the round broke")));
    }

    [Theory]
    [InlineData(EduGamesDebugMenuCreator.WinRound)]
    [InlineData(EduGamesDebugMenuCreator.WinMiniGame)]
    public void A_debug_win_stops_the_game_at_its_wait_for_good(string entry)
    {
        // The press comes after 2 of the 30 frames, and the 60 stepped afterwards run past the end
        // of the wait. A game that was still alive would have traced "played" by then.
        var game = Load(ScriptedGame.Play.Frames);
        game.Frames = 30;
        var run = Start(game);
        _stage.Step(2);

        _debugMenu.Press(entry);
        _stage.Step(60);

        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.DoesNotContain("played", game.Trace);
    }

    [Fact]
    public void A_game_that_ends_at_once_gives_its_result_inside_the_call()
    {
        var game = Load(ScriptedGame.Play.AtOnce);

        var run = Start(game);

        // No frame is stepped after RunAsync, so the promise must already be complete when the
        // call returns.
        Assert.True(run.GetAwaiter().IsCompleted);
        Assert.True(run.GetAwaiter().GetResult().Completed);
    }

    [Fact]
    public void The_debug_entries_are_the_two_wins_and_each_closes_the_menu()
    {
        var game = Load(ScriptedGame.Play.Forever);
        Start(game);

        // The creator is there only once Start has run the round, so the menu cannot be read
        // before it.
        var entries = _debugMenu.Creator!.CreateMenuElements();

        Assert.Equal(
            [(EduGamesDebugMenuCreator.WinRound, DebugLayoutElementType.Button, InteractionActionType.CloseMenu), (EduGamesDebugMenuCreator.WinMiniGame, DebugLayoutElementType.Button, InteractionActionType.CloseMenu)],
            entries.Cast<ButtonDebugLayoutElementModel>().Select(e => (e.Text, e.Type, e.InteractionActionType)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_round_arguments_allow_the_scene_tutorial_or_not(bool runTutorial)
    {
        // The tutorial component is attached while the scene is built; without withTutorial the
        // assertion below would have no SceneTutorial to ask.
        var game = Load(ScriptedGame.Play.AtOnce, withTutorial: true);
        var args = new EduGameArgs("б", "", "", "", 1, 0, 1, runTutorial);

        Start(game, args);

        Assert.Equal(runTutorial, game.SceneTutorial!.IsTutorialAllowed());
    }

    [Fact]
    public void The_round_plays_with_the_arguments_of_init_whatever_run_is_given()
    {
        var game = Load(ScriptedGame.Play.AtOnce);
        // Built by hand because Start passes the same arguments to the load and to the run, and
        // this test needs them to differ. There is no exit menu here.
        var runner = new ScenarioRunner<EduGameResult, IScenarioRun<EduGameResult, EduGameArgs>, EduGameArgs>(_stage.Host.Scenes.ActiveScene, null);
        var load = runner.LoadAsync(RoundArgs);
        _stage.StepUntil(() => load.GetAwaiter().IsCompleted, 5);

        var result = runner.RunAsync(new EduGameArgs("я", "", "", "", 1, 0, 1, false)).GetAwaiter().GetResult();

        Assert.True(result.Completed);
        // The run was given "я", but the trace still says "run а": the arguments fixed at load
        // time win.
        Assert.Equal(["init а", "run а", "played"], game.Trace);
        Assert.Same(RoundArgs, game.Args);
    }

    [Theory]
    [InlineData(typeof(InvalidOperationException))]
    [InlineData(typeof(ArgumentOutOfRangeException))]
    [InlineData(typeof(KeyNotFoundException))]
    [InlineData(typeof(NullReferenceException))]
    public void A_set_up_that_fails_ends_the_round_failed_with_its_error_logged_once_and_the_game_never_runs(Type fault)
    {
        var game = Load(ScriptedGame.Play.AtOnce);
        // The text goes to each type's one-string constructor. For ArgumentOutOfRangeException
        // that is the parameter name, which still ends up in the message, so the search for the
        // text below works for all four types.
        game.InitFault = (Exception)Activator.CreateInstance(fault, "the set-up broke")!;

        var run = Start(game);
        _stage.StepUntil(() => run.GetAwaiter().IsCompleted, 5);
        // The failure arrives as a result with Failed, so reading the promise must not throw.
        var result = run.GetAwaiter().GetResult();

        Assert.Equal((false, ScenarioFinishResult.Failed), (result.Completed, result.Result));
        // The set-up traces itself before it throws, so "init а" is expected; a "run а" after it
        // would mean the game was started anyway.
        Assert.Equal(["init а"], game.Trace);
        Assert.Single(_stage.Errors(), e => e.Contains("the set-up broke", StringComparison.Ordinal));
        Assert.Equal(["set", "clear"], _debugMenu.Calls);
    }

    [Fact]
    public void Pictures_that_do_not_load_end_the_round_failed_in_one_line_naming_them_and_elsewhere_each_is_said_once()
    {
        var loader = ContentLoader.Install(_stage.Host);
        // The sky address is given twice, so three pictures make two distinct addresses. That is
        // the 2 in the expected message, which also names each address once.
        var game = Load(ScriptedGame.Play.AtOnce, pictures: (loader, ["Pictures/games/sky", "Pictures/games/sun", "Pictures/games/sky"]));

        var run = Start(game);
        _stage.StepUntil(() => run.GetAwaiter().IsCompleted, 5);

        Assert.Equal((false, ScenarioFinishResult.Failed), (run.GetAwaiter().GetResult().Completed, run.GetAwaiter().GetResult().Result));
        // Just one entry at warning level or above: a separate warning for each picture beside the
        // summary would fail here.
        var line = Assert.Single(_stage.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal("The game's scene \"Round\" cannot start: 2 of its pictures did not load: Pictures/games/sky, Pictures/games/sun.", line.Message);

        // A scene without a reporter (a menu) still hears of each picture, once for its address.
        var said = _stage.Host.Log.Entries.Count;
        // Two pictures share one address, so a single log entry shows that repeats are dropped by
        // address and not by component.
        _stage.AddScene("Menu", _ =>
        {
            foreach (var address in new[] { "Pictures/ui/moon", "Pictures/ui/moon" })
            {
                var picture = _stage.Host.CreateObject("Picture").AddComponent<ContentSprite>();
                picture.Address = address;
                picture.Inject(loader);
            }
        });
        _stage.Load("Menu");
        _stage.StepUntil(() => _stage.Host.Log.Entries.Count > said, 5);
        // The wait above stops at the first new entry. Three more frames give a second one the
        // chance to appear before they are counted.
        _stage.Step(3);
        var menu = Assert.Single(_stage.Host.Log.Entries.Skip(said));
        Assert.Contains("Pictures/ui/moon", menu.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_load_fails_the_scene_load()
    {
        var game = Load(ScriptedGame.Play.AtOnce);
        game.FailLoad = true;
        game.Init(RoundArgs);

        // The call stands outside Assert.Throws, so the exception must be held by the promise and
        // come out only when its result is read.
        var load = game.LoadAsync();

        Assert.True(load.GetAwaiter().IsCompleted);
        Assert.Throws<InvalidOperationException>(() => load.GetAwaiter().GetResult());
    }

    /// <summary>
    /// Builds the "Round" scene and returns its game. The scene callback has to run inside
    /// _stage.Load, since the game is assigned there and returned straight after. With pictures
    /// left null no picture objects are made.
    /// </summary>
    private ScriptedGame Load(ScriptedGame.Play mode, bool withTutorial = false, (ContentLoader Loader, string[] Addresses)? pictures = null)
    {
        ScriptedGame? game = null;
        _stage.AddScene("Round", _ =>
        {
            game = _stage.Host.CreateObject("Game").AddComponent<ScriptedGame>();
            foreach (var address in pictures?.Addresses ?? [])
            {
                var picture = _stage.Host.CreateObject("Picture").AddComponent<ContentSprite>();
                picture.Address = address;
                picture.Inject(pictures!.Value.Loader);
            }

            game.Mode = mode;
            game.Inject(_debugMenu);
            if (withTutorial)
            {
                game.SceneTutorial = _stage.Host.CreateObject("Tutorial").AddComponent<TutorialController>();
            }
        });
        _stage.Load("Round");
        return game!;
    }

    /// <summary>Loads and starts the round as a scene switch does, with the mini-game exit menu.</summary>
    private Galvor.Core.Asyncs.Promise<EduGameResult> Start(ScriptedGame game, EduGameArgs? args = null)
    {
        // The runner works on the scene that holds the game. The load is only awaited for
        // completion and its result is not read, so a set-up failure does not throw here and shows
        // in the run's result instead.
        var runner = new ScenarioRunner<EduGameResult, IScenarioRun<EduGameResult, EduGameArgs>, EduGameArgs>(game.SceneObject.Scene, _exitMenu);
        var load = runner.LoadAsync(args ?? RoundArgs);
        _stage.StepUntil(() => load.GetAwaiter().IsCompleted, 5);
        return runner.RunAsync(args ?? RoundArgs);
    }
}
