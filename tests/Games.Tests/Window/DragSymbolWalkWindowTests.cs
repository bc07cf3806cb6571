using System.Numerics;
using EduTumbli.EduGames.DragSymbol;
using EduTumbli.GameCore.FinishGame;
using EduTumbli.MetaGame.MainMenu;
using EduTumbli.MetaGame.MainMenu.Alphabet;
using EduTumbli.MetaGame.MainMenu.Letters;
using Tumbli.App;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A DragSymbol game played in the program's window as a child plays it, with a scripted mouse:
/// from the main menu to the Russian alphabet, the letter "А", the game's tile, every round (a
/// wrong drop first, then each letter dragged onto its place), the end bubbles (one popped, then
/// the exit), and back on the letter screen with the game done. Each step is shot under "dragsymbol-walk" in the test
/// output folder for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DragSymbolWalkWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ScriptedPointerSource _pointer = new();
    private GameApp _app = null!;
    private GameWindow _window = null!;
    private string _game = string.Empty;

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle")]
    [InlineData("DragSymbolCloud")]
    [InlineData("DragSymbolNature")]
    [InlineData("DragSymbolTrain")]
    public void A_child_goes_from_the_main_menu_through_every_round_and_the_bubbles_back_to_the_letter_screen(string id)
    {
        display.Require();
        _game = id;

        var options = new AppOptions { DataFolder = _folder.Path, Width = 1280, Height = 720 };
        using var app = _app = GameApp.Create(options);
        using var window = _window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });
        PointerInput.Of(app.Host).Source = _pointer;
        app.Start();

        // A child who has launched the game before: the first launch's guided walk is behind them.
        var bootstrap = (Galvor.Bootstrap.BootstrapService)app.Project.Container.Resolve<Galvor.Bootstrap.IBootstrapService>();
        RunUntil(() => bootstrap.IsComplete, "the start-up");
        app.Project.Container.Resolve<EduTumbli.PlayerData.IFirstLaunchCheck>().SaveFirstLaunchCompleted();
        StartUpWait.StepUntilStarted(app, () => window.RunFrame(GameApp.FrameSeconds));

        var menu = WaitFor<MainMenuScreen>();
        Seconds(1.5f);
        Shot("1-main-menu");
        Tap(menu.RusAlphabetButton!.SceneObject);
        var alphabet = WaitFor<AlphabetScreen>();
        Seconds(1.5f);
        Shot("2-alphabet");
        Tap(alphabet.Letters.First(l => l.Letter == "А").ClickButton.SceneObject);
        var letter = WaitFor<MiniGameScreen>();
        Seconds(2f);
        var tile = letter.GetMiniGameView(id).ClickButton.SceneObject;
        BringIntoView(tile);
        Shot("3-letter");
        Tap(tile);

        var rounds = GameRounds.OfLetterGame(id, "Russian", "А");
        for (var round = 0; round < rounds.Count; round++)
        {
            var task = rounds[round].Args.Task;
            DragSymbolScenario? scenario = null;
            RunUntil(() => (scenario = _app.Host.FindObjectOfType<DragSymbolScenario>()) is { GameActive: true } && Letters(scenario) == task.ToUpperInvariant(), $"round {round + 1} ({task}) to take letters");
            Seconds(1f);
            Shot($"4-round{round + 1}-start");
            DropWrong(scenario!);
            foreach (var place in scenario!.InsertingPlaces)
            {
                var element = scenario.InsertingElements.First(e => !e.IsComplete && place.IsMatch(e));
                RunUntil(() => element.DraggableItem.IsEnabled, $"letter {element.Task} to be ready");
                DragObject(element.SceneObject, place.SceneObject);
                Assert.True(place.Complete, $"round {round + 1}: the place of {place.Task} did not take the letter dragged onto it");
            }

            Seconds(0.8f);
            Shot($"5-round{round + 1}-word");
            // Every skin but the train hides its word in the ending; the train's ends with the punches.
            var frames = 0;
            RunUntil(() => scenario.IsDestroyed || scenario.InsertingPlaces.All(p => p.Transform.LocalScale.X < 0.01f) || ++frames > 300, $"round {round + 1}'s ending");
            Seconds(1.5f);
            Shot($"6-round{round + 1}-ending");
        }

        FinishGameBubble? bubble = null;
        RunUntil(() => (bubble = _app.Host.FindObjectOfType<FinishGameBubble>()) is not null && IsOnScreen(bubble.SceneObject), "the end bubbles");
        Seconds(1.5f);
        Shot("7-bubbles");
        var exit = WaitFor<FinishGameBubblesExitButton>();
        Seconds(2f);
        Tap(exit.ExitButton!.SceneObject);
        RunUntil(() => _app.Host.Scenes.ActiveScene.Name == MainMenuScene.Name && _app.Host.FindObjectOfType<MainMenuScenario>() is not null, "the main menu to be back");
        Seconds(3f);
        Shot("8-back");
        RunUntil(() => _app.Host.FindObjectOfType<EduTumbli.MetaGame.Rewards.PuzzleRewardScreen>() is null, "the letter's puzzle reward to close");
        Seconds(1f);
        Shot("9-letter-after");
        Assert.NotNull(_app.Host.FindObjectOfType<MiniGameScreen>());
        Assert.Equal(1, _app.Project.Container.Resolve<EduTumbli.PlayerData.ILetterMiniGamePassedResolver>().GetGamePassedCount("Russian", "А", id));
        Assert.False(_app.Host.Log.HasErrors, string.Join("\n", _app.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error)));
    }

    private static string Letters(DragSymbolScenario scenario) => string.Concat(scenario.InsertingPlaces.Select(p => p.Task));

    /// <summary>The first letter let go over another letter's place: it flies back.</summary>
    private void DropWrong(DragSymbolScenario scenario)
    {
        var element = scenario.InsertingElements[0];
        var wrong = scenario.InsertingPlaces.First(p => !p.IsMatch(element));
        DragObject(element.SceneObject, wrong.SceneObject);
        Seconds(0.7f);
        Assert.False(wrong.Complete);
    }

    /// <summary>The letter screen's row swiped along until the tile stands well inside the window (the later games lie to the right).</summary>
    private void BringIntoView(SceneObject tile)
    {
        var width = Screen.Of(_app.Host).Width;
        for (var i = 0; i < 12 && !(IsOnScreen(tile) && ScreenPointOf(tile).X is var x && x > width * 0.15f && x < width * 0.85f); i++)
        {
            _pointer.Move(new Vector2(width * 0.8f, 600f)).Wait().Drag(new Vector2(width * 0.8f, 600f), new Vector2(width * 0.45f, 600f), 20);
            Play();
            Seconds(1f);
        }

        // The row glides on after a swipe: the tap waits until it stands still.
        var at = ScreenPointOf(tile);
        for (var i = 0; i < 20; i++)
        {
            Seconds(0.25f);
            var now = ScreenPointOf(tile);
            if (Vector3.Distance(now, at) < 0.5f)
            {
                break;
            }

            at = now;
        }
    }

    private T WaitFor<T>()
        where T : class
    {
        T? found = null;
        RunUntil(() => (found = _app.Host.FindObjectOfType<T>()) is not null, $"a {typeof(T).Name}");
        return found!;
    }

    private void Tap(SceneObject target)
    {
        var at = ScreenPointOf(target);
        _pointer.Move(new Vector2(at.X, at.Y)).Wait().Tap(new Vector2(at.X, at.Y));
        Play();
        Seconds(0.3f);
    }

    private void DragObject(SceneObject from, SceneObject to)
    {
        var (a, b) = (ScreenPointOf(from), ScreenPointOf(to));
        _pointer.Move(new Vector2(a.X, a.Y)).Wait().Drag(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), 24);
        Play();
        Seconds(0.2f);
    }

    private bool IsOnScreen(SceneObject target)
    {
        try
        {
            ScreenPointOf(target);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Where the front camera that sees the object draws it.</summary>
    private Vector3 ScreenPointOf(SceneObject target)
    {
        var screen = Screen.Of(_app.Host);
        foreach (var camera in Camera.AllCameras(_app.Host).Where(c => c.TargetTexture is null && (c.CullingMask & (1 << target.Layer)) != 0).OrderByDescending(c => c.Depth))
        {
            var at = camera.WorldToScreenPoint(GameSession.AimOf(target));
            if (at.X >= 0f && at.Y >= 0f && at.X < screen.Width && at.Y < screen.Height)
            {
                return at;
            }
        }

        throw new InvalidOperationException($"no camera shows '{target.Name}'");
    }

    private void Play()
    {
        while (_pointer.PendingFrames > 0)
        {
            _window.RunFrame(GameApp.FrameSeconds);
        }
    }

    private void Seconds(float seconds) => Frames(_window, (int)MathF.Ceiling(seconds / GameApp.FrameSeconds), GameApp.FrameSeconds);

    private void Shot(string name) => WindowShots.Shot(_window, Path.Combine("dragsymbol-walk", _game.ToLowerInvariant(), $"{name}.png"));

    private void RunUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; frame < 1800 && !condition(); frame++)
        {
            _window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.True(condition(), $"waited 30 s of frames for {what} in '{_app.Host.Scenes.ActiveScene.Name}'; the log ends: {string.Join("\n", _app.Host.Log.Entries.TakeLast(8).Select(e => e.Message))}");
    }
}
