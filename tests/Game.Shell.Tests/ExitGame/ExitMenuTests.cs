/*
 * Drives the exit menus of a whole shell stage by taps and checks what follows: the popup, the
 * time scale, the pause calls, the speaker and the exit event. The constructor picks the popup
 * menu from the stage, gives it a recording pause and shows it, then steps until it can be tapped.
 * Most tests then go through OpenPopup and answer Yes or No. The stage is stepped by hand, so
 * nothing moves between two calls.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.GameCore.ExitGame;
using Galvor.Core;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.EduGames;
using Tumbli.Game.Tests.Support;

namespace Tumbli.Game.Tests.ExitGame;

/// <summary>The exit menus on the game's frame, tapped through the event system as a child taps them.</summary>
public sealed class ExitMenuTests : IDisposable
{
    private readonly ShellStage _stage = new();
    private readonly ExitMenuView _menu;
    private readonly ExitMenuButton _button;
    private readonly ExitMenuPopup _popup;
    private readonly RecordingPause _pause = new();
    private int _exits;

    public ExitMenuTests()
    {
        _menu = _stage.Shell.ExitMenus.OfType<ExitMenuView>().Single();
        _button = (ExitMenuButton)_menu.ExitButton!;
        _popup = (ExitMenuPopup)_menu.ExitMenuView!;
        // Counts the exits of the popup menu only; the instant menu's test keeps a counter of its
        // own.
        _menu.Exit += () => _exits++;
        _menu.SetScenarioPause(_pause);
        _menu.SetVisible(true);
        _stage.Step(30);
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(2f, true)]
    [InlineData(4f, false)]
    public void Two_taps_less_than_three_seconds_apart_open_the_popup(float gap, bool opens)
    {
        _stage.Tap(_button);
        Assert.True(_button.IconAnimator!.IsBackState() || _stage.Host.Time.TimeScale > 0f);
        _stage.StepSeconds(gap);
        _stage.Tap(_button);
        _stage.Step(30);

        Assert.Equal(opens, _menu.IsPopupOpen);
        Assert.Equal(opens, _stage.Speaker.Calls.Contains("SayLeaving"));
        Assert.Equal(opens ? 0f : 1f, _stage.Host.Time.TimeScale);
        Assert.Equal(opens ? ["pause"] : [], _pause.Calls);

        // Without the popup the second tap only turned the icon back again; with it, the frozen time holds the back look.
        Assert.True(_button.IconAnimator!.IsBackState());
    }

    [Fact]
    public void The_back_look_turns_back_after_three_seconds_of_game_time()
    {
        _stage.Tap(_button);
        _stage.StepSeconds(0.5f);
        Assert.True(_button.IconAnimator!.IsBackState());

        // With the half second before it this makes 3.5 s since the tap, past the three seconds
        // the back look lasts.
        _stage.StepSeconds(3f);

        Assert.False(_button.IconAnimator.IsBackState());
    }

    [Fact]
    public void No_closes_the_popup_and_the_game_goes_on_where_it_stood()
    {
        OpenPopup();
        Assert.False(ButtonShown(), "the button steps aside while the popup asks; " + string.Join(" | ", _stage.Errors));

        _stage.Tap(_popup.NoButton!);
        _stage.Step(40);

        Assert.False(_menu.IsPopupOpen);
        Assert.Equal(1f, _stage.Host.Time.TimeScale);
        // The pause must be paired with one resume, in this order; a second pause or a missing
        // resume fails the comparison.
        Assert.Equal(["pause", "resume"], _pause.Calls);
        Assert.True(ButtonShown());
        Assert.Contains("Mute", _stage.Speaker.Calls);
        Assert.Equal(0, _exits);
        Assert.False(_popup.GetComponent<BoolAnimator>()!.boolValue);
    }

    [Fact]
    public void Yes_leaves_silencing_the_scene_and_keeps_time_still_until_the_next_scene_covers_the_screen()
    {
        OpenPopup();
        var word = VoiceStage.Clip("word", 5f);
        var whoosh = VoiceStage.Clip("whoosh", 5f);
        _stage.Audio.PlayVoice(word);
        _stage.Audio.PlayFx(whoosh);
        // Both clips must be heard first, or the silence checked after the tap would prove
        // nothing.
        Assert.True(_stage.Audio.IsPlaying(word) && _stage.Audio.IsPlaying(whoosh));

        _stage.Tap(_popup.YesButton!);
        _stage.Step(40);

        Assert.Equal(1, _exits);
        Assert.Contains("Mute", _stage.Speaker.Calls);
        Assert.False(_stage.Audio.IsPlaying(word) || _stage.Audio.IsPlaying(whoosh));
        Assert.Equal(0f, _stage.Host.Time.TimeScale);
        // Leaving by Yes gives no resume, unlike No: the scenario stays paused and time stays at 0
        // until the screen is covered.
        Assert.Equal(["pause"], _pause.Calls);

        _stage.Switcher.CoverScreen();
        _stage.Step();

        Assert.Equal(1f, _stage.Host.Time.TimeScale);
    }

    [Fact]
    public void Yes_during_a_round_cancels_the_round()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Add("Round", _ =>
        {
            var game = _stage.Host.CreateObject("Game").AddComponent<ScriptedGame>();
            // The round does not end by itself, so only the tap on Yes can complete the run below.
            game.Mode = ScriptedGame.Play.Forever;
            game.Inject(new RecordingDebugMenu());
        });
        _stage.Host.Scenes.Catalogue = catalogue;
        _stage.Host.Scenes.LoadScene("Round");
        _stage.Step(2);
        // The runner is handed the same menu that the test taps, which is how the exit reaches the
        // round and how the menu gets hidden at its end.
        var runner = new ScenarioRunner<EduGameResult, IScenarioRun<EduGameResult, EduGameArgs>, EduGameArgs>(_stage.Host.Scenes.ActiveScene, _menu);
        var args = new EduGameArgs("а", "", "", "", 1, 0, 4, false);
        var load = runner.LoadAsync(args);
        _stage.StepUntil(() => load.GetAwaiter().IsCompleted, "the round to load");
        // The run is started but not awaited, because it moves on only while the test steps the
        // stage.
        var run = runner.RunAsync(args);

        OpenPopup();
        _stage.Tap(_popup.YesButton!);
        _stage.StepUntil(() => run.GetAwaiter().IsCompleted, "the round to end");

        var result = run.GetAwaiter().GetResult();
        Assert.Equal((ScenarioFinishResult.Cancelled, false), (result.Result, result.Completed));
        Assert.False(ButtonShown(), "the menu is hidden once the round has ended");
    }

    [Fact]
    public void The_reward_scenes_menu_leaves_at_one_tap()
    {
        var instant = _stage.Shell.ExitMenus.OfType<ExitMenuInstant>().Single();
        // The popup menu shown by the constructor is hidden first, so that the instant menu's
        // button is the one in use.
        _menu.SetVisible(false);
        var exits = 0;
        instant.Exit += () => exits++;
        instant.SetScenarioPause(_pause);
        instant.SetVisible(true);
        _stage.Step(30);

        _stage.Tap(instant.ExitButton!);

        Assert.Equal(1, exits);
        Assert.Equal(["pause"], _pause.Calls);
        Assert.Contains("Mute", _stage.Speaker.Calls);
        Assert.DoesNotContain("SayLeaving", _stage.Speaker.Calls);
    }

    [Fact]
    public void A_popup_still_open_when_the_button_goes_away_closes_with_it()
    {
        OpenPopup();

        _menu.SetVisible(false);
        _stage.Step(40);

        Assert.False(_popup.GetComponent<BoolAnimator>()!.boolValue);
        Assert.False(ButtonShown());
    }

    /// <summary>
    /// Taps twice 1 s apart, inside the three-second limit, then gives the popup time to open. The
    /// check here makes a popup that failed to open show up with the stage's errors, not as a
    /// puzzling failure later in the test.
    /// </summary>
    private void OpenPopup()
    {
        _stage.Tap(_button);
        _stage.StepSeconds(1f);
        _stage.Tap(_button);
        _stage.Step(40);
        Assert.True(_menu.IsPopupOpen, "the popup did not open; " + string.Join(" | ", _stage.Errors));
    }

    /// <summary>
    /// Reads the state the animator was told to take, not how far the button has moved on the
    /// screen.
    /// </summary>
    private bool ButtonShown() => _button.GetComponent<BoolAnimator>()!.boolValue;

    /// <summary>
    /// Only notes the calls and stops nothing itself, so a time scale of 0 in these tests does not
    /// come from it.
    /// </summary>
    private sealed class RecordingPause : IScenarioPause
    {
        public List<string> Calls { get; } = [];

        public void Pause() => Calls.Add("pause");

        public void Resume() => Calls.Add("resume");
    }
}
