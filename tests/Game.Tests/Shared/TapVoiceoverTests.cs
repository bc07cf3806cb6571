/*
 * Checks which presses on a speaking object count as taps, using a subclass that records what it
 * says instead of playing sound. Pointer calls go straight to the object, then frames are stepped
 * so that the drag check, the line and the wobble can run. Hold and Release let a test keep a line
 * open as long as it needs.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.Shared.TapVoiceover;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Events;

namespace Tumbli.Game.Tests.Shared;

public sealed class TapVoiceoverTests : IDisposable
{
    private readonly SharedStage _stage = new();
    private readonly Speaking _speaking;
    private readonly PointerEventData _pointer = new();
    private int _inputs;

    public TapVoiceoverTests()
    {
        _speaking = _stage.Make<Speaking>("Word");
        _speaking.IsEnabled = true;
        _speaking.CheckForDrag = true;
        _speaking.PunchTransform = _speaking.Transform;
        _speaking.Init("арбуз");
        _stage.Bus.Subscribe<UserInputSignal>(() => _inputs++);
        _stage.Step();
    }

    /// <summary>
    /// What the finger does after going down. HeldStill has no case in the switch below, because
    /// nothing more happens to the pointer.
    /// </summary>
    public enum Press
    {
        ReleasedAtOnce,
        DraggedAtOnce,
        HeldStill,
        DraggedLate,
    }

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(Press.ReleasedAtOnce, true)]
    [InlineData(Press.DraggedAtOnce, false)]
    [InlineData(Press.HeldStill, true)]
    [InlineData(Press.DraggedLate, true)]
    public void A_press_is_a_tap_unless_a_drag_begins_within_a_tenth_of_a_second(Press press, bool tap)
    {
        // At 1/60 s a tenth of a second is six frames: a drag after two frames (0.033 s) cancels
        // the tap, one after eight (0.133 s) comes too late.
        const float frame = 1f / 60f;
        _stage.Step(1, frame);
        _speaking.OnPointerDown(_pointer);
        switch (press)
        {
            case Press.ReleasedAtOnce:
                _stage.Step(2, frame);
                _speaking.OnPointerUp(_pointer);
                break;
            case Press.DraggedAtOnce:
                _stage.Step(2, frame);
                _speaking.OnBeginDrag(_pointer);
                break;
            case Press.DraggedLate:
                _stage.Step(8, frame);
                _speaking.OnBeginDrag(_pointer);
                break;
        }

        _stage.Step(12, frame);

        Assert.Equal(tap ? ["арбуз"] : [], _speaking.Said);
        // A tap counts as user input once; a press that turned into a drag does not count at all.
        Assert.Equal(tap ? 1 : 0, _inputs);
    }

    [Fact]
    public void A_tap_while_the_line_or_the_wobble_runs_is_refused_and_one_after_both_is_taken()
    {
        _speaking.CheckForDrag = false;
        _speaking.Hold = true;
        _speaking.OnPointerDown(_pointer);
        _stage.Step();
        // Refused because Hold keeps the first line open.
        _speaking.OnPointerDown(_pointer);
        _speaking.Release();
        _stage.Step(2);
        // The line has ended, but only 0.1 s has passed since, so the wobble alone refuses this
        // press.
        _speaking.OnPointerDown(_pointer);
        Assert.True(_speaking.IsBlocked, "the wobble still runs");

        // Another 0.6 s lets the wobble end, so the next press is the second one taken.
        _stage.Step(12);
        _speaking.Hold = false;
        _speaking.OnPointerDown(_pointer);
        _stage.Step();

        Assert.Equal(["арбуз", "арбуз"], _speaking.Said);
    }

    [Fact]
    public void Blocked_or_disabled_it_takes_no_taps()
    {
        _speaking.SetBlocked(true);
        _speaking.OnPointerDown(_pointer);
        _stage.Step(4);
        // Unblocked first, so that only Disable can refuse the second press. The four frames after
        // a press (0.2 s) outlast the drag check, so a late tap would show.
        _speaking.SetBlocked(false);
        _speaking.Disable();
        _speaking.OnPointerDown(_pointer);
        _stage.Step(4);

        Assert.Empty(_speaking.Said);
    }

    private sealed class Speaking : TapVoiceoverBase<string>
    {
        private PromiseCompletionSource? _line;

        public List<string> Said { get; } = [];

        public bool Hold { get; set; }

        public void Release() => PromiseCompletionSource.SafeCompleteAndNull(ref _line);

        /// <summary>
        /// The line's promise is already complete unless Hold is set; then it stays open until
        /// Release.
        /// </summary>
        protected override Promise Say()
        {
            Said.Add(Data!);
            _line = new PromiseCompletionSource();
            if (!Hold)
            {
                _line.SetResult();
            }

            return _line.promise;
        }
    }
}
