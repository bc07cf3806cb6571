/*
 * Covers what happens to presses, drags and hover when the event system is disabled, held,
 * replaced or enabled late, or when the pressed object is destroyed. The tests play part of a
 * pointer script, change the state between frames or inside a handler, then play the rest and
 * compare the journal. Expected sequences are exact, so an extra or missing event fails as surely
 * as a wrong order.
 */
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Tests.Events.Support;
using static Tumbli.Engine.Tests.Events.Support.EventsFixture;

namespace Tumbli.Engine.Tests.Events;

public sealed class EventSystemLifecycleTests : IDisposable
{
    private static readonly Rect Left = new(0, 0, 100, 100);
    private static readonly Rect Right = new(200, 0, 100, 100);

    private readonly EventsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Disabling_the_event_system_mid_drag_ends_the_drag_without_a_drop_or_click()
    {
        _f.Target<AllEventsProbe>("a", Left);
        _f.Target<AllEventsProbe>("c", Right);
        _f.Pointer.Down(P(50, 50)).Wait().Move(P(80, 50));
        _f.RunScript();

        // Disabling must close what is open: the pressed object gets Up and EndDrag, then Exit for
        // the hover. The release that follows is over "c", which would journal a Drop if the drag
        // were still alive.
        _f.System.Enabled = false;
        _f.Pointer.Up(P(250, 50));
        _f.Step(2);

        Assert.Equal(["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Up", "a.EndDrag", "a.Exit"], _f.Lines);
        Assert.Null(EventSystem.Current(_f.Host));
    }

    [Fact]
    public void A_handler_that_disables_the_event_system_lets_the_release_finish_first()
    {
        // The system is switched off from inside its own Up call. Drop and EndDrag must still
        // follow, and the Exit that comes from disabling is last, so the release is not cut in
        // half.
        _f.Target<AllEventsProbe>("a", Left).Then = (kind, _) =>
        {
            if (kind == "Up")
            {
                _f.System.Enabled = false;
            }
        };

        _f.Pointer.Down(P(50, 50)).Wait().Move(P(80, 50)).Wait().Up();
        _f.RunScript();

        Assert.Equal(["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "a.Up", "a.Drop", "a.EndDrag", "a.Exit"], _f.Lines);
        Assert.Empty(_f.Errors);
    }

    /// <summary>
    /// A hold on the input (a switch of scenes under its curtain): a press under way is ended without
    /// a click, a tap made while held reaches nothing, and neither a finger still down when the hold goes
    /// nor its release clicks; the next tap is delivered as usual.
    /// </summary>
    [Fact]
    public void Taps_made_while_the_input_is_held_are_dropped_not_kept_for_later()
    {
        _f.Target<AllEventsProbe>("a", Left);
        _f.Pointer.Down(P(50, 50));
        _f.RunScript();
        var hold = EventSystem.HoldInput(_f.Host);
        // The Up belongs to the press begun before the hold and the tap falls wholly inside it.
        // The final Down is left pressed, so the hold is released with the pointer still down.
        _f.Pointer.Wait().Up().Wait().Tap(P(50, 50)).Wait().Down(P(50, 50)).Wait();
        _f.RunScript();
        Assert.True(EventSystem.IsInputHeld(_f.Host));

        hold.Dispose();
        // A second Dispose of the same hold must do no harm: the input has to read as not held
        // afterwards.
        hold.Dispose();
        _f.Pointer.Wait().Up().Wait();
        _f.RunScript();
        Assert.DoesNotContain("a.Click", _f.Lines);
        Assert.False(EventSystem.IsInputHeld(_f.Host));

        // Clearing drops the earlier events but not the hover state. The mouse is still over "a",
        // so the next tap journals no new Enter.
        _f.Lines.Clear();
        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();
        Assert.Equal(["a.Down", "a.Up", "a.Click"], _f.Lines);
    }

    [Fact]
    public void Only_the_last_enabled_event_system_sends_events_and_the_earlier_one_takes_over_again()
    {
        _f.Target<TapProbe>("a", Left);
        var second = _f.Host.CreateObject("SecondEventSystem").AddComponent<EventSystem>();
        Assert.Same(second, EventSystem.Current(_f.Host));

        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();
        // Destroying the current system hands the role back to the fixture's own. The frame
        // stepped afterwards comes before the next tap is queued, so that tap meets the earlier
        // system.
        second.SceneObject.Destroy();
        _f.Step();
        _f.Pointer.Tap(P(50, 50));
        _f.RunScript();

        Assert.Same(_f.System, EventSystem.Current(_f.Host));
        Assert.Equal(["a.Down", "a.Up", "a.Click", "a.Down", "a.Up", "a.Click"], _f.Lines);
    }

    [Fact]
    public void A_pressed_object_destroyed_before_the_release_gets_nothing_more()
    {
        var a = _f.Target<AllEventsProbe>("a", Left);
        _f.Target<AllEventsProbe>("c", Right);
        _f.Pointer.Down(P(50, 50)).Wait().Move(P(80, 50));
        _f.RunScript();

        // The drag has already begun, yet the destroyed object gets no Up, EndDrag or Exit. "c" is
        // entered as the pointer arrives but gets no Drop, since the dragged object is gone.
        a.SceneObject.Destroy();
        _f.Step();
        _f.Pointer.Move(P(250, 50)).Wait().Up();
        _f.RunScript();

        Assert.Equal(["a.Enter", "a.Down", "a.BeginDrag", "a.Drag", "c.Enter"], _f.Lines);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_press_that_began_before_the_event_system_was_enabled_is_ignored()
    {
        _f.Target<AllEventsProbe>("a", Left);
        _f.System.Enabled = false;
        // This press happens while no system is listening. After enabling, the pointer hovers "a"
        // and so gives Enter, but the 40 px move starts no drag and the release gives no click.
        _f.Pointer.Down(P(50, 50));
        _f.Step();

        _f.System.Enabled = true;
        _f.Pointer.Move(P(90, 50)).Wait().Up();
        _f.RunScript();

        Assert.Equal(["a.Enter"], _f.Lines);
    }
}
