/*
 * Checks chains of splines laid end to end, whose progress is a single amount from 0 to 1. Most
 * tests put up a ChainStage, set an amount or move the finger, and read back the reported amounts,
 * the fills, the dots or the thumb. The amount is split by the number of splines and not by
 * length, so the same change of amount covers more ground on a longer spline. The one-touch stroke
 * and the spline array need no such stage and are built on a bare host.
 */
using System.Numerics;
using EduTumbli.EduGames.CopyBook;
using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Tumbli.Games.Tests.CopyBook;

public sealed class MultilineTests
{
    /// <summary>
    /// With two splines the amount is doubled; the whole part is the index and the rest is the
    /// place on that spline. The join at 0.5 belongs to the second spline, while 1 stays on it as
    /// its end. Beyond the ends the place runs on: 1.1 gives 2.2 - 1 = 1.2 on the last spline, and
    /// -0.05 gives -0.1 on the first.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.25f, 0, 0.5f)]
    [InlineData(0.5f, 1, 0f)]
    [InlineData(1f, 1, 1f)]
    [InlineData(1.1f, 1, 1.2f)]
    [InlineData(-0.05f, 0, -0.1f)]
    public void Every_spline_owns_an_equal_share_of_the_amount_and_the_ends_run_on(float amount, int index, float t)
    {
        using var stage = ChainStage.Straight(8f, 2f);
        var location = stage.Multiline.GetLocation(amount);
        Assert.Equal(index, location.Index);
        Assert.Equal(t, location.T, 4);
    }

    [Fact]
    public void The_end_of_the_first_spline_is_half_the_amount_however_short_the_second_is()
    {
        using var stage = ChainStage.Straight(8f, 1f);
        Assert.True(stage.Multiline.Projection(new Vector3(8f, 0.2f, 0f), out var p, out var index));
        // By length the join would lie at 8 / 9 of the chain, by equal shares it lies at 0.5. The
        // end of the first spline and the start of the second give the same amount, so it does not
        // matter which of them the projection returns.
        Assert.Equal(0.5f, stage.Multiline.GetLocationU(new SplineLocation(p.index, p.u), index), 3);
        Assert.Equal(9f, stage.Multiline.FullLength, 3);
        Assert.Equal(new[] { 8f, 1f }, new[] { stage.Multiline.GetSplineLength(0), stage.Multiline.GetSplineLength(1) }.Select(l => MathF.Round(l, 3)));
    }

    [Fact]
    public void A_finger_at_the_end_of_the_first_spline_is_carried_onto_the_second_in_the_same_move()
    {
        using var stage = ChainStage.Straight(8f, 2f);
        stage.BeginDrag();
        // 0.48 is 0.96 of the first spline, just short of the join. Slider and chain are both set,
        // so they start the move from the same amount.
        stage.Slider.UpdateAmount(0.48f);
        stage.Multiline.Amount = 0.48f;

        // Four hundredths of the way along the second spline: inside the window of ±0.05 that spans the join.
        var target = stage.Multiline.SplinesGeometry[1].GetPointInfo(0.04f).position;
        stage.Slider.ApplyThumbProjection(target + new Vector3(0f, 0.1f, 0f), limit: true);

        // The target is 0.04 into the second spline, and (1 + 0.04) / 2 = 0.52.
        Assert.Equal(0.52f, stage.Multiline.Amount, 3);
        Assert.Equal(0.52f, stage.Reported[^1], 3);
        var fills = stage.Multiline.Fills.Select(f => (f!.FinishAmount, f.SceneObject.ActiveSelf)).ToList();
        // The spline left behind must be filled to exactly 1, or a gap would remain at the join.
        Assert.Equal(1f, fills[0].FinishAmount);
        Assert.Equal(0.04f, fills[1].FinishAmount, 3);
        Assert.True(fills[0].ActiveSelf && fills[1].ActiveSelf);
        Assert.True(stage.Thumb.IsDragging);
    }

    /// <summary>
    /// The permitted width ends between 0.7 and 0.8 units. A point 0.3 units along the first spline
    /// of 8 is an amount of 0.3 / 8 / 2 = 0.01875, above the 0.01 that tells a move from none.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.8f, false)]
    public void A_finger_beside_the_chain_moves_it_only_within_the_width_and_else_drops_the_drag(float offset, bool moves)
    {
        using var stage = ChainStage.Straight(8f, 2f);
        stage.BeginDrag();
        stage.Slider.ApplyThumbProjection(new Vector3(0.3f, offset, 0f), limit: true);
        Assert.Equal(moves, stage.Thumb.IsDragging);
        Assert.Equal(moves, stage.Multiline.Amount > 0.01f);
    }

    [Fact]
    public void Splines_not_reached_yet_keep_their_fill_hidden()
    {
        using var stage = new ChainStage([new(0f, 0f, 0f), new(2f, 0f, 0f)], [new(2f, 0f, 0f), new(4f, 0f, 0f)], [new(4f, 0f, 0f), new(6f, 0f, 0f)]);
        // With three splines, 0.5 * 3 = 1.5 lands halfway along the second, so the first is passed
        // and the third not yet begun.
        stage.Slider.UpdateAmount(0.5f);
        Assert.Equal(new[] { true, true, false }, stage.Multiline.Fills.Select(f => f!.SceneObject.ActiveSelf));
        Assert.Equal(0.5f, stage.Multiline.Fills[1]!.FinishAmount, 3);
        Assert.Equal(0f, stage.Multiline.Fills[2]!.FinishAmount);
    }

    /// <summary>
    /// The chain is 16 units long, so 1.49 units are left at an amount of about 0.9069 and 1.5 at
    /// 0.90625. The limit itself does not complete.
    /// </summary>
    [Theory]
    [InlineData(1.49f, true)]
    [InlineData(1.5f, false)]
    public void A_lifted_finger_completes_the_chain_only_with_less_than_one_and_a_half_units_left(float remaining, bool completes)
    {
        using var stage = ChainStage.Straight(8f, 8f);
        var amount = AmountLeaving(stage.Multiline.FullLength, remaining);
        stage.Slider.UpdateAmount(amount);
        stage.Thumb.ResetDrag();
        // Read right after the lift with no step between, so ResetDrag itself has to start the
        // completion.
        Assert.Equal(completes, stage.Auto.IsCompleting);

        stage.Step(16);
        // A chain that is not completed keeps its last reported amount unchanged, so the child can
        // go on from there.
        Assert.Equal(completes ? 1f : amount, stage.Reported[^1]);
        if (completes)
        {
            Assert.True(Vector3.Distance(new Vector3(16f, 0f, 0f), stage.Thumb.Transform.Position) < 1e-3f, $"thumb at {stage.Thumb.Transform.Position}");
        }
    }

    [Fact]
    public void The_completion_fires_once_and_takes_a_quarter_second()
    {
        using var stage = ChainStage.Straight(8f, 8f);
        // 0.95 of 16 units leaves 0.8, well within the 1.5 at which a lift completes the chain.
        stage.Slider.UpdateAmount(0.95f);
        stage.Thumb.ResetDrag();
        stage.Step(14);
        Assert.True(stage.Reported[^1] < 1f);
        stage.Step(2);
        Assert.Equal(1f, stage.Reported[^1]);
        Assert.False(stage.Auto.IsCompleting);

        // Now nothing is left to trace, and a further lift must not start the completion a second
        // time.
        stage.Thumb.ResetDrag();
        Assert.False(stage.Auto.IsCompleting);
    }

    [Fact]
    public void A_touch_on_a_one_touch_stroke_completes_it()
    {
        using var host = new EngineHost();
        var root = host.CreateObject("OneTouch");
        // The object stays off until the chain, the slider and the listener are in place, so the
        // components wake with their references set.
        root.SetActive(false);
        var spline = host.CreateObject("Spline", root.Transform).AddComponent<GalvorSpline>();
        spline.SetPoints([new GalvorSplinePoint(Vector3.Zero, GalvorSplinePointType.Line), new GalvorSplinePoint(Vector3.UnitX, GalvorSplinePointType.Line)]);
        var chain = root.AddComponent<Multiline>();
        chain.Splines = [spline];
        var touch = root.AddComponent<SplineSliderOneClickV2>();
        var slider = root.AddComponent<MultilineSlider>();
        slider.Multiline = chain;
        var reported = new List<float>();
        slider.OnUpdateAmount += reported.Add;
        root.SetActive(true);

        // The press is passed in directly with default event data, and no drag follows; the touch
        // component has to bring the slider to its end.
        touch.OnPointerDown(new PointerEventData());

        Assert.Equal(1f, reported[^1]);
    }

    [Fact]
    public void The_guide_dots_know_their_amount_across_the_join_and_hide_behind_the_tracing()
    {
        using var stage = ChainStage.Straight(8f, 2f);
        // The spacing is set before the dots are generated: one unit apart on 10 units gives ten
        // dots, at 0 to 9. Dot 8 stands on the join, amount 0.5, and dot 9 is halfway along the
        // second spline, (1 + 0.5) / 2 = 0.75. At 0.6 only dot 9 is still ahead of the tracing.
        stage.Drawer.Offset = 1f;
        stage.Drawer.Initialize();
        stage.Drawer.GeneratePath();
        stage.Drawer.UpdateFinishAmount(1f);

        Assert.Equal(10, stage.Drawer.Points.Count);
        var amounts = stage.Drawer.CurrentAmount;
        Assert.Equal(0.5f, amounts[8], 3);
        Assert.Equal(0.75f, amounts[9], 3);
        stage.Slider.UpdateAmount(0.6f);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i == 9), stage.Drawer.Points.Select(p => p.Visible));
    }

    /// <summary>
    /// Neighbouring copies share the point where they meet, so 3 * 4 - 2 = 10 points remain, and
    /// each copy is shifted by the 3 units between the element's first and last point.
    /// </summary>
    [Fact]
    public void An_array_of_three_copies_of_four_points_has_ten_points_laid_end_to_end()
    {
        using var host = new EngineHost();
        var obj = host.CreateObject("Array");
        var element = obj.AddComponent<GalvorSpline>();
        element.SetPoints([.. new[] { 0f, 1f, 2f, 3f }.Select(x => new GalvorSplinePoint(new Vector3(x, x % 2, 0f), GalvorSplinePointType.FreeBezier) { widthLeft = 0.5f, nextDirection = Vector3.UnitY })]);
        var target = host.CreateObject("Target").AddComponent<GalvorSpline>();
        var array = obj.AddComponent<SplineArray>();
        (array.GalvorSpline, array.ArrayElement, array.Count) = (target, element, 3);

        array.GenerateArray();

        Assert.Equal(3f, array.PointDistance);
        Assert.Equal([0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f], target.points.Select(p => p.position.X));
        Assert.All(target.points, p => Assert.Equal((0.5f, Vector3.UnitY, GalvorSplinePointType.FreeBezier), (p.widthLeft, p.nextDirection, p.type)));
        // Points 4 to 6 of the result are points 1 to 3 of the second copy, whose first point is
        // dropped in favour of the join.
        Assert.Equal(element.points.Skip(1).Select(p => p.position.Y), target.points.Skip(4).Take(3).Select(p => p.position.Y));
    }

    /// <summary>The amount at which the float arithmetic of the check sees exactly <paramref name="remaining"/> units left, or just more.</summary>
    private static float AmountLeaving(float length, float remaining)
    {
        // Rounding can leave a little less than asked, which would turn the case on the limit into
        // a completing one. The loop lowers the amount by the smallest float step until enough is
        // left; at a length of exactly 16 and 1.5 remaining, 0.90625 is exact and it does not run.
        var amount = 1f - (remaining / length);
        while (length * (1f - amount) < remaining)
        {
            amount = MathF.BitDecrement(amount);
        }

        return amount;
    }
}
