/*
 * Pins down the exact event order for taps, drags, drops and click counts, for the mouse and for
 * touches. The tests script a pointer over journaling probes and compare whole sequences. On a
 * frame with a plain move, hover changes come before the drag events; on a release frame, the
 * release events come first and hover changes follow. A drag that has begun rules out a click, and
 * the release then gives Up, Drop if something is under the pointer, and EndDrag.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

public sealed class TapAndDragTests : IDisposable
{
    private static readonly Rect Left = new(0, 0, 100, 100);
    private static readonly Rect Right = new(200, 0, 100, 100);

    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0, new[] { "a.Enter", "a.Down", "a.Up", "a.Click" })] // the mouse stays over the button
    [InlineData(1, new[] { "a.Enter", "a.Down", "a.Up", "a.Click", "a.Exit" })] // a lifted touch leaves it
    public void A_tap_enters_presses_releases_and_clicks(int pointerId, string[] expected)
    {
        _f.Target<AllEventsProbe>("a", Left);

        _f.Pointer.Tap(P(50, 50), pointerId);
        _f.RunScript();

        Assert.Equal(expected, _f.Lines);
    }

    [Fact]
    public void Release_after_a_drag_is_up_on_the_pressed_object_then_drop_under_the_pointer_then_end_drag()
    {
        _f.Target<AllEventsProbe>("a", Left);
        _f.Target<AllEventsProbe>("c", Right);

        // Two steps over 200 px stop at (150, 50) and (250, 50). The first is in the gap between
        // the targets, which is why "a" is exited before its drag begins.
        _f.Pointer.Drag(P(50, 50), P(250, 50), steps: 2);
        _f.RunScript();

        Assert.Equal(
        [
            "a.Enter", "a.Down",
            "a.Exit", "a.BeginDrag", "a.Drag", // (150, 50) is over nothing
            "c.Enter", "a.Drag",
            "a.Up", "c.Drop", "a.EndDrag",
        ], _f.Lines);
    }

    [Fact]
    public void A_drag_that_comes_back_to_the_pressed_object_gives_no_click()
    {
        _f.Target<AllEventsProbe>("a", Left);

        // The 40 px move starts the drag. Coming back to the starting pixel does not undo it, so
        // the release gives a Drop on "a" itself and no Click.
        _f.Pointer.Down(P(50, 50)).Wait().Move(P(90, 50)).Wait().Move(P(50, 50)).Wait().Up();
        _f.RunScript();

        Assert.Equal(["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Drag", "a.Up", "a.Drop", "a.EndDrag"], _f.Lines);
    }

    [Fact]
    public void A_move_in_the_release_frame_is_a_last_drag_step_before_the_up()
    {
        _f.Target<AllEventsProbe>("a", Left);

        // The release carries a new position, 30 px further on. That movement must be delivered as
        // a second Drag, or the handler would miss the final position.
        _f.Pointer.Down(P(10, 50)).Wait().Move(P(40, 50)).Wait().Up(P(70, 50));
        _f.RunScript();

        Assert.Equal(["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Drag", "a.Up", "a.Drop", "a.EndDrag"], _f.Lines);
    }

    // 3 mm is 11.34 px at 96 dpi and 35.43 px at 300 dpi.
    [Theory]
    [InlineData(96f, 11f, false)]
    [InlineData(96f, 11.5f, true)]
    [InlineData(300f, 35f, false)]
    [InlineData(300f, 36f, true)]
    [InlineData(0f, 11.5f, true)] // a screen without a usable density counts as 96 dpi
    public void A_drag_begins_only_past_three_millimetres_on_screen(float dpi, float distance, bool drags)
    {
        // The threshold in pixels grows with density: 11.5 px drags at 96 dpi, while 35 px is
        // still a tap at 300 dpi.
        Screen.Of(_f.Host).Dpi = dpi;
        _f.Target<AllEventsProbe>("a", new Rect(0, 0, 400, 100));

        _f.Pointer.Down(P(50, 50)).Wait().Move(P(50 + distance, 50)).Wait().Up();
        _f.RunScript();

        // The two outcomes exclude each other: past the threshold there is a drag and no Click,
        // below it a Click and no drag events.
        string[] expected = drags
            ? ["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Up", "a.Drop", "a.EndDrag"]
            : ["a.Enter", "a.Down", "a.Up", "a.Click"];
        Assert.Equal(expected, _f.Lines);
    }

    [Fact]
    public void A_release_over_another_object_without_a_drag_is_neither_a_click_nor_a_drop()
    {
        _f.Target<AllEventsProbe>("a", new Rect(0, 0, 10, 10));
        _f.Target<AllEventsProbe>("b", new Rect(10, 0, 10, 10));

        _f.Pointer.Down(P(5, 5)).Wait().Up(P(15, 5)); // 10 px: below the threshold
        _f.RunScript();

        // Up still goes to the pressed object. A click would need the release over that same
        // object and a drop would need a drag, so "b" gets nothing but Enter.
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Exit", "b.Enter"], _f.Lines);
    }

    [Fact]
    public void Two_touches_drag_two_objects_at_once()
    {
        _f.Target<AllEventsProbe>("a", Left);
        _f.Target<AllEventsProbe>("c", Right);

        // The moves share a frame but the releases do not. "a" finishes its whole release while
        // "c" is still being dragged, so press and drag state must be kept per pointer.
        _f.Pointer.Down(P(50, 50), pointerId: 1).Down(P(250, 50), pointerId: 2).Wait()
            .Move(P(50, 80), pointerId: 1).Move(P(250, 80), pointerId: 2).Wait()
            .Up(pointerId: 1).Wait()
            .Up(pointerId: 2);
        _f.RunScript();

        Assert.Equal(
        [
            "a.Enter", "a.Down", "c.Enter", "c.Down",
            "a.BeginDrag", "a.Drag", "c.BeginDrag", "c.Drag",
            "a.Up", "a.Drop", "a.EndDrag", "a.Exit",
            "c.Up", "c.Drop", "c.EndDrag", "c.Exit",
        ], _f.Lines);
    }

    [Fact]
    public void Taps_close_together_count_up_and_a_pause_starts_again()
    {
        var a = _f.Target<AllEventsProbe>("a", Left);

        // The first gap of 0.064 s is four frames of 0.016 s. The second tap continues the count
        // to 2, and the third starts again at 1 after the long pause.
        _f.Pointer.Tap(P(50, 50)).Wait(3).Tap(P(50, 50)).Wait(30).Tap(P(50, 50)); // 0.064 s apart, then 0.5 s
        _f.RunScript();

        Assert.Equal([1, 2, 1], a.ClickCounts);
    }

    [Fact]
    public void Event_data_tells_the_handlers_where_the_press_was_and_what_was_hit()
    {
        var seen = new List<string>();
        // Each event is turned into text at once, because the values change as the gesture goes
        // on. A null object prints as nothing, which leaves the double space in the expected
        // lines.
        _f.Target<AllEventsProbe>("a", Left).Then = (kind, data) => seen.Add(
            $"{kind} at {data.Position.X},{data.Position.Y} delta {data.Delta.X},{data.Delta.Y} press {data.PressPosition.X},{data.PressPosition.Y} "
            + $"pressed {data.PointerPressRaycast.SceneObject?.Name} over {data.PointerCurrentRaycast.SceneObject?.Name} "
            + $"dragging {data.Dragging} click {data.EligibleForClick} module {ReferenceEquals(data.PointerCurrentRaycast.Module, _f.Raycaster)}");

        _f.Pointer.Down(P(20, 30)).Wait().Move(P(60, 30)).Wait().Up(P(260, 30)); // released over nothing: no drop
        _f.RunScript();

        // Enter comes before the press is recorded, so its press data is still empty. Click
        // eligibility is already gone at BeginDrag, and Dragging stays true through EndDrag and is
        // false by Exit. Delta is the step since the last position: 60 - 20 = 40, then 260 - 60 =
        // 200.
        Assert.Equal(
        [
            "Enter at 20,30 delta 0,0 press 0,0 pressed  over a dragging False click False module True",
            "Down at 20,30 delta 0,0 press 20,30 pressed a over a dragging False click True module True",
            "BeginDrag at 60,30 delta 40,0 press 20,30 pressed a over a dragging True click False module True",
            "Drag at 60,30 delta 40,0 press 20,30 pressed a over a dragging True click False module True",
            "Drag at 260,30 delta 200,0 press 20,30 pressed a over  dragging True click False module False",
            "Up at 260,30 delta 200,0 press 20,30 pressed a over  dragging True click False module False",
            "EndDrag at 260,30 delta 200,0 press 20,30 pressed a over  dragging True click False module False",
            "Exit at 260,30 delta 200,0 press 20,30 pressed a over  dragging False click False module False",
        ], seen);
    }
}
