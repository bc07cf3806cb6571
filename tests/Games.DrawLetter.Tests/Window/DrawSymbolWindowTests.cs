using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.DrawLetter;
using Galvor.Game.LearnWrite.Slider;
using Galvor.Scenarios;
using Tumbli.App;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.DrawLetter;
using Tumbli.TestKit;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// The draw-the-letter scene in the program's window at 16:9 and 4:3: its start (the brushes with
/// the hand), the letter half traced, and its end; a scripted finger taps a brush and traces the
/// strokes. Kept under the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DrawSymbolWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Ж", 960, 540, "16x9")]
    [InlineData("Ж", 720, 540, "4x3")]
    [InlineData("R", 960, 540, "16x9")]
    [InlineData("R", 720, 540, "4x3")]
    public void The_scene_shows_its_brushes_the_letter_being_traced_and_the_traced_letter(string letter, int width, int height, string aspect)
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder.Path, Width = width, Height = height };
        using var app = GameApp.Create(options);
        using var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });
        app.Start();
        StartUpWait.StepUntilStarted(app, () => window.RunFrame(GameApp.FrameSeconds));

        var finger = new ScriptedPointerSource();
        PointerInput.Of(app.Host).Source = finger;
        var switcher = app.Project.Container.Resolve<IScenesSwitcher>();
        var run = switcher.RunSceneScenarioAsync<EduGameResult, EduGamesScenario, EduGameArgs>(
            new RunSceneArgs<EduGameArgs>(DrawSymbolScene.Name, "TransitionRR", "game_calm", null, DrawSymbolStage.Args(letter)));
        DrawSymbolScenario? scenario = null;
        RunUntil(window, () => (scenario = app.Host.FindObjectOfType<DrawSymbolScenario>()) is { LetterController: not null }
            && app.Host.Scenes.ActiveScene.Name == DrawSymbolScene.Name);
        Frames(window, 150);
        var name = $"drawsymbol-{(letter == "Ж" ? "ru" : "en")}-{aspect}";
        Shot(window, $"{name}-start.png");

        Play(window, finger, ScreenOf(scenario!.BrushButtons[1].Transform.Position), []);
        var strokes = new List<SplineSlider>();
        scenario.LetterController!.SceneObject.GetComponentsInChildren(strokes, includeInactive: true);
        for (var i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            RunUntil(window, () => stroke.Thumb!.SceneObject.ActiveInHierarchy && scenario.LetterController.Transform.LocalScale.X > 0.99f);
            Frames(window, 30);
            var to = i == strokes.Count - 1 ? 0.5f : 1f;
            Play(window, finger, ScreenOf(stroke.Thumb!.Transform.Position), [.. DrawSymbolStage.Along(stroke, 0f, to).Select(ScreenOf)]);
            if (i == strokes.Count - 1)
            {
                Frames(window, 20);
                Shot(window, $"{name}-middle.png");
                Play(window, finger, ScreenOf(stroke.Thumb.Transform.Position), [.. DrawSymbolStage.Along(stroke, 0.5f, 1f).Select(ScreenOf)]);
            }
        }

        Frames(window, 60);
        Shot(window, $"{name}-end.png");
        RunUntil(window, () => run.GetAwaiter().IsCompleted);

        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));

        Vector2 ScreenOf(Vector3 world)
        {
            var p = Camera.Main(app.Host)!.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Presses at a point and moves through the path a frame a step, then lifts: a tap when the path is empty.</summary>
    private static void Play(GameWindow window, ScriptedPointerSource finger, Vector2 press, IReadOnlyList<Vector2> path)
    {
        finger.Down(press);
        foreach (var point in path)
        {
            finger.Wait().Move(point);
        }

        finger.Wait().Up();
        while (finger.PendingFrames > 0)
        {
            window.RunFrame(GameApp.FrameSeconds);
        }

        Frames(window, 2);
    }

    private static void RunUntil(GameWindow window, Func<bool> condition)
    {
        for (var frame = 0; frame < 1800 && !condition(); frame++)
        {
            window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.True(condition(), "the scene did not get there within 30 s of frames");
    }
}
