/*
 * Plays rounds in a running session and watches what accompanies the tracing: the guide's size
 * around each stroke, the tutorial hand, and the target that the round's index brings.
 * StrokeTracer does the tracing, and the sizes are read after short waits because they change over
 * several frames.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.CopyBook;
using Galvor.Framework.Tests.Support;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.CopyBook;

/// <summary>The guide and the tracing hand through a figure's strokes, and which guide a round gets, in the running game.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LineFigureControllerTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("CopyArt", "1", 3)]
    [InlineData("CopyArt", "5", 1)]
    public void The_guide_hides_between_strokes_but_not_after_the_last_and_the_hand_shows_for_the_first_stroke_only(string scene, string task, int strokes)
    {
        using var session = GameSession.Start(_folder.Path);
        var run = session.RunGameScene(scene, new EduGameArgs("", task, "", "", 1, 0, 3, runTutorial: true));
        var figure = session.WaitFor<LineFigureRound>().Figure!;
        var tracer = new StrokeTracer(session.Host, () => session.Step());
        var tutorial = session.Find<TutorialController>();
        var hands = new List<bool>();

        for (var s = 0; s < strokes; s++)
        {
            var stroke = s;
            session.StepUntil(() => StrokeTracer.IsTraceable(figure, stroke), $"stroke {stroke + 1}");
            // The wait gives the guide time to grow back to full size and the hand time to appear;
            // read at once, both could still be on their way.
            session.StepSeconds(0.25f);
            // One entry per stroke, taken before it is traced. Three strokes must give true,
            // false, false.
            hands.Add(tutorial.ShownCount > 0);
            Assert.Equal(1f, figure.ThumbBug!.Transform.LocalScale.Y, 2);
            tracer.Trace(figure, s);
            session.StepSeconds(0.3f);
            var last = s == strokes - 1;
            // Between strokes the guide must have shrunk to almost nothing. After the last it is
            // still needed for the jump to its target, so it only has to be clearly visible.
            Assert.True(last ? figure.ThumbBug.Transform.LocalScale.Y > 0.5f : figure.ThumbBug.Transform.LocalScale.Y < 0.01f, $"after stroke {s + 1} the guide's scale is {figure.ThumbBug.Transform.LocalScale.Y}");
        }

        Assert.Equal(Enumerable.Range(0, strokes).Select(i => i == 0), hands);
        // The counter is read after all strokes, so a hand that came up again for a later stroke
        // would raise it above one.
        Assert.Equal(1, tutorial.TutorialsCounter);
        session.StepUntil(() => figure.ThumbBug!.Transform.Parent == figure.BugTarget!.BugPoint, "the guide to land on its target", 90);
        Assert.True(run.WaitForResult().Completed);
    }

    /// <summary>
    /// The index wraps around the number of guides: with two of them, index 2 gives 2 % 2 = 0 and
    /// so Target0 again. The task stays "2" throughout, which shows that the index decides and not
    /// the figure number.
    /// </summary>
    [Theory]
    [InlineData("CopyBook", 0, "Target0")]
    [InlineData("CopyBook", 1, "Target1")]
    [InlineData("CopyBook", 2, "Target0")]
    [InlineData("CopyArt", 2, "Target0")]
    public void A_round_gets_the_guide_of_its_index_among_the_guides_there_are(string scene, int taskIndex, string target)
    {
        using var session = GameSession.Start(_folder.Path);
        session.RunGameScene(scene, new EduGameArgs("", "2", "", "", 1, taskIndex, 3, runTutorial: false));
        var figure = session.WaitFor<LineFigureRound>().Figure!;
        Assert.StartsWith(target, figure.BugTarget!.Name, StringComparison.Ordinal);
        Assert.True(Vector3.Distance(figure.BugTargetSpawnPoint!.Position, figure.BugTarget.Transform.Position) < 1e-4f);
    }
}
