/*
 * Walks from the main menu through the Russian alphabet to the games of one letter, taps a game
 * whose scene is not built, and then goes back screen by screen. The failed start must log an
 * error, bring back the menu on the same letter and leave the player's records as they were.
 * Records and log counts are therefore taken just before the tap and compared after it. The pauses
 * between taps give each screen time to settle before the next one is used.
 */
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The main menu in the running game, walked by taps as a child would.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MainMenuWalkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each run starts from its own folder, and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_child_reaches_a_letters_games_and_a_game_not_built_yet_brings_the_menu_back_with_nothing_stored()
    {
        // With the game scenes left out, the tiles still appear but the tapped game cannot start,
        // which is the case under test.
        using var session = GameSession.Start(_folder.Path, addScenes: GameSession.LeaveOutEveryGame);
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1f);

        session.Tap(menu.RusAlphabetButton!.SceneObject);
        var alphabet = session.WaitFor<AlphabetScreen>();
        Assert.Equal("Russian", alphabet.Payload!.Language);
        session.StepSeconds(1.5f);

        var letter = session.FindAll<MiniGameLetter>().First(l => l.Letter == "А");
        session.Tap(letter.ClickButton.SceneObject);
        var letterScreen = session.WaitFor<MiniGameScreen>();
        Assert.Equal(("Russian", "А"), (letterScreen.Payload!.Language, letterScreen.Payload.Letter));
        session.StepSeconds(1.5f);
        var tiles = session.FindAll<MiniGameView>();
        Assert.NotEmpty(tiles);

        // These three values are the baseline and have to be read before the tap; read later, they
        // would already contain what the failed start did.
        var stored = Stored(session);
        var errors = session.Host.Log.Entries.Count(e => e.Level >= LogLevel.Error);
        var entries = session.Host.Log.Entries.Count;

        // The first game not built yet may stand on the grid's next page.
        var notBuilt = tiles.First(t => !session.IsGameBuilt(t.GameId)).Button!.SceneObject;
        session.BringIntoView(notBuilt);
        session.Tap(notBuilt);
        // Skipping the earlier entries matters: the menu logs this same line when it first takes
        // input, and that one would end the wait at once.
        session.StepUntil(() => session.Host.Log.Entries.Skip(entries).Any(e => e.Message == MainMenuScenario.TakingInputLine), "the menu to be back after the game");
        Assert.Equal(MainMenuScene.Name, session.Scene.Name);
        // Errors are filtered first and skipped second, because the baseline counted errors only.
        // The assertion therefore sees just those logged since the tap.
        Assert.Contains(session.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Skip(errors), e => e.Message.Contains("not in the scene catalogue", StringComparison.Ordinal));
        Assert.Equal(stored, Stored(session));

        // The menu has to return with the letter's screen open on the same letter, not at its
        // root.
        Assert.Equal("А", session.WaitFor<MiniGameScreen>().Payload!.Letter);
        session.StepSeconds(1.5f);
        // The bar is looked up again for each tap instead of being kept, and each wait ends only
        // when the closed screen's object is gone.
        session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<MiniGameScreen>() is null, "the letter screen to close");
        session.StepSeconds(1.5f);
        session.Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
        session.StepUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null, "the alphabet to close");
    }

    /// <summary>The child's records (games passed, group progress, the menu's own) as they would be saved.</summary>
    private static string Stored(GameSession session)
    {
        // System.Text.Json skips public fields by default; without this option a change held in a
        // field would not show in the comparison.
        var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true };
        object[] records =
        [
            session.Resolve<EduTumbli.PlayerData.PassedGamesModel>(), session.Resolve<EduTumbli.PlayerData.GroupGamesData.GroupIndexModel>(),
            session.Resolve<EduTumbli.PlayerData.MainMenuModel>(),
        ];
        // Serialising by the runtime type writes each record's own members, so two equal strings
        // mean that none of the written values changed.
        return string.Join("\n", records.Select(r => System.Text.Json.JsonSerializer.Serialize(r, r.GetType(), options)));
    }
}
