/*
 * Checks the reward path's scrolling without a window. Drag, inertia and animated jumps are driven
 * by calling Step once per frame of a sixtieth of a second, and the position is read after it. The
 * button rules and the remembered page scroll are plain functions, tested on values alone. Scroll
 * gives the stepped tests a range of 0 to 20, which their clamped results rely on.
 */
using Galvor.Core;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.Game.Tests.RewardMenu;

public sealed class RewardScrollTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The position moves against the finger: from 5 to -3 is -8, so 10 becomes 18. The other two
    /// would reach -50 and 42 and stop at 0 and 20.
    /// </summary>
    [Theory]
    [InlineData(5f, -3f, 18f)]
    [InlineData(-30f, 30f, 0f)]
    [InlineData(2f, -30f, 20f)]
    public void A_drag_follows_the_finger_and_stops_at_the_ends(float fromX, float toX, float expected)
    {
        var scroll = Scroll(position: 10f);

        scroll.BeginDrag(fromX);
        scroll.DragTo(toX);
        scroll.Step(Frame);

        Assert.Equal(expected, scroll.Position, 1e-4f);
    }

    [Fact]
    public void The_release_velocity_carries_on_and_dies_down()
    {
        var scroll = Scroll(position: 10f);
        scroll.BeginDrag(0f);
        for (var i = 1; i <= 6; i++)
        {
            // Each frame drags 0.05 further left, about 3 units a second, so there is a velocity
            // to release.
            scroll.DragTo(-0.05f * i);
            scroll.Step(Frame);
        }

        scroll.EndDrag();
        var released = scroll.Position;
        scroll.Step(Frame);
        var glided = scroll.Position;
        // Ten seconds of frames, after which the velocity must have faded to 0.01 or less.
        for (var i = 0; i < 600; i++)
        {
            scroll.Step(Frame);
        }

        Assert.True(glided > released, $"no inertia: {released} then {glided}");
        Assert.InRange(MathF.Abs(scroll.Velocity), 0f, 0.01f);
    }

    [Fact]
    public void Inertia_against_an_end_is_clamped_away_each_frame()
    {
        // The first drag step of 0.5 already passes the end at 20, so the release velocity pushes
        // outwards; the exact comparison below allows no overshoot in any frame.
        var scroll = Scroll(position: 19.9f);
        scroll.BeginDrag(0f);
        for (var i = 1; i <= 6; i++)
        {
            scroll.DragTo(-0.5f * i);
            scroll.Step(Frame);
        }

        scroll.EndDrag();
        for (var i = 0; i < 30; i++)
        {
            scroll.Step(Frame);
            Assert.Equal(20f, scroll.Position);
        }
    }

    [Fact]
    public void An_animated_jump_eases_in_snaps_within_a_thousandth_and_is_clamped()
    {
        var scroll = Scroll(position: 0f);
        scroll.ScrollToPosition(50f);
        Assert.Equal(20f, scroll.TargetPosition);

        scroll.Step(Frame);
        // A step covers 10/60 of the distance left: 20 / 6 = 3.333 in the first frame. With 5/6
        // remaining each time, it takes about 55 frames to come within a thousandth.
        Assert.Equal(20f * (10f / 60f), scroll.Position, 1e-4f);
        var frames = 1;
        // The target turns null when the jump is over; the frame limit keeps a jump that never
        // settles from hanging the test.
        while (scroll.TargetPosition is not null && frames < 1000)
        {
            scroll.Step(Frame);
            frames++;
        }

        Assert.InRange(20f - scroll.Position, 0f, RewardAllScreenScroll.SnapDistance);
        var settled = scroll.Position;
        scroll.Step(Frame);
        Assert.Equal(settled, scroll.Position);
    }

    [Fact]
    public void A_new_drag_cancels_a_jump_at_once()
    {
        var scroll = Scroll(position: 0f);
        scroll.ScrollToPosition(15f);
        scroll.Step(Frame);
        var at = scroll.Position;

        // No DragTo follows, so a changed position could only come from the cancelled jump.
        scroll.BeginDrag(1f);
        scroll.Step(Frame);

        Assert.Null(scroll.TargetPosition);
        Assert.Equal(at, scroll.Position);
    }

    /// <summary>
    /// With a tolerance of 1, the mark at 8 is the target only from below 7. At 7.5 it counts as
    /// reached, and the button goes on to the range's end at 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 8f)]
    [InlineData(7.5f, 8f, 20f)]
    [InlineData(8f, 8f, 20f)]
    [InlineData(9.5f, 8f, 20f)]
    public void The_front_button_goes_to_the_mark_and_pressed_again_to_the_end(float scroll, float mark, float target) =>
        Assert.Equal(target, RewardScrollButtons.Front(scroll, mark, 1f, new RangeFloat(-1f, 20f)));

    /// <summary>
    /// From 20 the mark lies behind and is the target; at 8.5 it is within the tolerance, so the
    /// target is the range's start at -1.
    /// </summary>
    [Theory]
    [InlineData(20f, 8f, 8f)]
    [InlineData(8.5f, 8f, -1f)]
    [InlineData(8f, 8f, -1f)]
    [InlineData(2f, 8f, -1f)]
    public void The_back_button_mirrors_the_front_one(float scroll, float mark, float target) =>
        Assert.Equal(target, RewardScrollButtons.Back(scroll, mark, 1f, new RangeFloat(-1f, 20f)));

    [Fact]
    public void Two_front_presses_go_to_the_mark_then_to_the_end()
    {
        var range = new RangeFloat(-1f, 20f);
        var first = RewardScrollButtons.Front(0f, 8f, 1f, range);
        // The first press's target is fed in as the scroll, as if that jump had finished.
        var second = RewardScrollButtons.Front(first!.Value, 8f, 1f, range);

        Assert.Equal((8f, 20f), (first.Value, second));
    }

    /// <summary>
    /// Halves go to the even neighbour, 2.5 to 2 but 3.5 to 4, so a restored page can stand up to
    /// half a unit off.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(3.49f, 3)]
    [InlineData(-2.5f, -2)]
    public void A_page_remembers_its_scroll_as_the_nearest_whole_number_halves_to_even(float position, int remembered) =>
        Assert.Equal(remembered, RewardScreenPageData.FromScroll(position).ScrollPosition);

    private static RewardAllScreenScroll Scroll(float position) =>
        new() { Range = new RangeFloat(0f, 20f), Position = position };
}
