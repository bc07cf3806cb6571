/*
 * Plays single strokes through DrawSymbolStage and reads the painted share from the stroke's Fill
 * and the path dots from its PathDrawer. One test drags with widely spaced samples and expects the
 * whole stroke painted; the other leaves the line part way and expects the paint gone and the
 * brush back at the start. A brush must be picked before tracing, and earlier strokes must be
 * finished before a later one gets its turn.
 */
using System.Numerics;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Rendering;
using Tumbli.TestKit;

namespace Tumbli.Games.Tests.DrawLetter;

/// <summary>Tracing at a child's pace, quick or clumsy: a brisk stroke is followed all the way, and a stroke that went wrong begins again on its start dot.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class BriskTracingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("А", 0, 0.1f)]
    [InlineData("А", 0, 0.25f)]
    [InlineData("О", 0, 0.08f)]
    [InlineData("R", 1, 0.1f)]
    [InlineData("А", 1, 0.5f)]
    public void A_brisk_stroke_is_traced_whole_however_far_the_finger_moves_between_two_samples(string letter, int index, float step)
    {
        // The step is the share of the stroke between two samples: 0.25 gives four points at 0.25,
        // 0.5, 0.75 and 1, while 0.5 gives only the middle and the end.
        using var session = GameSession.Start(_folder.Path);
        var stage = new DrawSymbolStage(session);
        stage.Start(letter);
        stage.PickBrush(1);
        var strokes = stage.Strokes();
        // Strokes before the tested one are traced with the default fine step, so only the stroke
        // under test sees the coarse samples.
        for (var i = 0; i < index; i++)
        {
            stage.Trace(strokes[i]);
            session.StepUntil(() => strokes[i].Fill!.FinishAmount >= 1f, $"stroke {i + 1} to be traced");
        }

        var stroke = strokes[index];
        stage.WaitForTurn(stroke);
        var camera = Camera.Main(session.Host)!;
        var samples = DrawSymbolStage.Along(stroke, 0f, 1f, step).ToList();
        // The largest gap in screen pixels between neighbouring samples is worked out only for the
        // failure message; the check itself does not depend on it.
        var farthest = samples.Zip(samples.Skip(1), (a, b) => Vector3.Distance(camera.WorldToScreenPoint(a), camera.WorldToScreenPoint(b))).Max();

        session.DragAlong(stroke.Thumb!.SceneObject, samples);
        session.StepSeconds(0.3f);

        Assert.True(stroke.Fill!.FinishAmount >= 1f, $"{stroke.Fill.FinishAmount:0.00} of the stroke traced with samples up to {farthest:0} px apart");
        Assert.All(stroke.PathDrawer!.Points, dot => Assert.False(dot.Visible, $"a dot at {dot.Transform.Position} was skipped"));
    }

    [Theory]
    [InlineData("А", 0.4f)]
    [InlineData("Б", 0.6f)]
    public void A_stroke_whose_drag_left_the_line_begins_again_on_its_start_dot(string letter, float strayAt)
    {
        using var session = GameSession.Start(_folder.Path);
        var stage = new DrawSymbolStage(session);
        stage.Start(letter);
        stage.PickBrush(2);
        var stroke = stage.Strokes()[0];
        stage.WaitForTurn(stroke);
        // Read from the spline at 0 rather than from the brush, so the later check compares
        // against the line's own start.
        var start = stroke.SplineGeometry.GetPointInfo(0f).position;

        // Along the line, then off to the side of it.
        var along = DrawSymbolStage.Along(stroke, 0f, strayAt).ToList();
        var side = along[^1] + new Vector3(1.2f, 0f, 0f);
        // Six points lead away from the last one on the line in steps of 0.2 units along X, ending
        // 1.2 units off, so the drag drifts away instead of jumping.
        session.DragAlong(stroke.Thumb!.SceneObject, [.. along, .. Enumerable.Range(1, 6).Select(i => Vector3.Lerp(along[^1], side, i / 6f))]);
        session.StepSeconds(0.3f);

        Assert.True(stroke.Fill!.FinishAmount < 0.01f, $"{stroke.Fill.FinishAmount:0.00} of the stroke stays painted after the drag left it");
        Assert.True(Vector3.Distance(start, stroke.Thumb.Transform.Position) < 0.1f, $"the brush waits at {stroke.Thumb.Transform.Position}, not on the start dot at {start}");
        // At least one dot must show again, or the child would have no path left to follow on the
        // second try.
        Assert.Contains(stroke.PathDrawer!.Points, dot => dot.Visible);

        stage.Trace(stroke);
        session.StepSeconds(0.3f);

        Assert.True(stroke.Fill.FinishAmount >= 1f, $"only {stroke.Fill.FinishAmount:0.00} of the stroke traced from its start dot again");
    }
}
