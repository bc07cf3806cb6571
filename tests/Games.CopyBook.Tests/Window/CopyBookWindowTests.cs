using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using Galvor.Scenarios;
using Tumbli.App;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.TestKit;
using Tumbli.Engine.Tests.Storage;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.CopyBook;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A CopyBook and a CopyArt round in the program's window at 16:9 and 4:3, traced by a scripted finger: the
/// guide arrived at the first stroke, a stroke half traced, and the guide on its target at the end; kept under
/// the test output folder.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CopyBookWindowTests(VirtualDisplay display) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("CopyBook", "3", 960, 540, "16x9")]
    [InlineData("CopyBook", "3", 720, 540, "4x3")]
    [InlineData("CopyArt", "1", 960, 540, "16x9")]
    [InlineData("CopyArt", "1", 720, 540, "4x3")]
    public void A_round_shows_its_figure_guide_and_tracing_from_start_to_end(string scene, string task, int width, int height, string aspect)
    {
        display.Require();
        var options = new AppOptions { DataFolder = _folder.Path, Width = width, Height = height };
        using var app = GameApp.Create(options);
        using var window = new GameWindow(app.Host, GameApp.WindowOptions(options) with { TargetFps = 0 });
        app.Start();
        StartUpWait.StepUntilMenuRequested(app, () => window.RunFrame(GameApp.FrameSeconds));

        var switcher = app.Project.Container.Resolve<IScenesSwitcher>();
        var run = switcher.RunSceneScenarioAsync<EduGameResult, EduGamesScenario, EduGameArgs>(
            new RunSceneArgs<EduGameArgs>(scene, "TransitionRR", "game_calm", null, new EduGameArgs("", task, "", scene, 1, 0, 3, true)));
        LineFigureController? figure = null;
        RunUntil(window, () => (figure = app.Host.Scenes.ActiveScene.Name == scene ? app.Host.FindObjectOfType<LineFigureRound>()?.Figure : null) is not null && StrokeTracer.IsTraceable(figure, 0));
        Frames(window, 40);
        var name = $"{scene.ToLowerInvariant()}-{aspect}";
        Shot(window, $"{name}-start.png");

        var tracer = new StrokeTracer(app.Host, () => window.RunFrame(GameApp.FrameSeconds));
        tracer.Trace(figure!, 0);
        RunUntil(window, () => StrokeTracer.IsTraceable(figure!, 1));
        var path = StrokeTracer.Path(figure!, 1);
        tracer.Drag(figure!.Thumbs[1].Position, path.Take(path.Count / 2));
        Frames(window, 20);
        Shot(window, $"{name}-middle.png");

        tracer.Drag(figure.Thumbs[1].Position, path.Skip(path.Count / 2));
        for (var s = 2; s < figure.Thumbs.Count; s++)
        {
            var stroke = s;
            RunUntil(window, () => StrokeTracer.IsTraceable(figure, stroke));
            tracer.Trace(figure, stroke);
        }

        RunUntil(window, () => figure.ThumbBug!.Transform.Parent == figure.BugTarget!.BugPoint);
        Frames(window, 30);
        Shot(window, $"{name}-end.png");
        RunUntil(window, () => run.GetAwaiter().IsCompleted);

        Assert.True(run.GetAwaiter().GetResult().Completed);
        Assert.False(app.Host.Log.HasErrors, string.Join("\n", app.Host.Log.Entries));
    }

    private static void RunUntil(GameWindow window, Func<bool> condition)
    {
        for (var frame = 0; frame < 1800 && !condition(); frame++)
        {
            window.RunFrame(GameApp.FrameSeconds);
        }

        Assert.True(condition(), "the round did not get there within 30 s of frames");
    }
}
