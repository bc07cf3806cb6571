using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DragSymbol;
using Galvor.Scenarios;
using Tumbli.App;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A DragSymbol scene's middle round in the program's window, at 16:9 and 4:3: its start, the
/// word half placed, and its end; kept under the test output folder. Letters are put in through
/// their places, as a drop would.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DragSymbolWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("DragSymbolCastle", 960, 540, "16x9")]
    [InlineData("DragSymbolCastle", 720, 540, "4x3")]
    [InlineData("DragSymbolCloud", 960, 540, "16x9")]
    [InlineData("DragSymbolCloud", 720, 540, "4x3")]
    [InlineData("DragSymbolNature", 960, 540, "16x9")]
    [InlineData("DragSymbolNature", 720, 540, "4x3")]
    [InlineData("DragSymbolTrain", 960, 540, "16x9")]
    [InlineData("DragSymbolTrain", 720, 540, "4x3")]
    public void A_round_shows_its_scene_places_and_letters_from_start_to_end(string id, int width, int height, string aspect)
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder.Path, Width = width, Height = height };
        using var app = GameApp.Create(options);
        using var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });
        app.Start();
        StartUpWait.StepUntilMenuRequested(app, () => window.RunFrame(GameApp.FrameSeconds));

        var round = GameRounds.OfLetterGame(id, "Russian", "К")[1];
        var switcher = app.Project.Container.Resolve<IScenesSwitcher>();
        var run = switcher.RunSceneScenarioAsync<EduGameResult, EduGamesScenario, EduGameArgs>(
            new RunSceneArgs<EduGameArgs>(round.Scene, round.Transition, "game_fun", null, round.Args));
        DragSymbolScenario? scenario = null;
        RunUntil(window, () => (scenario = app.Host.Scenes.ActiveScene.Name == round.Scene ? FindScenario(app) : null) is { GameActive: true });
        Frames(window, 90);
        Shot(window, $"{id.ToLowerInvariant()}-{aspect}-start.png");

        var places = scenario!.InsertingPlaces;
        for (var i = 0; i < places.Count; i++)
        {
            var element = scenario.InsertingElements.First(e => !e.IsComplete && places[i].IsMatch(e));
            places[i].InsertElement(element);
            Frames(window, 45);
            if (i == (places.Count / 2) - 1)
            {
                Shot(window, $"{id.ToLowerInvariant()}-{aspect}-middle.png");
            }
        }

        RunUntil(window, () => run.GetAwaiter().IsCompleted || places.All(p => p.Transform.LocalScale.X < 0.01f));
        Frames(window, 70);
        Shot(window, $"{id.ToLowerInvariant()}-{aspect}-end.png");
        RunUntil(window, () => run.GetAwaiter().IsCompleted);

        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    private static DragSymbolScenario? FindScenario(GameApp app) =>
        app.Host.FindObjectOfType<DragSymbolScenario>();

    private static void RunUntil(GameWindow window, Func<bool> condition)
    {
        for (var frame = 0; frame < 1800 && !condition(); frame++)
        {
            window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.True(condition(), "the round did not get there within 30 s of frames");
    }
}
