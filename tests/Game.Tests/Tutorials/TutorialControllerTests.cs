/*
 * Drives the tutorial controller directly with tap, drag and spline requests and reads its
 * counters, the dimming flag and the host's time scale. A request shows a hand at once unless a
 * shown hand was stopped shortly before; then it is scheduled until the stop pause has run out.
 * Stop clears both the shown and the scheduled hands, but the requests stay counted. Results
 * depend on the order of request, stop and elapsed frames, so each test steps the stage by chosen
 * amounts of time.
 */
using System.Numerics;
using Tumbli.Tutorials;

namespace Tumbli.Game.Tests.Tutorials;

/// <summary>How the scene's hands are limited, paused after a stop, dim the screen and hold game time.</summary>
public sealed class TutorialControllerTests : IDisposable
{
    private readonly TutorialStage _stage = new();
    private readonly Tumbli.Engine.Core.Transform _apple;
    private readonly Tumbli.Engine.Core.Transform _basket;

    public TutorialControllerTests()
    {
        _apple = _stage.Target("Apple", new Vector3(-3f, 0f, 0f));
        _basket = _stage.Target("Basket", new Vector3(3f, -1f, 0f));
    }

    public void Dispose() => _stage.Dispose();

    private TutorialController Controller => _stage.Controller;

    /// <summary>
    /// With a count of 3, the first request shows, the second is counted but dropped while waiting,
    /// and the first one in the loop uses up the third place: 2 shown, counter 3. With 1, the first
    /// request uses the only place. A negative count sets no limit: the first and the four in the
    /// loop show, and with the dropped one the counter reaches 6.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 1)]
    [InlineData(-1, 5)]
    public void A_scene_shows_at_most_its_count_of_hands_counting_those_dropped_before_they_showed(int count, int expectedShown)
    {
        Controller.TutorialsCount = count;
        var shown = 0;

        // The first hand shows and is stopped; the next request waits for the stop pause and is dropped by a second stop.
        Controller.Tap(new TapTutorialHandArgs(_apple, false), false);
        shown += Controller.ShownCount;
        Controller.Stop();
        Controller.Tap(new TapTutorialHandArgs(_apple, false), false);
        Controller.Stop();
        for (var i = 0; i < 4; i++)
        {
            // Half a second outlasts the stop pause, so an allowed request shows at once and can
            // be counted on the next line.
            _stage.Seconds(0.5f);
            Controller.Tap(new TapTutorialHandArgs(_apple, false), false);
            shown += Controller.ShownCount;
            Controller.Stop();
        }

        Assert.Equal(expectedShown, shown);
        Assert.Equal(count < 0 ? 6 : count, Controller.TutorialsCounter);
        Assert.Equal(count < 0, Controller.IsTutorialAllowed());
    }

    [Fact]
    public void A_hand_asked_for_within_the_stop_pause_shows_when_it_ends_and_a_second_stop_drops_it()
    {
        Controller.DragDrop(new DragDropTutorialHandArgs(_apple, _basket, 0f), false);
        Assert.Equal(1, Controller.ShownCount);
        Controller.Stop();

        _stage.Seconds(0.1f);
        Controller.Tap(new TapTutorialHandArgs(_apple, false), false);
        Assert.Equal((0, 1), (Controller.ShownCount, Controller.ScheduledCount));
        // The hand is still waiting 0.25 s after the stop and is shown at 0.35 s, so the pause
        // ends between the two.
        _stage.Seconds(0.15f);
        Assert.Equal(0, Controller.ShownCount);
        _stage.Seconds(0.1f);
        Assert.Equal((1, 0), (Controller.ShownCount, Controller.ScheduledCount));

        Controller.Stop();
        _stage.Seconds(0.1f);
        Controller.Tap(new TapTutorialHandArgs(_apple, false), false);
        Controller.Stop();
        _stage.Seconds(1f);
        Assert.Equal((0, 0), (Controller.ShownCount, Controller.ScheduledCount));
        // The drag, the tap that waited and showed, and the tap that was dropped are all counted.
        Assert.Equal(3, Controller.TutorialsCounter);
    }

    [Fact]
    public void Stopping_when_nothing_was_shown_starts_no_pause()
    {
        Controller.Stop();
        Controller.Tap(new TapTutorialHandArgs(_apple, false), false);

        Assert.Equal(1, Controller.ShownCount);
    }

    /// <summary>
    /// The waiting hand's request already slows game time: about half speed after 0.1 s and
    /// standing still by 0.25 s. Less than 0.25 s of game time has passed by then, too little to
    /// end the stop pause.
    /// </summary>
    [Fact]
    public void A_pausing_tap_stops_game_time_even_while_it_waits_and_a_stop_brings_it_back()
    {
        Controller.Tap(new TapTutorialHandArgs(_apple, false), false);
        Controller.Stop();
        Controller.Tap(new TapTutorialHandArgs(_basket, true), false);
        Assert.Equal(1, Controller.ScheduledCount);

        _stage.Seconds(0.1f);
        Assert.InRange(_stage.TimeScale, 0.4f, 0.6f);
        _stage.Seconds(0.15f);
        Assert.Equal(0f, _stage.TimeScale);

        // The stop pause runs on game time, which now stands still: the hand keeps waiting until the child's next move stops it.
        _stage.Seconds(2f);
        Assert.Equal((0, 1), (Controller.ShownCount, Controller.ScheduledCount));
        Controller.Stop();
        _stage.Seconds(0.25f);
        Assert.Equal(1f, _stage.TimeScale);
    }

    [Fact]
    public void The_dimming_layer_shows_while_any_shown_hand_wants_it_until_the_stop()
    {
        // A negative count keeps the limit out of the way of the three requests here.
        Controller.TutorialsCount = -1;
        Controller.Tap(new TapTutorialHandArgs(_apple, false), true);
        Controller.DragDrop(new DragDropTutorialHandArgs(_apple, _basket, 0f), false);
        _stage.Seconds(0.5f);
        Assert.True(_stage.Rig.Blackout.boolValue);

        Controller.Stop();
        Assert.False(_stage.Rig.Blackout.boolValue);
        Controller.Spline(new SplineTutorialHandArgs(Spline(), null, 0f));
        _stage.Seconds(0.5f);
        Assert.Equal(1, Controller.ShownCount);
        Assert.False(_stage.Rig.Blackout.boolValue);
    }

    /// <summary>
    /// This undoes the permission the stage gives at its start. The request asks for both a pause
    /// and dimming, so a time scale still at 1 shows that a refused request has no side effect on
    /// game time.
    /// </summary>
    [Fact]
    public void A_controller_that_does_not_allow_hands_makes_none_and_counts_none()
    {
        Controller.SetTutorialEnabled(false);
        Controller.Tap(new TapTutorialHandArgs(_apple, true), true);
        _stage.Seconds(0.5f);

        Assert.Equal((0, 0, 1f), (Controller.ShownCount, Controller.TutorialsCounter, _stage.TimeScale));
        Assert.Empty(_stage.Hands);
    }

    private Galvor.Splines.GalvorSpline Spline() => _stage.Host.CreateObject("Stroke").AddComponent<Galvor.Splines.GalvorSpline>();
}
