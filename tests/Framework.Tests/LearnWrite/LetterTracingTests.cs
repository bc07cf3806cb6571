/*
 * Plays a letter's scenario while a scripted finger drags along its strokes, and compares the
 * StartPart and CompletePart events with the mesh fill, the dots and the thumb. RunScenarioByParts
 * runs as a promise on the letter's root, so frames must be stepped before the first stroke is
 * ready and again between strokes. World supplies the geometry from which the finger's path is
 * made.
 */
using System.Numerics;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.LearnWrite.Support;
using Galvor.Splines.Core;

namespace Galvor.Framework.Tests.LearnWrite;

/// <summary>A two-stroke letter traced through the engine: a scripted finger, the event system, the slider, the stroke mesh and the write target.</summary>
public class LetterTracingTests
{
    // The letter "Г": a downstroke, then the bar to the right at the top.
    private static readonly Vector3[] Down = [new(-1, 2, 0), new(-1, 0, 0), new(-1, -2, 0)];
    /// <summary>
    /// Begins at the corner where the downstroke began and bows up by 0.1 in the middle.
    /// </summary>
    private static readonly Vector3[] Bar = [new(-1, 2, 0), new(0.2f, 2.1f, 0), new(1.5f, 2, 0)];

    private static GalvorSplineGeometry World(TracingWorld.Stroke stroke)
    {
        // A copy in world space is needed because the finger moves in the world, while the letter
        // may be shifted, by 0.5 along x in the first test.
        var g = new GalvorSplineGeometry();
        stroke.Spline.CopyToWorld(g);
        return g;
    }

    [Fact]
    public void A_drag_along_each_stroke_fills_its_mesh_and_completes_the_letter()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Ge", new Vector3(0.5f, 0f, 0f), Down, Bar);
        var presenter = letter.View.Presenter;
        var started = new List<string>();
        var completed = new List<bool>();
        presenter.StartPart += (spline, _) => started.Add(spline!.SceneObject.Name);
        presenter.CompletePart += completed.Add;
        var done = false;
        // The wrapper sets done only after the awaited scenario has returned, so it shows the end
        // of the whole letter, not of a stroke.
        letter.Root.Promise(async () =>
        {
            await presenter.RunScenarioByParts();
            done = true;
        });
        world.Step(2);
        Assert.Equal(["Stroke0"], started);

        var first = letter.Strokes[0];
        var meshBefore = first.Fill.GetMesh().VertexCount;
        world.Drag(TracingWorld.Along(World(first), 0f, 1f, 0.02f));
        Assert.Equal(1f, first.Fill.FinishAmount);
        Assert.True(first.Fill.GetMesh().VertexCount > meshBefore);
        Assert.All(first.Drawer.Points, dot => Assert.False(dot.Visible));
        // The value is false after the first stroke and true after the second, which ends the
        // letter.
        Assert.Equal([false], completed);

        world.Step(2);
        Assert.Equal(["Stroke0", "Stroke1"], started);
        var second = letter.Strokes[1];
        world.Drag(TracingWorld.Along(World(second), 0f, 1f, 0.02f));
        world.Step(2);
        Assert.Equal([false, true], completed);
        Assert.True(done);
    }

    [Fact]
    public void A_drag_that_leaves_the_stroke_stops_filling_and_completes_nothing()
    {
        using var world = new TracingWorld();
        var letter = world.BuildLetter("Ge", Vector3.Zero, Down, Bar);
        var presenter = letter.View.Presenter;
        var completed = new List<bool>();
        presenter.CompletePart += completed.Add;
        letter.Root.Promise(presenter.RunScenarioByParts);
        world.Step(2);

        var first = letter.Strokes[0];
        var geometry = World(first);
        var resets = 0;
        first.Thumb.resetDrag += _ => resets++;
        // Down the first third, then off to the side, then on down beside the stroke.
        var path = TracingWorld.Along(geometry, 0f, 0.3f, 0.02f)
            .Concat(TracingWorld.Along(geometry, 0.3f, 1f, 0.02f, new Vector3(1.5f, 0f, 0f)));
        world.Drag(path);
        // The fill stays near 0.3, where the path jumped 1.5 units aside; the margin allows for
        // the 0.02 steps of the finger.
        Assert.InRange(first.Fill.FinishAmount, 0.25f, 0.35f);
        Assert.True(resets >= 1);
        Assert.Empty(completed);
        Assert.False(first.Thumb.IsDragging);

        // The child starts again on the thumb and finishes the stroke.
        world.Drag(TracingWorld.Along(geometry, first.Fill.FinishAmount, 1f, 0.02f));
        Assert.Equal([false], completed);
    }
}
