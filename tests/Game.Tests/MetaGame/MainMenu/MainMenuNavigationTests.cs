/*
 * Checks how the main menu's navigation keeps screens, corner button, curtains, background and
 * settings gate in step with the screen stack. Tests drive a MenuNavigationStage: they push
 * screens or press the bar, step frames, and compare the stage's log and recorded states. A push
 * or pop updates the other screens only some frames later, so the number of steps before an
 * assertion matters. Open brings the stage to a settled start and then empties the log, so
 * assertions see only what the test itself caused.
 */
using EduTumbli.MetaGame.Settings;
using Galvor.Bootstrap.Dialogs.Parental;

namespace Tumbli.Game.Tests.MetaGame.MainMenu;

public sealed class MainMenuNavigationTests : IDisposable
{
    private readonly MenuNavigationStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Pushes the screens, lets every update run, and leaves a clean log for what comes next.</summary>
    private void Open(params Action[] pushes)
    {
        // Settling 30 frames after each push keeps the pushes apart. Without the wait, a later
        // push could replace the pending update of an earlier one.
        foreach (var push in pushes)
        {
            push();
            _stage.Step(30);
        }

        // Only the log and the button states are emptied; the bar's Transitions count runs on.
        _stage.Log.Clear();
        _stage.Bar.States.Clear();
    }

    [Fact]
    public void Two_frames_after_a_full_screen_push_the_screens_below_are_hidden_and_the_corner_button_reads_back()
    {
        Open(() => _stage.Push<MainMenuScreen>());

        _stage.Push<AlphabetScreen>();
        // Whatever the push itself wrote is dropped here, leaving only the delayed update to be
        // seen.
        _stage.Log.Clear();
        _stage.Step();
        Assert.Empty(_stage.Log);
        Assert.Empty(_stage.Bar.States);

        // The update falls on the second frame: the first step left both lists empty, and this one
        // fills them.
        _stage.Step();
        Assert.Equal(["MainMenuScreen hidden", "AlphabetScreen shown"], _stage.Log);
        Assert.Equal([true], _stage.Bar.States);
    }

    [Fact]
    public void Of_two_pushes_within_two_frames_only_the_update_of_the_second_runs()
    {
        Open(() => _stage.Push<MainMenuScreen>());

        _stage.Push<AlphabetScreen>();
        // One frame is not enough for the first push's update, so it is still waiting when the
        // second push arrives.
        _stage.Step();
        _stage.Push<MiniGameScreen>();
        _stage.Log.Clear();
        _stage.Step(10);

        // Only one update ran: the alphabet is hidden without being shown first, and the button
        // was set once. The covered screens are hidden from the top down.
        Assert.Equal(["AlphabetScreen hidden", "MainMenuScreen hidden", "MiniGameScreen shown"], _stage.Log);
        Assert.Equal([true], _stage.Bar.States);
    }

    [Fact]
    public void A_screen_that_is_not_full_screen_keeps_the_screens_below_it_in_view_down_to_the_first_full_screen_one()
    {
        Open(() => _stage.Push<MainMenuScreen>(), () => _stage.Push<AlphabetScreen>());

        _stage.Push<HalfScreen>();
        _stage.Log.Clear();
        _stage.Step(2);

        // The alphabet is full screen, so the search for visible screens ends there and the main
        // screen under it is hidden. The update repeats the hide and show calls even for screens
        // already in that state.
        Assert.Equal(["MainMenuScreen hidden", "HalfScreen shown", "AlphabetScreen shown"], _stage.Log);
    }

    [Fact]
    public void A_popup_on_the_stack_changes_no_screen_and_leaves_the_corner_button_as_it_was()
    {
        Open(() => _stage.Push<MainMenuScreen>(), () => _stage.Push<AlphabetScreen>());

        var popup = _stage.Push<Popup>();
        _stage.Log.Clear();
        _stage.Step(10);
        Assert.Empty(_stage.Log);
        Assert.Empty(_stage.Bar.States);

        popup.Close(false);
        // This clears away the popup's own closing line. What follows is the update for the
        // uncovered stack, which sets the alphabet and the back button again although neither had
        // changed.
        _stage.Log.Clear();
        _stage.Step(10);
        Assert.Equal(["MainMenuScreen hidden", "AlphabetScreen shown"], _stage.Log);
        Assert.Equal([true], _stage.Bar.States);
    }

    [Fact]
    public void Back_pops_the_top_screen_and_the_main_screen_shows_again_with_the_settings_button()
    {
        Open(() => _stage.Push<MainMenuScreen>(), () => _stage.Push<AlphabetScreen>());

        _stage.Bar.PressBack();
        _stage.Step(10);

        Assert.Equal(["AlphabetScreen hidden", "MainMenuScreen shown"], _stage.Log);
        // False stands for the settings button, true for the back button.
        Assert.Equal([false], _stage.Bar.States);
        Assert.Single(_stage.Manager.ScreenStack);
    }

    [Fact]
    public void Back_on_the_main_screen_alone_closes_nothing()
    {
        Open(() => _stage.Push<MainMenuScreen>());

        _stage.Bar.PressBack();
        _stage.Step(10);

        Assert.Single(_stage.Manager.ScreenStack);
        Assert.Empty(_stage.Log);
    }

    [Fact]
    public void A_push_plays_the_corner_button_press()
    {
        Open(() => _stage.Push<MainMenuScreen>(), () => _stage.Push<AlphabetScreen>());

        // One press per push, both counted during Open since that count is not cleared.
        Assert.Equal(2, _stage.Bar.Transitions);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the screens to push from the bottom up,
    /// whether the curtains end closed, and whether the background ends visible. The topmost screen
    /// decides: with the alphabet under a letter or a popup the curtains are open.
    /// </summary>
    public static TheoryData<string, string[], bool, bool> Curtains => new()
    {
        { "the main screen", ["MainMenuScreen"], false, true },
        { "the alphabet", ["MainMenuScreen", "AlphabetScreen"], true, false },
        { "a letter over the alphabet", ["MainMenuScreen", "AlphabetScreen", "MiniGameScreen"], false, true },
        { "the single games", ["MainMenuScreen", "SingleMiniGamesScreen"], false, true },
        { "a popup over the alphabet", ["MainMenuScreen", "AlphabetScreen", "Popup"], false, true },
    };

    [Theory]
    [MemberData(nameof(Curtains))]
    public void The_curtains_close_only_over_the_alphabet_and_the_background_shows_whenever_they_are_open(string what, string[] screens, bool closed, bool background)
    {
        foreach (var screen in screens)
        {
            Push(screen);
            _stage.Step(30);
        }

        // Both values are compared as one pair because Assert.True can carry the row's label into
        // the failure message.
        Assert.True((closed, background) == (_stage.Curtains.boolValue, _stage.Background.Visible), what);
    }

    [Fact]
    public void The_single_games_close_the_curtains_and_open_them_again_at_once()
    {
        Open(() => _stage.Push<MainMenuScreen>());

        _stage.Push<SingleMiniGamesScreen>();
        // Three frames in, the curtains are still closed; 33 frames in, they are open. The table
        // above sees only the final state, so this passing closure needs its own test.
        _stage.Step(3);
        Assert.True(_stage.Curtains.boolValue);

        _stage.Step(30);
        Assert.False(_stage.Curtains.boolValue);
        Assert.True(_stage.Background.Visible);
    }

    [Fact]
    public void Settings_open_over_the_menu_after_the_gate_is_passed_and_the_pass_ends_when_they_close()
    {
        Open(() => _stage.Push<MainMenuScreen>());

        _stage.Bar.PressSettings();
        _stage.Step(3);
        Assert.False(_stage.CrossPromo.IconVisible);
        var settings = Assert.IsType<SettingsScreen>(_stage.Manager.ScreenStack.Peek());
        // The pass must stay alive as long as the settings are open. Indexing the first pass also
        // fails if the gate was never asked.
        Assert.False(_stage.AppServices.Passes[0].IsDisposed);

        settings.Close(false);
        _stage.Step(3);
        Assert.True(_stage.AppServices.Passes[0].IsDisposed);
        Assert.True(_stage.CrossPromo.IconVisible);
    }

    [Theory]
    [InlineData(ParentalResult.Fail)]
    [InlineData(ParentalResult.Close)]
    [InlineData(ParentalResult.None)]
    public void A_gate_not_passed_opens_nothing_and_gives_the_icon_back(ParentalResult answer)
    {
        Open(() => _stage.Push<MainMenuScreen>());
        // The answer has to be set before the press, because the fake gate reads it while handling
        // the request.
        _stage.AppServices.Answer = answer;

        _stage.Bar.PressSettings();
        _stage.Step(3);

        Assert.Single(_stage.Manager.ScreenStack);
        Assert.True(_stage.CrossPromo.IconVisible);
        // A refused pass is disposed as well, without any settings screen having opened.
        Assert.True(_stage.AppServices.Passes[0].IsDisposed);
    }

    private void Push(string screen)
    {
        switch (screen)
        {
            case "MainMenuScreen": _stage.Push<MainMenuScreen>(); break;
            case "AlphabetScreen": _stage.Push<AlphabetScreen>(); break;
            case "MiniGameScreen": _stage.Push<MiniGameScreen>(); break;
            case "SingleMiniGamesScreen": _stage.Push<SingleMiniGamesScreen>(); break;
            // Any name without a case of its own pushes the popup, so a new page in the table
            // needs a case here.
            default: _stage.Push<Popup>(); break;
        }
    }
}
