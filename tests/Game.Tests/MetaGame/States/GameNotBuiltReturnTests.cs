/*
 * Runs the whole game without its mini-game scenes, opens a letter screen by taps, and taps the
 * tile of a game whose scene is missing. OpenLetter drives the menu from the main screen through
 * the alphabet to the letter; the test then notes scene, log length and pass count, taps, and
 * waits for the menu to return. The notes must be taken before the tap, since the assertions
 * compare against them.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MetaGame.States;

/// <summary>
/// A tap on the tile of a game that is not built yet, in the running game: the runner refuses it
/// before any switch, says so once, and the menu comes back where the child was.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class GameNotBuiltReturnTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Russian", "А")]
    [InlineData("English", "B")]
    public void The_menu_comes_back_on_the_letter_screen_it_was_left_from_with_one_log_line_and_nothing_stored(string alphabet, string letter)
    {
        using var session = GameSession.Start(_folder.Path, addScenes: GameSession.LeaveOutEveryGame);
        var letterScreen = OpenLetter(session, alphabet, letter);
        var tile = letterScreen.MiniGames.First(t => !session.IsGameBuilt(t.GameId));

        // The first game not built yet may stand on the grid's next page.
        session.BringIntoView(tile.Button!.SceneObject);
        // The scene object is kept because the wait below needs proof of a reload: the old letter
        // screen is still there right after the tap, so looking for a letter screen alone would
        // succeed at once.
        var menu = session.Scene;
        // Marks where the log ends now, so that warnings from start-up do not count against the
        // single line expected from the tap.
        var entries = session.Host.Log.Entries.Count;
        var passed = session.PassedCount(alphabet, letter, tile.GameId);

        session.Tap(tile.Button!.SceneObject);
        session.StepUntil(() => session.Scene != menu && session.Host.FindObjectOfType<MiniGameScreen>() is not null, "the menu to come back with a letter screen");

        var back = session.Find<MiniGameScreen>();
        Assert.Equal((alphabet, letter), (back.Payload!.Language, back.Payload.Letter));
        Assert.Equal(alphabet, session.Find<AlphabetScreen>().Payload!.Language);
        var problem = Assert.Single(session.Host.Log.Entries.Skip(entries), e => e.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Error, problem.Level);
        Assert.StartsWith($"MiniGameRunnerService: the run of \"{tile.GameId}\" ({alphabet}-{letter}) stopped, nothing recorded: its scene \"", problem.Message, StringComparison.Ordinal);
        Assert.EndsWith("\" is not in the scene catalogue (not built yet)", problem.Message, StringComparison.Ordinal);
        Assert.Equal(passed, session.PassedCount(alphabet, letter, tile.GameId));
        Assert.True(session.Find<MainMenuScenario>().Args.ScenarioRewardData.IsEmpty);
    }

    /// <summary>
    /// Waits for each screen to appear and then lets game time run on before the next tap; the
    /// letter is found by its text, so it must be one the chosen alphabet shows.
    /// </summary>
    private static MiniGameScreen OpenLetter(GameSession session, string alphabet, string letter)
    {
        var main = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);
        session.Tap((alphabet == "Russian" ? main.RusAlphabetButton : main.EnAlphabetButton)!.SceneObject);
        session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        session.Tap(session.FindAll<MiniGameLetter>().First(l => l.Letter == letter).ClickButton.SceneObject);
        var screen = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(1.5f);
        return screen;
    }
}
