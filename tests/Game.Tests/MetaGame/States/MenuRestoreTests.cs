/*
 * Checks what the menu reopens after a game by loading the menu on a MenuRestoreStage, moving
 * through its screens, leaving for the game scene and loading the menu again. The assertions read
 * the stage's screen stack, scroll positions, saver and journal. Since the stage drives real
 * navigation, each action is followed by some frames before the next step relies on it.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.States;

namespace Tumbli.Game.Tests.MetaGame.States;

/// <summary>Back from a game, the menu reopens the screen the child left it from, at the scroll it had.</summary>
public sealed class MenuRestoreTests : IDisposable
{
    private readonly MenuRestoreStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Loads the menu and goes through the alphabet to a letter screen, as a child would. The
    /// letter must be one of the stage's Russian letters А, Б or В, or Single throws.
    /// </summary>
    private void OpenRussianLetter(string letter, float letterScroll)
    {
        _stage.LoadMenu();
        _stage.Topmost<MainMenuScreen>().OpenAlphabetScreenAsync("Russian", true);
        _stage.Step(30);
        var alphabet = _stage.Topmost<AlphabetScreen>();
        // A value that differs from the start position, so that a test can tell whether the
        // alphabet's own scroll was remembered.
        alphabet.Scroll!.ScrollPosition = -500f;
        alphabet.LetterOnClicked(alphabet.Letters.Single(l => l.Letter == letter));
        _stage.Step(30);
        _stage.Topmost<MiniGameScreen>().SetScrollValue(letterScroll);
        // The frames let the new position settle and reach the saver before the test goes on.
        _stage.Step(10);
    }

    [Fact]
    public void Leaving_a_game_returns_to_the_letter_screen_it_came_from_at_the_saved_scroll()
    {
        OpenRussianLetter("Б", -300f);
        _stage.Topmost<MiniGameScreen>().OnGameClicked("Trace");
        _stage.LeaveForGame();
        Assert.Equal(new MetaStateData(MetaState.MiniGame, new MiniGameMetaStateInfo("Russian", "Б", -300f)), _stage.Saver.CurrentData);
        // Drops the entries from the first visit, so the journal below holds just what the reload
        // did.
        _stage.Journal.Clear();

        _stage.LoadMenu();

        Assert.Equal(["Trace Russian Б 1"], _stage.Runs);
        Assert.True(_stage.Restore.GetAwaiter().IsCompleted);
        Assert.Equal(["letter Б", "alphabet Russian", "main"], _stage.Stack());
        Assert.Equal(-300f, _stage.Topmost<MiniGameScreen>().Scroll!.ScrollPosition, 3);
        // The slot holds one state, that of the letter screen. The alphabet beneath it is opened
        // anew and starts at 0, not at the -500 it had.
        Assert.Equal(0f, _stage.Topmost<AlphabetScreen>().Scroll!.ScrollPosition, 3);
        // The main screen is made before animation goes off; the two restored screens are made
        // while it is off, and it comes back on at the end.
        Assert.Equal(["MainMenuScreen made", "animated False", "AlphabetScreen made", "MiniGameScreen made", "animated True"], _stage.Journal);
        Assert.Empty(_stage.Errors);
    }

    [Fact]
    public void Leaving_from_the_alphabet_returns_to_it_at_its_scroll_and_the_main_screen_then_forgets_it()
    {
        _stage.LoadMenu();
        _stage.Topmost<MainMenuScreen>().OpenAlphabetScreenAsync("English", true);
        _stage.Step(30);
        _stage.Topmost<AlphabetScreen>().Scroll!.ScrollPosition = -420f;
        _stage.LeaveForGame();

        _stage.LoadMenu();

        Assert.Equal(["alphabet English", "main"], _stage.Stack());
        Assert.Equal(-420f, _stage.Topmost<AlphabetScreen>().Scroll!.ScrollPosition, 3);
        // Closing the restored screen uncovers the main screen, which empties the slot, so a later
        // load would have nothing to reopen.
        _stage.Topmost<AlphabetScreen>().Close(false);
        _stage.Step(5);
        Assert.Null(_stage.Saver.CurrentData);
    }

    [Fact]
    public void Leaving_a_single_game_returns_to_the_single_games_list_at_its_scroll()
    {
        _stage.LoadMenu();
        // Pushed directly through the navigation, because the stage's main screen is bare and has
        // no button to tap.
        _stage.Navigation.PushScreenAsync<SingleMiniGamesScreen>(true);
        _stage.Step(30);
        var list = _stage.Topmost<SingleMiniGamesScreen>();
        list.SetScrollValue(-250f);
        _stage.Step(10);
        list.OnGameClicked("Shadows");
        _stage.LeaveForGame();

        _stage.LoadMenu();

        Assert.Equal(["Shadows"], _stage.Runs);
        Assert.Equal(["single games", "main"], _stage.Stack());
        Assert.Equal(-250f, _stage.Topmost<SingleMiniGamesScreen>().Scroll!.ScrollPosition, 3);
    }

    [Fact]
    public void Backing_out_to_the_main_screen_leaves_nothing_to_reopen()
    {
        OpenRussianLetter("В", -100f);
        _stage.Topmost<MiniGameScreen>().Close(false);
        _stage.Step(5);
        // Closing the letter screen alone does not clear the slot: it still names the letter. It
        // takes the second close, down to the main screen, for the reload to open nothing more.
        Assert.Equal(MetaState.MiniGame, _stage.Saver.CurrentData!.State);
        _stage.Topmost<AlphabetScreen>().Close(false);
        _stage.Step(5);
        _stage.LeaveForGame();

        _stage.LoadMenu();

        Assert.Equal(["main"], _stage.Stack());
    }

    [Fact]
    public void A_letter_screen_already_on_the_stack_is_the_one_given_and_nothing_new_is_opened()
    {
        OpenRussianLetter("Б", 0f);
        var open = _stage.Topmost<MiniGameScreen>();
        var proxy = new MiniGameNavigationProxy(_stage.Navigation);
        _stage.Journal.Clear();

        // Asks for English A while Russian Б is open. The existing screen is handed back whatever
        // was asked for, and the empty journal shows that no screen was made and no animation
        // switched.
        var given = proxy.TryOpenMiniGameScreenAsync("English", "A");

        Assert.Same(open, given.GetAwaiter().GetResult());
        Assert.Empty(_stage.Journal);
        Assert.True(proxy.IsMiniGameScreenOpened());
        Assert.True(new AlphabetNavigationProxy(_stage.Navigation).IsAlphabetScreenOpened());
        // The single-games proxy looks for its own screen type, so an open letter screen does not
        // count for it.
        Assert.False(new SingleMiniGameNavigationProxy(_stage.Navigation).IsMiniGameScreenOpened());
    }
}
