/*
 * Pushes the alphabet, letter and single-games screens onto the navigation stack of a
 * MenuScreensStage and checks what they show, what they store and which games they start. Screens
 * leave their language, letter and scroll position in the stage's States, while tapped games end
 * up as strings in its Runner. Tests set a scroll position first, then tap, cover or destroy the
 * screen, because that is the moment the position is stored. Where a result arrives only with
 * later frames, the stage's world is stepped before it is checked.
 */
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.States;
using Tumbli.Engine.Events;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The alphabet, letter and single-games screens on a navigation stack: what they show, what they remember and what a tap starts.</summary>
public sealed class MenuScreensTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no remembered state,
    /// recorded run or pushed screen carries over from one test to the next.
    /// </summary>
    private readonly MenuScreensStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private AlphabetScreen Alphabet() => _stage.Push<AlphabetScreen, AlphabetScreenPayload>(new AlphabetScreenPayload("Russian", MenuScreensStage.Russian));

    private MiniGameScreen LetterA() =>
        _stage.Push<MiniGameScreen, MiniGameScreenPayload>(new MiniGameScreenPayload { Letter = "А", Language = "Russian", SolvedGames = [0, 4] });

    /// <summary>
    /// Calls the button's click handler directly with a blank pointer event, so no hit test is
    /// involved and a covered tile would react as well.
    /// </summary>
    private static void Tap(MiniGameLetter tile) => tile.ClickButton.OnPointerClick(new PointerEventData());

    [Fact]
    public void TheAlphabetShowsEveryLetterWithItsEarnedPiecesTakenOff()
    {
        var screen = Alphabet();

        Assert.Equal(["А", "Б", "В"], screen.Letters.Select(l => l.Letter));
        Assert.Equal([0, 4], screen.Letters[0].Progress);
        // Piece 0 is listed in the progress [0, 4], so its object is switched off; piece 1 is not
        // listed and stays visible.
        Assert.False(screen.Letters[0].GetPuzzle(0).SceneObject.ActiveSelf);
        Assert.True(screen.Letters[0].GetPuzzle(1).SceneObject.ActiveSelf);
        Assert.Empty(screen.Letters[1].Progress);
        Assert.Same(screen.Letters[0], screen.TutorialButton);
    }

    [Fact]
    public void ATapOnALetterRemembersTheAlphabetAndOpensTheLettersGames()
    {
        var screen = Alphabet();
        screen.Scroll!.ScrollPosition = -120f;

        Tap(screen.Letters[0]);
        // The state is already stored when the tap returns, before any step; the letter screen
        // itself is looked for only after four steps.
        Assert.Equal(new MetaStateData(MetaState.Alphabet, new AlphabetMetaStateInfo("Russian", -120f)), _stage.States.CurrentData);
        _stage.World.Steps(4);

        var top = Assert.IsType<MiniGameScreen>(_stage.Navigation.ScreenStack.Peek());
        Assert.Equal("А", top.GetLetter().Letter);
        Assert.Equal(["a", "b", "c"], top.MiniGames.Select(g => g.GameId));
    }

    [Fact]
    public void EachScreenRemembersItsScrollWhenCoveredAndTheTopmostWhenTheyAreDestroyed()
    {
        var alphabet = Alphabet();
        alphabet.Scroll!.ScrollPosition = -40f;
        var letter = LetterA();
        // Pushing the letter screen is what stored the alphabet's -40, so the scroll position has
        // to be set before LetterA is called.
        Assert.Equal(new AlphabetMetaStateInfo("Russian", -40f), _stage.States.CurrentData?.Info);

        letter.Scroll!.ScrollPosition = -498f;
        letter.SceneObject.Destroy();
        _stage.World.Step();
        Assert.Equal(new MetaStateData(MetaState.MiniGame, new MiniGameMetaStateInfo("Russian", "А", -498f)), _stage.States.CurrentData);

        // Torn down below the letter screen, the alphabet leaves the letter's chain to be rebuilt.
        alphabet.SceneObject.Destroy();
        // The stored state must still name the letter: had the alphabet written its own state
        // here, the way back to the letter screen would be lost.
        _stage.World.Step();
        Assert.Equal(new MiniGameMetaStateInfo("Russian", "А", -498f), _stage.States.CurrentData?.Info);
    }

    [Fact]
    public void TheTopmostScreenRemembersItselfWhenDestroyed()
    {
        var alphabet = Alphabet();
        alphabet.Scroll!.ScrollPosition = -40f;
        // Clears the stored state so that the value checked at the end can only come from the
        // destruction of the screen.
        _stage.States.DiscardState();

        alphabet.SceneObject.Destroy();
        _stage.World.Step();

        Assert.Equal(new AlphabetMetaStateInfo("Russian", -40f), _stage.States.CurrentData?.Info);
    }

    [Fact]
    public void ATappedGameIsRememberedAndStartedWithItsGroup()
    {
        var screen = LetterA();
        screen.Scroll!.ScrollPosition = -10f;

        screen.GetMiniGameView("b").OnClick(default);
        screen.GetMiniGameView("c").OnClick(default);

        // Each entry ends in the number passed along with the game, 2 for b and 1 for c, and the
        // runs are kept in tap order.
        Assert.Equal(["b Russian А 2", "c Russian А 1"], _stage.Runner.Runs);
        Assert.Equal(new MiniGameMetaStateInfo("Russian", "А", -10f), _stage.States.CurrentData?.Info);
        // For a game it does not show, the letter screen throws on lookup, yet scrolling to it
        // completes at once without failing. The single-games screen differs and returns null from
        // its lookup.
        Assert.Throws<KeyNotFoundException>(() => screen.GetMiniGameView("s1"));
        Assert.True(screen.ScrollToMiniGame("s1").GetAwaiter().IsCompleted);
    }

    [Fact]
    public void SingleGamesComeMostGamesFirstAndEqualRowsKeepTheirSheetOrder()
    {
        var screen = _stage.Push<SingleMiniGamesScreen, EduTumbli.MetaGame.MainMenu.VoidPayload>(new EduTumbli.MetaGame.MainMenu.VoidPayload());

        // Keeping equal rows in sheet order calls for a stable sort, such as LINQ's
        // OrderByDescending; List.Sort does not promise that.
        Assert.Equal(["s3", "s1", "s4", "s2"], screen.MiniGames.Select(g => g.GameId));

        screen.Scroll!.ScrollPosition = -7f;
        screen.GetMiniGameView("s4")!.OnClick(default);
        Assert.Equal(["single s4"], _stage.Runner.Runs);
        Assert.Equal(new MetaStateData(MetaState.SingleGame, new SingleGameMetaStateInfo(-7f)), _stage.States.CurrentData);
        Assert.Null(screen.GetMiniGameView("a"));
    }

    [Fact]
    public void ThePassedMarkShowsOnlyOnTheLetterScreen()
    {
        // Marks one game of each screen as passed, so the check on the single games really has a
        // mark to suppress.
        _stage.PassedGames.Games.UnionWith(["b", "s1"]);

        var letter = LetterA();
        Assert.Equal([false, true, false], letter.MiniGames.Select(g => g.PassedSprite!.SceneObject.ActiveSelf));

        var singles = _stage.Push<SingleMiniGamesScreen, EduTumbli.MetaGame.MainMenu.VoidPayload>(new EduTumbli.MetaGame.MainMenu.VoidPayload());
        Assert.All(singles.MiniGames, g => Assert.False(g.PassedSprite!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void GamesWithoutAPreviewShowTheirTitleOnTheNextPaletteColour()
    {
        var letter = LetterA();

        Assert.Equal(["Игра А", "Игра Б", "Игра В"], letter.MiniGames.Select(g => g.DebugGameId!.Text));
        // Distinct drops repeated colours, so a count of 3 for three tiles means that no two share
        // one.
        Assert.Equal(3, letter.MiniGames.Select(g => g.PreviewRenderer!.Color).Distinct().Count());
    }

    [Fact]
    public void QuickTapsOnALetterAreAllReportedButTheLetterIsSpokenOnceUntilItsPauseHasPassed()
    {
        var speaker = (Tumbli.Game.Tests.Support.RecordingTaskSpeaker)_stage.Container.Resolve<EduTumbli.GameCore.Speech.ITaskSpeaker>();
        // Keeps the SayLetter call unfinished until Release, so the second tap falls while the
        // letter is still being spoken.
        speaker.Hold("SayLetter");
        var screen = Alphabet();
        var tile = screen.Letters[1];
        var taps = 0;
        tile.Clicked += _ => taps++;

        Tap(tile);
        Tap(tile);
        Assert.Equal(2, taps);
        Assert.Single(speaker.Calls, c => c == "SayLetter");

        speaker.Release("SayLetter");
        // Twenty steps after the release the pause is still running, so the third tap adds no
        // call. After twenty more it is over and the fourth tap brings the count to 2.
        _stage.World.Steps(20);
        Tap(tile);
        Assert.Single(speaker.Calls, c => c == "SayLetter");

        _stage.World.Steps(20);
        Tap(tile);
        Assert.Equal(2, speaker.Calls.Count(c => c == "SayLetter"));
    }
}
