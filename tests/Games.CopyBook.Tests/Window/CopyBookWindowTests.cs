using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using Tumbli.Engine.Tests.Window;
using Tumbli.Games.Tests.CopyBook;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.Window;

/// <summary>
/// A CopyBook and a CopyArt round in the program's window at 16:9 and 4:3, traced by a scripted finger: the
/// guide arrived at the first stroke, a stroke half traced, and the guide on its target at the end; kept under
/// the test output folder. Only the shots are drawn: the frames between them play the same.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CopyBookWindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>Thirty seconds of frames for each wait.</summary>
    private const int Patience = 1800;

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
        using var session = GameSession.StartInWindow(_folder.Path, width, height, drawsEveryFrame: false);
        var run = session.RunScene<EduGameResult, EduGameArgs>(scene, new EduGameArgs("", task, "", scene, 1, 0, 3, true), "TransitionRR", "game_calm");
        LineFigureController? figure = null;
        session.StepUntil(() => (figure = session.Scene.Name == scene ? session.Host.FindObjectOfType<LineFigureRound>()?.Figure : null) is not null && StrokeTracer.IsTraceable(figure, 0), "the first stroke to be traceable", Patience);
        session.Step(40);
        var name = $"{scene.ToLowerInvariant()}-{aspect}";
        session.Shot($"{name}-start.png");

        var tracer = new StrokeTracer(session.Host, () => session.Step());
        tracer.Trace(figure!, 0);
        session.StepUntil(() => StrokeTracer.IsTraceable(figure!, 1), "the second stroke to be traceable", Patience);
        var path = StrokeTracer.Path(figure!, 1);
        tracer.Drag(figure!.Thumbs[1].Position, path.Take(path.Count / 2));
        session.Step(20);
        session.Shot($"{name}-middle.png");

        tracer.Drag(figure.Thumbs[1].Position, path.Skip(path.Count / 2));
        for (var s = 2; s < figure.Thumbs.Count; s++)
        {
            var stroke = s;
            session.StepUntil(() => StrokeTracer.IsTraceable(figure, stroke), $"stroke {stroke + 1} to be traceable", Patience);
            tracer.Trace(figure, stroke);
        }

        session.StepUntil(() => figure.ThumbBug!.Transform.Parent == figure.BugTarget!.BugPoint, "the guide on its target", Patience);
        session.Step(30);
        session.Shot($"{name}-end.png");

        Assert.True(run.WaitForResult(Patience).Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
