/*
 * Follows the finger through figures 1 to 12 of both games within one session per test. Each
 * figure takes the same path: wait until it is made, then for each stroke wait until it can be
 * traced, drag along it and confirm that it counts as traced. The check scene moves on to the next
 * figure by itself, whereas CopyArt needs a new scene run for each. The log is read once at the
 * end, so an error from any figure on the way fails the test.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>
/// Every authored figure of both games can be traced to its end by a finger that follows its strokes in order:
/// CopyArt's a round each, CopyBook's in the figure check, which plays them all one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class EveryFigureTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_figure_check_plays_every_figure_in_turn_and_takes_each_away_with_its_guide()
    {
        // The check scene is added to the session's catalogue under its own name, built from
        // CopyBook's figure data, and RunGameScene below starts it by that name.
        using var session = GameSession.Start(_folder.Path, catalogue => catalogue.Add("CopyBookTest", scene => CopyBookScene.BuildTest(scene, LineFigureDataReader.Load(Tumbli.App.GameApp.ContentRoot, CopyBookScene.Name, "ru"))));
        var tracer = new StrokeTracer(session.Host, () => session.Step());
        var run = session.RunGameScene("CopyBookTest", new EduGameArgs("", "", "", "", 1, 0, 1, false));
        var check = session.WaitFor<CopyBookTestScenario>();
        var guides = session.Find<BugFactory>().Transform;

        for (var number = 1; number <= 12; number++)
        {
            var name = $"Figure{number}";
            // "Figure1" is also the start of "Figure10", but the figures come in ascending order
            // and figure 1 is awaited first, so the prefix finds the right one.
            session.StepUntil(() => check.LineFigure is { } f && f.Name.StartsWith(name, StringComparison.Ordinal), $"figure {number} to be made");
            var figure = check.LineFigure!;
            // The count is the same at each figure, so guides and targets of earlier figures must
            // be gone from the factory by now.
            Assert.Equal(2, guides.ChildCount);
            for (var s = 0; s < figure.Thumbs.Count; s++)
            {
                var stroke = s;
                session.StepUntil(() => StrokeTracer.IsTraceable(figure, stroke), $"stroke {stroke + 1} of figure {number}");
                tracer.Trace(figure, s);
                Assert.True(StrokeTracer.IsTraced(figure, s), $"stroke {s + 1} of figure {number} was traced");
            }

            // Both are fetched while the figure still exists, to be looked at after it is gone. A
            // destroyed engine object converts to false although the C# reference is not null,
            // which is what the checks below rely on.
            var (bug, target) = (figure.ThumbBug!, figure.BugTarget!);
            session.StepUntil(() => !figure, $"figure {number} to be taken away", 240);
            Assert.False(bug, $"the guide of figure {number} went with it");
            Assert.False(target, $"the target of figure {number} went with it");
        }

        Assert.True(run.WaitForResult().Completed);
        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }

    [Fact]
    public void Every_picture_of_CopyArt_is_traced_stroke_by_stroke_to_a_completed_round()
    {
        const string scene = "CopyArt";
        using var session = GameSession.Start(_folder.Path);
        var tracer = new StrokeTracer(session.Host, () => session.Step());
        var figures = LineFigureDataReader.Load(Tumbli.App.GameApp.ContentRoot, scene, "ru");
        // Without this count, an empty or short list would let the loop pass with figures left
        // untraced.
        Assert.Equal(12, figures.Count);

        foreach (var definition in figures)
        {
            // The task picks the figure and the sixth value is the round's index, counted from
            // zero: figure 5 runs as index 4 of 12.
            var run = session.RunGameScene(scene, new EduGameArgs("", definition.Figure.ToString(System.Globalization.CultureInfo.InvariantCulture), "", "", 1, definition.Figure - 1, 12, false));
            // The scene is loaded anew for each figure; the last one's objects stay until the switch.
            LineFigureController? figure = null;
            // The search may meet the previous scene's round beside the new one, so the figure is
            // chosen by name, and a round that has no figure yet is passed over. The assignment
            // inside the condition hands the match to the code below.
            session.StepUntil(() => (figure = session.FindAll<LineFigureRound>().Select(r => r.Figure).FirstOrDefault(f => f is not null && f.Name.StartsWith($"Figure{definition.Figure}", StringComparison.Ordinal))) is not null, $"figure {definition.Figure} to be made");
            // The expected number of strokes comes from the loaded data, so a stroke lost while
            // the figure is built is noticed before tracing begins.
            Assert.Equal(definition.Strokes.Count, figure!.Thumbs.Count);
            for (var stroke = 0; stroke < figure.Thumbs.Count; stroke++)
            {
                var s = stroke;
                session.StepUntil(() => StrokeTracer.IsTraceable(figure, s), $"stroke {s + 1} of {scene} figure {definition.Figure} ({definition.Name}) to be shown");
                tracer.Trace(figure, s);
                Assert.True(StrokeTracer.IsTraced(figure, s), $"stroke {s + 1} of {scene} figure {definition.Figure} ({definition.Name}) was traced");
            }

            Assert.True(run.WaitForResult().Completed, $"{scene} figure {definition.Figure} completed its round");
        }

        Assert.False(session.Host.Log.HasErrors, string.Join("\n", session.Host.Log.Entries));
    }
}
