/*
 * Sends scripted pointer input through the event system and the raycaster to a button 200 × 200 at
 * the centre of the screen, and checks the events, scale animation and sound that result. The
 * constructor subscribes handlers that write to one shared list, so a test can compare the order
 * of events, and then starts the stage. Tests queue input on the pointer first; nothing is
 * delivered until Step or Steps runs the frames.
 */
using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Input;
using Tumbli.Engine.Tweening;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>Taps and drags through the engine's event system and the layout raycaster.</summary>
public sealed class PointerEventsTests : IDisposable
{
    /// <summary>
    /// The animator arguments and the click sound are supplied before the start. The clip holds
    /// 4410 samples at 44100 per second, 0.1 s of sound, long enough to be still playing when a
    /// click handler looks.
    /// </summary>
    private readonly LayoutStage _stage = new(setUp: s =>
    {
        s.ScaleTweenAnimatorArgs = new ScaleTweenAnimatorArgs();
        s.LayoutAudioArgs = new LayoutAudioArgs { ClickAudio = AudioClip.Create("click", 4410, 1, 44100) };
    });
    private readonly ScriptedPointerSource _pointer;
    private readonly LayoutRectPointerEvents _button;
    private readonly List<string> _events = [];

    public PointerEventsTests()
    {
        _pointer = _stage.UsePointer();
        _button = _stage.Box("Button", new Vector2(200f, 200f)).SceneObject.AddComponent<LayoutRectPointerEvents>();
        _button.Enter += a => _events.Add("enter " + a.LayoutRect!.Name);
        _button.Exit += _ => _events.Add("exit");
        _button.Down += _ => _events.Add("down");
        _button.Up += _ => _events.Add("up");
        // The entry records whether a tween on the button is already running when subscribers are
        // called, which shows that the click animation starts before they hear of the click.
        _button.Click += _ => _events.Add(TweenManager.Of(_stage.Host).IsTweening(_button.Transform) ? "click while animating" : "click");
        _stage.Start();
    }

    public void Dispose() => _stage.Dispose();

    private Vector2 Centre => _stage.ScreenOf(Vector3.Zero);

    [Fact]
    public void A_tap_raises_enter_down_up_and_click_with_the_rectangle()
    {
        // The final move to the corner of the screen leaves the button and causes the exit.
        _pointer.Down(Centre).Wait().Up().Wait().Move(new Vector2(5f, 5f));
        _stage.Steps(4);

        Assert.Equal(["enter Button", "down", "up", "click while animating", "exit"], _events);
    }

    [Fact]
    public void Enter_click_and_exit_animate_the_scale_on_unscaled_time_even_when_the_game_is_frozen()
    {
        // Scaled time stands still from here on, so a scale that changes has to be driven by
        // unscaled time.
        _stage.Host.Time.TimeScale = 0f;
        _pointer.Move(Centre);
        _stage.Steps(10);
        Near.Equal(1.1f, _button.Transform.LocalScale.X, 1e-3f);

        _pointer.Down(Centre).Wait().Up();
        _stage.Steps(2);
        Assert.True(_button.Transform.LocalScale.X > 1.1f);
        _stage.Steps(20);
        // After the click the scale returns to the hover value of 1.1, not to 1, because the
        // pointer is still over the button.
        Near.Equal(1.1f, _button.Transform.LocalScale.X, 1e-3f);

        _pointer.Move(new Vector2(5f, 5f));
        _stage.Steps(10);
        Near.Equal(1f, _button.Transform.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void A_click_during_the_click_animation_restarts_it_from_the_current_scale()
    {
        _pointer.Down(Centre).Wait().Up().Wait(3).Down(Centre).Wait().Up();
        _stage.Steps(3);
        var midway = _button.Transform.LocalScale.X;
        _stage.Steps(3);

        Assert.True(midway > 1f);
        Assert.Equal(2, _events.Count(e => e.StartsWith("click", StringComparison.Ordinal)));
        // A restart from the resting scale would show as a drop below the value read midway; 0.05
        // is allowed for the animation's own movement.
        Assert.True(_button.Transform.LocalScale.X >= midway - 0.05f, $"restarted from {midway}, now {_button.Transform.LocalScale.X}");
        _stage.Steps(30);
        Near.Equal(1.1f, _button.Transform.LocalScale.X, 1e-3f);
    }

    [Fact]
    public void Without_an_animation_the_scale_never_changes()
    {
        _button.Animation = LayoutRectPointerEventsAnimations.None;
        _pointer.Move(Centre).Wait().Down(Centre).Wait().Up();
        _stage.Steps(20);

        Assert.Equal(Vector3.One, _button.Transform.LocalScale);
        // The exact entry "click" is expected, the one written when no tween is running.
        Assert.Contains("click", _events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_plays_the_click_sound_before_its_subscribers_hear_of_it_unless_switched_off(bool playAudio)
    {
        _button.PlayAudio = playAudio;
        var playingAtClick = false;
        // Sampled inside the handler, since asking after the steps could not tell whether the
        // sound began before or after the subscribers were called.
        _button.Click += _ => playingAtClick = _stage.System.GetLayoutAudio().AudioSource.IsPlaying;

        _pointer.Down(Centre).Wait().Up();
        _stage.Steps(3);

        Assert.Equal(playAudio, playingAtClick);
        // Without this check the silent case would also pass if no click had arrived.
        Assert.Contains(_events, e => e.StartsWith("click", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_switched_off_gets_no_events()
    {
        _button.IsInteractive = false;
        _pointer.Down(Centre).Wait().Up();
        _stage.Steps(3);

        Assert.Empty(_events);
    }

    [Fact]
    public void A_drag_reports_the_rectangle_and_the_world_point_under_the_finger()
    {
        var piece = _stage.Box("Piece", new Vector2(100f, 100f), alignPosition: new Vector3(-500f, 0f, 0f)).SceneObject.AddComponent<LayoutRectDragEvents>();
        var points = new List<Vector3>();
        piece.BeginDrag += a => points.Add(a.EventData.PointerCurrentRaycast.WorldPosition);
        piece.Drag += a => points.Add(a.EventData.PointerCurrentRaycast.WorldPosition);
        var ended = false;
        piece.EndDrag += a => ended = a.LayoutRect == piece.LayoutRect;
        // The piece was added after the stage had started, so it needs a pass to reach x = -5
        // before the pointer aims at it.
        _stage.Step();

        _pointer.Drag(_stage.ScreenOf(new Vector3(-5f, 0f, 0f)), _stage.ScreenOf(new Vector3(-4.5f, 0.2f, 0f)), 5);
        _stage.Steps(8);

        Assert.True(ended);
        // One pixel is 0.01 world units here, so the tolerance is a single pixel.
        Near.Equal(new Vector3(-4.5f, 0.2f, 0f), points[^1], 1e-2f);
    }

    [Fact]
    public void Disabling_the_raycaster_stops_all_pointer_input_through_the_layout()
    {
        // The button itself stays interactive; with the raycaster off, no hit leads to it, so not
        // even an enter is recorded.
        _stage.Raycaster!.Enabled = false;
        _pointer.Down(Centre).Wait().Up();
        _stage.Steps(3);

        Assert.Empty(_events);
    }
}
