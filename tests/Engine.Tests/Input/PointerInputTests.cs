/*
 * Plays pointer samples through PointerInput inside a real EngineHost and checks what each frame
 * reports. The constructor installs a ScriptedPointerSource; a test queues moves, presses and
 * lifts on it, with Wait ending one frame's share, and each call of Frame steps the host once and
 * describes the pointers as text. The order of Frame calls is therefore the timeline, and an extra
 * call would use up a frame of the script. Tests that need malformed or failing samples replace
 * the source with the nested FixedSource.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Input;

namespace Tumbli.Engine.Tests.Input;

public sealed class PointerInputTests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly ScriptedPointerSource _pointer = new();
    private readonly PointerInput _input;

    public PointerInputTests()
    {
        _input = PointerInput.Of(_host);
        _input.Source = _pointer;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Each pointer of the frame as "id x,y delta flags".</summary>
    private string Frame()
    {
        // The step comes first because it makes the input poll its source; the text then describes
        // the frame just run, so two calls in a row describe two different frames.
        _host.Step(0.016f);
        return string.Join(" | ", _input.Pointers.Select(p =>
            $"{p.PointerId} {p.Position.X},{p.Position.Y} d{p.Delta.X},{p.Delta.Y}"
            + (p.IsDown ? " down" : "") + (p.WasPressedThisFrame ? " pressed" : "")
            + (p.WasReleasedThisFrame ? " released" : "") + (p.IsGone ? " gone" : "")));
    }

    [Fact]
    public void The_mouse_hovers_presses_moves_releases_and_leaves()
    {
        // The four waits split the script into five frames, one for each of the first five strings
        // below. The move from 10,10 to 25,5 gives the delta 15,-5, which falls back to 0,0 a
        // frame later.
        _pointer.Move(new(10, 10)).Wait().Down(new(10, 10)).Wait().Move(new(25, 5)).Wait().Up().Wait().Leave();

        Assert.Equal("0 10,10 d0,0", Frame());
        Assert.Equal("0 10,10 d0,0 down pressed", Frame());
        Assert.Equal("0 25,5 d15,-5 down", Frame());
        Assert.Equal("0 25,5 d0,0 released", Frame());
        Assert.Equal("0 25,5 d0,0 gone", Frame());
        // A pointer that left is listed for one frame as gone and dropped on the next, after which
        // looking it up gives null.
        Assert.Equal("", Frame());
        Assert.Null(_input.GetPointer(0));
    }

    /// <summary>
    /// A mouse left hovering after a tap, beside a touch held down, costs the frame nothing: every
    /// steady frame of a session after its first tap polls them (the scripted source walked its
    /// sorted pointers each poll, 168 B a frame).
    /// </summary>
    [Fact]
    public void Pointers_that_stay_where_they_are_are_polled_without_a_byte()
    {
        _pointer.Down(new(10, 10)).Down(new(50, 60), pointerId: 2).Wait().Up();
        // These frames play the script out and let first-use allocations happen before the
        // measurement starts.
        for (var i = 0; i < 10; i++)
        {
            _host.Step(0.016f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            _host.Step(0.016f);
        }

        // The counter covers this thread alone. Frame builds strings, so it has to stay outside
        // the measured stretch and is called only after the difference is taken.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("0 10,10 d0,0 | 2 50,60 d0,0 down", Frame());
    }

    [Fact]
    public void A_lifted_touch_is_released_and_gone_in_the_same_frame_and_other_pointers_carry_on()
    {
        _pointer.Move(new(1, 1)).Down(new(50, 60), pointerId: 2).Wait().Move(new(70, 60), pointerId: 2).Wait().Up(pointerId: 2);

        Assert.Equal("0 1,1 d0,0 | 2 50,60 d0,0 down pressed", Frame());
        Assert.Equal("0 1,1 d0,0 | 2 70,60 d20,0 down", Frame());
        Assert.Equal("0 1,1 d0,0 | 2 70,60 d0,0 released gone", Frame());
        // In the frame after its last listing as gone the touch disappears, but here it can still
        // be fetched, and its press position is where it went down, not the 70,60 it was dragged
        // to.
        Assert.Equal(new Vector2(50, 60), _input.GetPointer(2)!.PressPosition);
        Assert.Equal("0 1,1 d0,0", Frame());
    }

    [Fact]
    public void With_multi_touch_off_one_pointer_is_pressed_at_a_time_until_it_lifts()
    {
        _host.Application.MultiTouchEnabled = false;
        // Touch 1 goes down first and holds the single press. A frame later touch 2 and the mouse,
        // id 0, go down too: the mouse is shown as merely hovering and touch 2 is not listed.
        _pointer.Down(new(10, 10), pointerId: 1).Wait()
            .Down(new(50, 50), pointerId: 2).Down(new(5, 5)).Wait()
            .Up(pointerId: 1).Wait()
            .Wait();

        Assert.Equal("1 10,10 d0,0 down pressed", Frame());
        Assert.Equal("0 5,5 d0,0 | 1 10,10 d0,0 down", Frame());
        // As the touch lifts, a pointer still down takes over at once; the other touch stays unseen.
        Assert.Equal("0 5,5 d0,0 down pressed | 1 10,10 d0,0 released gone", Frame());
        Assert.Equal("0 5,5 d0,0 down", Frame());
    }

    [Fact]
    public void Samples_that_make_no_sense_are_logged_once_of_each_kind_and_do_not_move_the_pointer()
    {
        // Each array is one frame's poll. In the second, the NaN position is refused but the down
        // flag still counts, so the pointer is pressed where it was, at 5,5.
        _input.Source = new FixedSource(
            [new PointerSample(0, new(5, 5), false)],
            [new PointerSample(0, new(float.NaN, 3), true), new PointerSample(0, new(9, 9), false)],
            [new PointerSample(0, new(float.PositiveInfinity, 3), false), new PointerSample(0, new(9, 9), false)]);

        Assert.Equal("0 5,5 d0,0", Frame());
        Assert.Equal("0 5,5 d0,0 down pressed", Frame()); // the second report of pointer 0 is dropped
        Assert.Equal("0 5,5 d0,0 released", Frame());
        // Two kinds of bad sample, a position that is not finite and a repeated id, occur in two
        // frames each, yet give two entries and not four.
        Assert.Equal(2, _host.Log.Entries.Count(e => e.Level >= LogLevel.Error));
    }

    [Fact]
    public void A_failing_source_is_logged_and_leaves_the_pointers_as_they_were()
    {
        var source = new FixedSource([new PointerSample(1, new(5, 5), true)]);
        _input.Source = source;
        // Uses up the frame in which the touch is newly pressed, so the one after the failure
        // shows plain "down".
        Frame();

        source.Fail = true;

        Assert.Equal("1 5,5 d0,0 down", Frame());
        Assert.Contains(_host.Log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains("FixedSource.Poll", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_source_there_are_no_pointers()
    {
        _input.Source = null;

        Assert.Equal("", Frame());
    }

    private sealed class FixedSource(params PointerSample[][] frames) : IPointerSource
    {
        private int _frame;

        public bool Fail { get; set; }

        public void Poll(List<PointerSample> pointers)
        {
            if (Fail)
            {
                // Thrown before the frame index moves or the list is touched, so a failed poll
                // hands over nothing.
                throw new InvalidOperationException("source failed on purpose");
            }

            // The index stops at the last array, so the final frame repeats for as long as the
            // host steps.
            pointers.AddRange(frames[Math.Min(_frame++, frames.Length - 1)]);
        }
    }
}
