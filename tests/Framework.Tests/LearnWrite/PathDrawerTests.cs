/*
 * Checks the dots drawn along a stroke: how many GeneratePath places and where, and which are
 * visible while the stroke is revealed and traced. Visibility is bounded from two sides: the
 * finish amount grows during ShowAnimation, and the start amount follows the tracing and hides
 * what lies behind it. Initialize comes before GeneratePath in these tests, and new dots stay
 * hidden until a reveal.
 */
using System.Numerics;
using Galvor.Framework.Tests.LearnWrite.Support;

namespace Galvor.Framework.Tests.LearnWrite;

public class PathDrawerTests
{
    private static TracingWorld.Stroke Straight(TracingWorld world, float length)
    {
        var letter = world.BuildLetter("Line", Vector3.Zero, [new Vector3(0, 0, 0), new Vector3(length, 0, 0)]);
        var stroke = letter.Strokes[0];
        stroke.Drawer.Initialize();
        return stroke;
    }

    /// <summary>
    /// The rows fit a spacing of 0.7: 7 / 0.7 = 10, 1.75 / 0.7 = 2.5 becomes 2, 0.35 / 0.7 = 0.5
    /// becomes 0, and 2.45 / 0.7 = 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(7f, 10)]
    [InlineData(1.75f, 2)]
    [InlineData(0.35f, 0)]
    [InlineData(2.45f, 4)]
    public void Dot_count_is_the_length_over_the_spacing_rounded_half_to_even_plus_the_finish_mark(float length, int dots)
    {
        using var world = new TracingWorld();
        var stroke = Straight(world, length);
        stroke.Drawer.GeneratePath();
        Assert.Equal(dots + 1, stroke.Drawer.Points.Count);
        var table = stroke.Drawer.SplineLength!;
        // The finish mark is the last point and stands 0.001 units before the end of the stroke.
        Assert.True(Vector3.Distance(table.GetPoint(length - 0.001f).position, stroke.Drawer.Points[^1].Transform.Position) < 1e-3f);
        // Fewer than two regular dots leave no pair to measure. The real spacing is the length
        // shared out evenly, so 1.75 with 2 dots gives 0.875 and not 0.7.
        if (dots > 1)
        {
            var spacing = Vector3.Distance(stroke.Drawer.Points[0].Transform.Position, stroke.Drawer.Points[1].Transform.Position);
            Assert.Equal(length / dots, spacing, 3);
        }

        Assert.All(stroke.Drawer.Points, p => Assert.False(p.Visible));
    }

    [Fact]
    public void A_dot_within_the_minimum_distance_of_an_earlier_one_is_left_out()
    {
        using var world = new TracingWorld();
        // Out along x and straight back: the way back passes over the dots of the way out.
        var letter = world.BuildLetter("Hook", Vector3.Zero, [new Vector3(0, 0, 0), new Vector3(2.1f, 0, 0), new Vector3(0, 0.05f, 0)]);
        var drawer = letter.Strokes[0].Drawer;
        drawer.Initialize();
        // The count that a stroke without close dots would get, worked out with the same rounding;
        // leaving out even one dot brings the total below n + 1.
        var n = (int)MathF.Round(drawer.SplineLength!.length / drawer.Offset, MidpointRounding.ToEven);
        drawer.GeneratePath();
        Assert.True(drawer.Points.Count < n + 1);
    }

    [Fact]
    public void Regenerating_destroys_the_old_dots()
    {
        using var world = new TracingWorld();
        var stroke = Straight(world, 7f);
        stroke.Drawer.GeneratePath();
        // Kept before the second call, since the old dot can no longer be reached through Points
        // afterwards.
        var old = stroke.Drawer.Points[0];
        stroke.Drawer.GeneratePath();
        world.Step();
        Assert.True(old.IsDestroyed);
        Assert.Equal(11, stroke.Drawer.Points.Count);
    }

    [Fact]
    public void Reveal_runs_at_the_show_speed_and_tracing_hides_the_dots_behind()
    {
        using var world = new TracingWorld();
        var stroke = Straight(world, 10f);
        stroke.Drawer.GeneratePath();
        stroke.Drawer.ShowAnimation();
        world.Step(15);
        Assert.InRange(stroke.Drawer.FinishAmount, 0.3f, 0.9f);
        world.Step(30);
        Assert.Equal(1f, stroke.Drawer.FinishAmount);
        Assert.All(stroke.Drawer.Points, p => Assert.True(p.Visible));

        stroke.Drawer.SetStartAmount(0.5f);
        var table = stroke.Drawer.SplineLength!;
        foreach (var dot in stroke.Drawer.Points)
        {
            var x = dot.Transform.Position.X;
            // The expected state is worked out anew from the dot's own position; 0.499 is the
            // traced 0.5 less a tolerance of 0.001.
            Assert.Equal(stroke.Slider.SplineGeometry.Projection(dot.Transform.Position, out var hit) && hit.u > 0.499f, dot.Visible);
            Assert.True(x >= -1f && x <= table.length + 1f);
        }

        // The finish mark lies at about 0.9999, beyond this amount, and still has to vanish with
        // the rest.
        stroke.Drawer.SetStartAmount(0.999f);
        Assert.All(stroke.Drawer.Points, p => Assert.False(p.Visible));
    }

    [Theory]
    [InlineData(0.4995f, true)]
    [InlineData(0.4985f, false)]
    public void Visibility_keeps_a_tolerance_behind_the_traced_amount(float u, bool visible)
    {
        using var world = new TracingWorld();
        var stroke = Straight(world, 10f);
        stroke.Drawer.GeneratePath();
        var dot = stroke.Drawer.Points[0];
        dot.Transform.Position = stroke.Slider.SplineGeometry.GetPointInfo(u).position;
        // Reveals the whole stroke first, so that only the start amount can hide the dot. With 0.5
        // traced the limit is 0.499: 0.4995 stays visible and 0.4985 does not.
        stroke.Drawer.UpdateFinishAmount(1f);
        stroke.Drawer.SetStartAmount(0.5f);
        Assert.Equal(visible, dot.Visible);
    }

    [Fact]
    public void Showing_a_stroke_already_traced_reveals_only_the_dots_beyond()
    {
        using var world = new TracingWorld();
        var stroke = Straight(world, 7f);
        world.Step();
        stroke.Drawer.GeneratePath();
        // Set before the reveal starts, so ShowAnimation itself must leave out the traced part.
        stroke.Drawer.StartAmountValue = 0.3f;
        stroke.Drawer.ShowAnimation();
        world.Step(60);
        var geometry = stroke.Slider.SplineGeometry;
        foreach (var dot in stroke.Drawer.Points)
        {
            geometry.Projection(dot.Transform.Position, out var hit);
            Assert.Equal(hit.u > 0.299f, dot.Visible);
        }
    }
}
