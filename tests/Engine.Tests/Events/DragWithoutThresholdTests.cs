/*
 * Checks that a handler can change UseDragThreshold on the event data during Down, and that the
 * change lasts for that one press. Each test hooks the probe's Then callback, plays a scripted
 * press and compares the journal of events with the expected order.
 */
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

/// <summary>A down handler that switches the drag threshold off: its drag follows the finger from the first pixel.</summary>
public sealed class DragWithoutThresholdTests : IDisposable
{
    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(false, 1f, new[] { "a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Up", "a.Drop", "a.EndDrag" })]
    [InlineData(true, 1f, new[] { "a.Enter", "a.Down", "a.Up", "a.Click" })]
    [InlineData(false, 0f, new[] { "a.Enter", "a.Down", "a.Up", "a.Click" })] // a press that never moves is still a tap
    public void A_pixel_of_movement_begins_the_drag_once_the_threshold_is_off(bool threshold, float distance, string[] expected)
    {
        // Down is the moment that counts: the flag has to be set before the following frame's
        // movement is measured against the threshold.
        _f.Target<AllEventsProbe>("a", new Rect(0, 0, 400, 100)).Then = (kind, data) =>
        {
            if (kind == "Down")
            {
                data.UseDragThreshold = threshold;
            }
        };

        _f.Pointer.Down(P(50, 50)).Wait().Move(P(50 + distance, 50)).Wait().Up();
        _f.RunScript();

        Assert.Equal(expected, _f.Lines);
    }

    [Fact]
    public void The_next_press_waits_for_the_threshold_again()
    {
        // Only the first Down switches the threshold off. The second press leaves the flag
        // untouched, so what it does shows the value the event system gave it.
        var first = true;
        _f.Target<AllEventsProbe>("a", new Rect(0, 0, 400, 100)).Then = (kind, data) =>
        {
            if (kind == "Down" && first)
            {
                data.UseDragThreshold = false;
                first = false;
            }
        };

        // The second press moves 2 px, enough to drag had the flag carried over from the first; it
        // ends in a click instead. There is no second Enter, because the mouse never left the
        // object.
        _f.Pointer.Tap(P(50, 50)).Wait().Down(P(50, 50)).Wait().Move(P(52, 50)).Wait().Up();
        _f.RunScript();

        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.Click", "a.Down", "a.Up", "a.Click"], _f.Lines);
    }
}
