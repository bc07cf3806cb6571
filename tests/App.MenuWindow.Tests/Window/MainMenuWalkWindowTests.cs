using System.Numerics;
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using EduTumbli.MetaGame.MainMenu.MiniGames;
using EduTumbli.MetaGame.MainMenu.Tutorial;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;

namespace Tumbli.App.Tests.Window;

/// <summary>
/// The main menu walked in the program's window at 16:9 and 4:3 with a scripted mouse, as a child
/// would: the Russian alphabet, a scroll along it and back, the letter "А", the castle game and out
/// of it, the English alphabet, the single games and a game not built yet. The screenshots are kept
/// under "menu-walk" in the test output folder for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MainMenuWalkWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Twenty seconds of frames for each wait.</summary>
    private const int Patience = 1200;

    private readonly AppDataFolder _folder = new();
    private GameSession _session = null!;
    private string _aspect = string.Empty;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(1280, 720, "16x9")]
    [InlineData(1024, 768, "4x3")]
    public void A_child_walks_the_menu_into_a_game_and_back(int width, int height, string aspect)
    {
        display.Require();
        _aspect = aspect;
        // Only the shots are drawn: the frames between them play the same, at a fraction of the cost.
        using var session = _session = GameSession.StartInWindow(_folder.Path, width, height, firstLaunch: true, toMainMenu: false, drawsEveryFrame: false, addScenes: GameSession.LeaveOut("Birthday"));

        FirstLaunch();

        var menu = WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
        Seconds(1.5f);
        Shot("main-menu");
        foreach (var button in new[] { menu.RusAlphabetButton!, menu.EnAlphabetButton!, menu.SingleGamesButton! })
        {
            AssertTapAreaCovers(button, button.SceneObject.GetComponentInChildren<SpriteRenderer>()!);
        }

        Tap(menu.RusAlphabetButton!.SceneObject);
        var alphabet = WaitFor<AlphabetScreen>();
        Seconds(1.5f);
        Assert.Equal("Russian", alphabet.Language);
        Shot("alphabet-ru");
        Assert.All(alphabet.Letters.Take(4), l => AssertTapAreaCovers(l.ClickButton, l.BackgroundRenderer!));

        var scroll = alphabet.Scroll!;
        session.Swipe(new Vector2(width * 0.8f, height * 0.6f), new Vector2(width * 0.2f, height * 0.6f));
        Seconds(1f);
        Assert.True(scroll.ScrollPosition < -100f, $"the drag left the row at {scroll.ScrollPosition}");
        Shot("alphabet-ru-scrolled");
        session.Swipe(new Vector2(width * 0.2f, height * 0.6f), new Vector2(width * 0.9f, height * 0.6f));
        Seconds(1f);

        Tap(alphabet.Letters.First(l => l.Letter == "А").ClickButton.SceneObject);
        var letter = WaitFor<MiniGameScreen>();
        Seconds(2f);
        Assert.Equal("А", letter.Payload!.Letter);
        Shot("letter-A");
        Assert.All(letter.MiniGames, g => AssertTapAreaCovers(g.ClickButton, g.PreviewRenderer!));

        Tap(letter.GetMiniGameView("DragSymbolCastle").ClickButton.SceneObject);
        RunUntil(() => session.Host.FindObjectOfType<DragSymbolScenario>() is { GameActive: true }, "the castle game to start");
        Seconds(1f);
        Shot("castle");
        LeaveGame();

        Tap(WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>().EnAlphabetButton!.SceneObject);
        var english = WaitFor<AlphabetScreen>();
        Seconds(1.5f);
        Assert.Equal("English", english.Language);
        Shot("alphabet-en");
        Tap(session.Find<MainMenuNavigationBar>().Back!.SceneObject);
        RunUntil(() => session.Host.FindObjectOfType<AlphabetScreen>() is null, "the alphabet to close");
        Seconds(1f);

        Tap(WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>().SingleGamesButton!.SceneObject);
        var singles = WaitFor<SingleMiniGamesScreen>();
        Seconds(2f);
        Shot("single-games");
        Assert.All(singles.MiniGames, g => AssertTapAreaCovers(g.ClickButton, g.PreviewRenderer!));
        var unbuilt = singles.MiniGames.First(g => !session.IsGameBuilt(g.GameId));
        var logged = session.Host.Log.Entries.Count;
        Tap(unbuilt.ClickButton.SceneObject);
        RunUntil(() => session.Host.Log.Entries.Skip(logged).Any(e => e.Message == MainMenuScenario.TakingInputLine), "the menu to come back after the game");
        Assert.Contains(session.Host.Log.Entries.Skip(logged), e => e.Message.Contains("not in the scene catalogue", StringComparison.Ordinal));
        BackOnMainScreen();
        Shot("main-menu-after-games");
    }

    /// <summary>The first launch's hand, step by step, to the first game (not built yet), and the menu back without it.</summary>
    private void FirstLaunch()
    {
        var menu = WaitFor<EduTumbli.MetaGame.MainMenu.MainMenuScreen>();
        var tutorial = WaitFor<ClickButtonTutorial>();
        WaitForStep(tutorial, menu.TutorialButton);
        Seconds(1f);
        Shot("first-launch-main");
        TapAt(menu.RusAlphabetButton!.Transform.Position);
        var alphabet = WaitFor<AlphabetScreen>();
        WaitForStep(tutorial, alphabet.TutorialButton);
        Seconds(1f);
        Shot("first-launch-alphabet");
        TapAt(alphabet.Letters[0].BackgroundTransform!.Position);
        var letter = WaitFor<MiniGameScreen>();
        WaitForStep(tutorial, letter.TutorialButton);
        Seconds(1f);
        Shot("first-launch-letter");
        TapAt(letter.MiniGames[0].PreviewRenderer!.Transform.Position);
        RunUntil(() => _session.Scene.Name != MainMenuScene.Name, "the first game to start");
        Seconds(2f);
        Shot("first-launch-game");
        LeaveGame();
    }

    private void WaitForStep(ClickButtonTutorial tutorial, IMainMenuTutorialButton target) =>
        RunUntil(() => ReferenceEquals(tutorial.Animator!.TargetButton, target) && tutorial.Animator.MaskFollows.Count > 0, $"the overlay at {target.TutorialTarget.Name}");

    /// <summary>The first launch's hand holds every tap but the one it shows, so these taps go where it points, whatever is in front.</summary>
    private void TapAt(Vector3 world)
    {
        _session.TapAt(world);
        Seconds(0.3f);
    }

    /// <summary>A tap anywhere on the picture a child sees reaches its button, at any aspect.</summary>
    private static void AssertTapAreaCovers(Galvor.Controls.Layout.LayoutRectPointerEvents button, Renderer picture)
    {
        var area = button.GetComponent<Galvor.Controls.Layout.LayoutRect>()!.GetRectInfo();
        var bounds = picture.Bounds;
        var inset = bounds.Size * 0.02f;
        foreach (var corner in new[] { bounds.Min + inset, bounds.Max - inset, new Vector3(bounds.Min.X + inset.X, bounds.Max.Y - inset.Y, 0f), new Vector3(bounds.Max.X - inset.X, bounds.Min.Y + inset.Y, 0f) })
        {
            Assert.True(area.IncludeWorldPoint(corner with { Z = area.Position.Z }, 0f), $"the tap area of '{button.Name}' ({area.Position}, {area.Size}) leaves out its picture's corner {corner} (picture {bounds.Min}..{bounds.Max})");
        }
    }

    /// <summary>Out of a running game through its exit button (two taps) and the leave question's "yes", back on the main screen.</summary>
    private void LeaveGame()
    {
        var exit = WaitFor<EduTumbli.GameCore.ExitGame.ExitMenuButton>();
        Tap(exit.SceneObject);
        Tap(exit.SceneObject);
        var yes = _session.WaitFor("Yes", Patience);
        Seconds(0.5f);
        Tap(yes);
        BackOnMainScreen();
    }

    /// <summary>The menu is back after a game; a letter screen it reopens is left through the back button.</summary>
    private void BackOnMainScreen()
    {
        RunUntil(() => _session.Scene.Name == MainMenuScene.Name && _session.Host.FindObjectOfType<EduTumbli.MetaGame.MainMenu.MainMenuScreen>() is not null, "the main menu to be back");
        Seconds(2f);
        while (_session.Host.FindObjectOfType<MiniGameScreen>() is not null || _session.Host.FindObjectOfType<AlphabetScreen>() is not null)
        {
            Tap(_session.Find<MainMenuNavigationBar>().Back!.SceneObject);
            Seconds(1f);
        }
    }

    private T WaitFor<T>()
        where T : class => _session.WaitFor<T>(Patience);

    private void Tap(Tumbli.Engine.Core.SceneObject target)
    {
        _session.Tap(target);
        Seconds(0.3f);
    }

    private void Seconds(float seconds) => _session.StepSeconds(seconds);

    private void Shot(string name) => _session.Shot(Path.Combine("menu-walk", $"{name}-{_aspect}.png"));

    private void RunUntil(Func<bool> condition, string what) => _session.StepUntil(condition, what, Patience);
}
