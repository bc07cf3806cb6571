using EduTumbli.MetaGame.Args;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Galvor.Framework.Tests.Support;
using Galvor.Scenarios;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.TestKit;

namespace Tumbli.Game.Tests.MainMenu;

/// <summary>The game tiles' word turns live for the whole run: a second visit of the menu goes on where the first left off.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class PreviewRotationVisitTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_letters_tiles_show_the_next_words_when_the_menu_is_visited_again()
    {
        using var session = GameSession.Start(_folder.Path);
        // Ы has three preview words of three letters for four tiles of three slots: a turn that
        // started again would show the first visit's words once more.
        var first = OpenLetter(session, "Russian", "Ы");
        var words = Words(first);

        // The menu scene is loaded anew, as a game's end loads it (every game of the letter is
        // built, so none ends on the failure path any more), back on the letter's screen.
        var firstMenu = session.Scene;
        session.Resolve<IScenesSwitcher>().RunScene(new RunSceneArgs<MainMenuArgs>(MetaGameNames.MainMenu, null, null, null, new MainMenuArgs()));
        session.StepUntil(() => session.Scene != firstMenu && session.Scene.Name == MainMenuScene.Name, "the menu to be loaded anew");
        var second = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(2f);
        var again = Words(second);

        Assert.Equal(["СЫР", "БЫК", "ДЫМ"], words.Where(w => w.Length == 3).Take(3));
        Assert.Equal(words.Count, again.Count);
        Assert.NotEqual(words, again);
        Assert.DoesNotContain(session.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>From the main screen through the alphabet to the letter's screen of games.</summary>
    private static MiniGameScreen OpenLetter(GameSession session, string alphabet, string letter)
    {
        var menu = session.WaitFor<MainMenuScreen>();
        session.StepSeconds(1.5f);
        session.Tap((alphabet == "Russian" ? menu.RusAlphabetButton! : menu.EnAlphabetButton!).SceneObject);
        var letters = session.WaitFor<AlphabetScreen>();
        session.StepSeconds(1.5f);
        var tile = letters.Letters.First(l => l.Letter == letter).ClickButton.SceneObject;
        session.BringIntoView(tile);
        session.Tap(tile);
        var games = session.WaitFor<MiniGameScreen>();
        session.StepSeconds(2f);
        return games;
    }

    /// <summary>The word each tile with a word preview shows, in tile order.</summary>
    private static List<string> Words(MiniGameScreen screen) =>
        [.. screen.MiniGames.Select(tile => tile.ViewText?.MiniGameTexts)
            .Where(texts => texts is { Count: > 1 })
            .Select(texts => string.Concat(texts!.Where(t => t.SceneObject.ActiveSelf).Select(t => t.Text)))
            .Where(word => word.Distinct().Count() > 1)];
}
