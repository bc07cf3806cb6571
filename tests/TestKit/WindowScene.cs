using System.Numerics;
using EduTumbli.EduGames.Core;
using Galvor.Scenarios;
using Tumbli.App;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Rendering;

namespace Tumbli.TestKit;

/// <summary>
/// The program in a bare window of its own, a game scene switched to with a round's arguments, and pointer
/// strokes given to a scene object's handlers: for the window tests that drive a scene without the session.
/// </summary>
public static class WindowScene
{
    public static (GameApp App, GameWindow Window, Galvor.Core.Asyncs.Promise<EduGameResult> Run) Open(string folder, int width, int height, string scene, string letter)
    {
        var options = new AppOptions { DataFolder = folder, Width = width, Height = height };
        var app = GameApp.Create(options);
        var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });
        app.Start();
        StartUpWait.StepUntilMenuRequested(app, () => window.RunFrame(GameApp.FrameSeconds));

        var switcher = app.Project.Container.Resolve<IScenesSwitcher>();
        var run = switcher.RunSceneScenarioAsync<EduGameResult, EduGamesScenario, EduGameArgs>(
            new RunSceneArgs<EduGameArgs>(scene, "TransitionRR", "game_calm", null, new EduGameArgs(letter, letter, "Meadow", "Letter", 1, 1, 3, false)));
        return (app, window, run);
    }

    public static void RunUntil(GameWindow window, Func<bool> condition, int frames = 1800)
    {
        for (var frame = 0; frame < frames && !condition(); frame++)
        {
            window.RunFrame(GameApp.FrameSeconds);
        }

        if (!condition())
        {
            throw new SessionStepException($"the scene did not get there within {frames} frames");
        }
    }

    public static PointerEventData At(Tumbli.Engine.Core.EngineHost host, Vector3 world)
    {
        var camera = Camera.Main(host) ?? throw new InvalidOperationException("The scene has no main camera.");
        var p = camera.WorldToScreenPoint(world);
        return new PointerEventData { Position = new Vector2(p.X, p.Y) };
    }
}
