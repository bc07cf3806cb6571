/*
 * Exercises a LayoutScroll by playing a finger against it and comparing the content's x in layout
 * units. Begin, MoveTo and End script the finger, while Step and Steps run the frames in which the
 * scroll reacts, so positions are read after a step. MoveTo on the stage takes the offset from
 * where the drag began, whereas MoveTo on the scroll starts a tween. Content 3000 wide in a window
 * of 1000 can travel from 0 to -2000, and most expected numbers follow from that range and from 60
 * frames per second.
 */
using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>The scroll's drag, overshoot, inertia, clamps, buttons and tweened moves, on content 3000 wide in a window 1000 wide.</summary>
public sealed class LayoutScrollTests
{
    [Fact]
    public void Dragging_follows_the_finger_and_reports_every_pass()
    {
        using var s = new ScrollStage();
        var reported = new List<float>();
        s.Scroll.ContentAlignChanged += (align, _, _) => reported.Add(align.X);
        s.Begin();
        s.MoveTo(-300f);
        s.Step();

        Near.Equal(-300f, s.X, 0.01f);
        // The window is 10 world units wide and centred, so its left edge is at -5; 300 layout
        // units at 0.01 add another -3.
        Near.Equal(-5f - 3f, s.Content.Transform.Position.X, 0.01f, "content moved in the same pass");
        Assert.Equal(-300f, reported[^1], 0.01f);
    }

    [Fact]
    public void Beyond_an_end_a_quarter_of_the_overshoot_shows_and_after_release_it_shrinks_each_frame_and_stops_the_inertia()
    {
        using var s = new ScrollStage();
        s.Begin();
        s.MoveTo(50f);
        s.Step();
        s.MoveTo(100f);
        s.Step();
        // The finger is 100 past the start in total, not 50 + 100, and a quarter of that shows:
        // 25.
        Near.Equal(25f, s.X, 0.01f);

        s.End();
        var previous = s.X;
        for (var i = 0; i < 200 && s.X > 0.01f; i++)
        {
            s.Step();
            Assert.True(s.X < previous, $"frame {i}: {s.X} after {previous}");
            // The pull removes 8/60 of the remaining overshoot per frame, so 25 becomes 21.67,
            // then 18.78. It approaches 0 without crossing it, which is why the loop ends at 0.01,
            // after about 55 frames, and has 200 as its limit.
            Near.Equal(previous * (1f - (8f / 60f)), s.X, 0.01f, $"frame {i}");
            previous = s.X;
        }

        Assert.Equal(0f, s.Scroll.VelocityInfo.HistoryVelocity.X);
        Assert.True(s.X <= 0.01f);
    }

    /// <summary>
    /// With the restraint the position is cut to the range itself, with no quarter of overshoot:
    /// 200 gives 0 and -2500 gives -2000. A drag that leaves the content at 0 must not raise
    /// ContentAlignChanged.
    /// </summary>
    [Fact]
    public void With_the_border_restraint_the_content_stays_flush_and_no_change_is_reported_while_dragging()
    {
        using var s = new ScrollStage(setUp: scroll => scroll.InBordersRestraint = true);
        var reported = 0;
        s.Scroll.ContentAlignChanged += (_, _, _) => reported++;
        s.Begin();
        s.MoveTo(200f);
        s.Steps(3);

        Assert.Equal(0f, s.X, 0.001f);
        Assert.Equal(0, reported);

        s.MoveTo(-2500f);
        s.Step();
        Near.Equal(-2000f, s.X, 0.01f);
    }

    [Fact]
    public void A_steady_drag_of_1000_per_second_leaves_with_that_speed_and_coasts_about_500_in_one_second()
    {
        using var s = new ScrollStage();
        // Thirty frames of 16.67 bring the content to about -500, leaving 1500 to coast through
        // before the far end could interfere.
        s.DragSteadily(-1000f / 60f, 30);
        var released = s.X;
        s.End();

        Near.Equal(-1000f, s.Scroll.VelocityInfo.HistoryVelocity.X, 1f);
        s.Steps(60);
        var coasted = released - s.X;
        s.Steps(10);

        // A speed falling evenly from 1000 to 0 within a second covers about 500; the range leaves
        // room for summing it in 60 discrete frames.
        Assert.InRange(coasted, 490f, 520f);
        Near.Equal(released - coasted, s.X, 0.01f, "stopped after one second");
    }

    [Fact]
    public void A_finger_that_stood_still_before_release_leaves_no_speed()
    {
        using var s = new ScrollStage();
        s.DragSteadily(-20f, 10);
        // Eight frames without movement have to clear the speed of the 20 per frame that came
        // before.
        s.Steps(8);
        s.End();
        var released = s.X;
        s.Steps(30);

        Assert.Equal(Vector3.Zero, s.Scroll.VelocityInfo.HistoryVelocity);
        Near.Equal(released, s.X, 0.01f);
    }

    [Fact]
    public void Content_narrower_than_the_window_ignores_drags_and_is_centred_by_the_spring_after_release()
    {
        using var s = new ScrollStage(contentWidth: 600f);
        s.Begin();
        s.Step();
        // Read after the drag has begun, so that the comparison isolates the finger's -150 from
        // anything the first pass did.
        var still = s.X;
        s.MoveTo(-150f);
        s.Step();
        Near.Equal(still, s.X, 0.01f, "the finger's movement is ignored on that axis");

        s.End();
        s.Steps(120);
        // The free space is 1000 - 600 = 400, and half of it lies on each side.
        Near.Equal(200f, s.X, 0.01f);
    }

    [Fact]
    public void Content_narrower_than_the_window_with_the_border_restraint_stays_put()
    {
        using var s = new ScrollStage(contentWidth: 600f, setUp: scroll => scroll.InBordersRestraint = true);
        s.Content.AlignPosition = new Vector3(100f, 0f, 0f);
        var seen = new List<float>();
        // Six consecutive frames are kept, so a jump that is undone a frame later fails as well as
        // a lasting drift.
        for (var i = 0; i < 6; i++)
        {
            s.Step();
            seen.Add(s.X);
        }

        Assert.All(seen, x => Assert.Equal(100f, x, 0.001f));
    }

    [Fact]
    public void A_long_frame_after_release_neither_pulls_back_nor_stops_the_inertia()
    {
        using var s = new ScrollStage();
        s.Begin();
        s.MoveTo(100f);
        s.Step();
        s.End();
        var overshoot = s.X;

        // At a pull of 8 per second, a frame of 0.125 s would close the whole gap at once (1 - 8 ×
        // 0.125 = 0). The content is expected to keep its overshoot in such a frame.
        s.Step(0.125f);

        Near.Equal(overshoot, s.X, 0.01f);
    }

    /// <summary>
    /// A time scale of 0 makes the scaled frame time 0, and a speed computed as distance over time
    /// would become infinite or NaN. The content must still follow the finger to -200 and leave
    /// with no speed.
    /// </summary>
    [Fact]
    public void Dragging_while_the_game_is_frozen_keeps_every_value_finite()
    {
        using var s = new ScrollStage();
        s.Stage.Host.Time.TimeScale = 0f;
        s.Begin();
        s.Step();
        s.MoveTo(-100f);
        s.Step();
        s.MoveTo(-200f);
        s.Step();
        s.End();
        s.Steps(5);

        Assert.True(float.IsFinite(s.X));
        Near.Equal(-200f, s.X, 0.01f);
        Assert.Equal(Vector3.Zero, s.Scroll.VelocityInfo.HistoryVelocity);
    }

    [Theory]
    [InlineData(500f, 0f)]
    [InlineData(-5000f, -2000f)]
    [InlineData(-1200f, -1200f)]
    public void A_tweened_move_is_limited_to_the_scrollable_range(float target, float end)
    {
        using var s = new ScrollStage();
        var steps = 0;
        s.Scroll.ContentAlignChangedByTween += _ => steps++;
        var finished = float.NaN;
        s.Scroll.ContentAlignFinishTween += a => finished = a.X;

        _ = s.Scroll.MoveTo(target, 1f);
        // The tween lasts 60 frames; ten more let the finish callback arrive. That callback must
        // report the limited target, not the requested one.
        s.Steps(70);

        Near.Equal(end, s.X, 0.01f);
        Near.Equal(end, finished, 0.01f);
        Assert.True(steps > 10);
        Assert.False(s.Scroll.IsTweening);
    }

    /// <summary>
    /// The stage is never started, so the scroll has had no pass. The returned move must already be
    /// complete, or a caller awaiting it would hang.
    /// </summary>
    [Fact]
    public void A_tweened_move_before_the_first_pass_does_nothing()
    {
        using var stage = new LayoutStage();
        var scroll = stage.Host.CreateObject("Scroll", stage.Root.Transform).AddComponent<LayoutScroll>();

        var move = scroll.MoveTo(-100f, 1f);

        Assert.True(move.GetAwaiter().IsCompleted);
        Assert.False(scroll.IsTweening);
    }

    [Fact]
    public void A_cancelled_move_no_longer_counts_as_tweening()
    {
        using var s = new ScrollStage();
        var move = s.Scroll.MoveTo(-1500f, 1f);
        s.Steps(10);
        Assert.True(s.Scroll.IsTweening);

        move.Terminate();
        s.Step();

        Assert.False(s.Scroll.IsTweening);
        var stopped = s.X;
        s.Steps(5);
        Near.Equal(stopped, s.X, 0.01f);
    }

    /// <summary>
    /// The finger goes down during the tween and stays down after its 30 frames are over. The drag
    /// must not take over then either, so IsDragging is still false at the end.
    /// </summary>
    [Fact]
    public void While_tweening_drags_are_ignored()
    {
        using var s = new ScrollStage();
        _ = s.Scroll.MoveTo(-1000f, 0.5f);
        s.Step();
        s.Begin();
        s.MoveTo(600f);
        s.Steps(40);

        Near.Equal(-1000f, s.X, 0.01f);
        Assert.False(s.Scroll.IsDragging);
    }

    [Fact]
    public void Paging_buttons_show_while_there_is_something_to_page_to_and_page_by_the_fast_step()
    {
        LayoutScrollButtonController left = null!;
        LayoutScrollButtonController right = null!;
        // The build callback assigns both variables during construction, which is why they can
        // start as null.
        using var s = new ScrollStage(build: (scroll, stage) =>
        {
            scroll.ButtonLeft = left = Button(stage, "Left");
            scroll.ButtonRight = right = Button(stage, "Right");
            scroll.FastScrollStep = 500f;
        });
        s.Steps(2);

        Assert.False(left.Control!.Interactive);
        Assert.True(right.Control!.Interactive);

        right.ButtonOnClick(default);
        s.Steps(50);
        Near.Equal(-500f, s.X, 0.01f);

        // Ten units short of the end at -2000 already counts as nothing more to page to on the
        // right.
        s.Scroll.ScrollPosition = -1990f;
        s.Steps(2);
        Assert.True(left.Control.Interactive);
        Assert.False(right.Control.Interactive);
    }

    [Fact]
    public void Scrolling_to_a_transform_puts_its_x_at_the_window_edge()
    {
        using var s = new ScrollStage();
        var target = s.Stage.Host.CreateObject("Target");
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        // Starting from -700 makes sure that the final 0 comes from the call and is not the
        // initial position.
        s.Scroll.ScrollPosition = -700f;
        s.Step();

        s.Scroll.ScrollXToTransform(target.Transform);
        s.Step();

        Near.Equal(0f, s.X, 0.01f);
    }

    [Fact]
    public void An_outside_push_moves_the_content_until_it_is_set_back()
    {
        using var s = new ScrollStage();
        s.Scroll.OuterVelocityPower = 2f;
        s.Scroll.SetOuterPower(new Vector3(-300f, 0f, 0f));
        s.Steps(30);
        // Half a second at -300 per second with a power of 2 gives -300 × 2 × 0.5 = -300.
        Near.Equal(-300f, s.X, 1f);

        s.Scroll.SetOuterPower(Vector3.Zero);
        s.Steps(30);
        Near.Equal(-300f, s.X, 1f);
    }

    [Fact]
    public void A_rebuilt_tree_does_not_subscribe_the_scroll_twice()
    {
        using var s = new ScrollStage();
        var holder = s.Stage.Box("Holder", new Vector2(1200f, 800f));
        s.Window.Transform.SetParent(holder.Transform);
        s.Steps(2);

        // A field-like event keeps its handlers in a private field of the same name, reachable
        // here by reflection. Giving BeginDrag its own add and remove accessors would make this
        // lookup return null.
        var field = typeof(LayoutRectDragEvents).GetField(nameof(LayoutRectDragEvents.BeginDrag), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        var handlers = (Delegate)field.GetValue(s.Events)!;
        Assert.Single(handlers.GetInvocationList());
    }

    [Fact]
    public void A_drag_from_another_pointer_than_the_one_that_began_is_ignored()
    {
        using var s = new ScrollStage();
        s.Begin(pointerId: 1);
        // The event goes straight to the handler with pointer id 2, while the drag belongs to
        // pointer 1.
        s.Events.OnDrag(new Tumbli.Engine.Events.PointerEventData(2)
        {
            PointerCurrentRaycast = new Tumbli.Engine.Events.RaycastResult { Module = s.Stage.Raycaster, ScreenPosition = new Vector2(0f, 540f) },
        });
        s.Step();

        Near.Equal(0f, s.X, 0.01f);
    }

    private static LayoutScrollButtonController Button(LayoutStage stage, string name)
    {
        var o = stage.Host.CreateObject(name, stage.Root.Transform);
        var control = o.AddComponent<Control>();
        var button = o.AddComponent<LayoutScrollButtonController>();
        button.Control = control;
        return button;
    }
}
