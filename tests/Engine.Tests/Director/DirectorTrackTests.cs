/*
 * Checks what a playing director sends to its tracks' targets: signal markers, custom clips,
 * animation and audio. Most tests fill the rig's timeline, bind a track, step frames of 0.125 s
 * and compare the recorded calls as one ordered list, so a missing, repeated or misplaced call
 * fails. The animation tests build their own director on an AnimatorRig and read the animated
 * value instead. Times are mostly multiples of the step, so that a marker or clip edge falls
 * exactly on a frame.
 */
using Tumbli.Engine.Director;
using Tumbli.Engine.Tests.Animation.Support;
using Tumbli.Engine.Tests.Director.Support;

namespace Tumbli.Engine.Tests.Director;

public sealed class DirectorTrackTests : IDisposable
{
    private readonly DirectorRig _rig = new();

    public DirectorTrackTests()
    {
        // One pass takes eight steps of 0.125 s, whatever clips or markers a test adds; the frame
        // counts below rely on it.
        _rig.Timeline.FixedDuration = 1d;
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Markers_are_sent_once_per_pass_to_the_receivers_of_the_bound_object()
    {
        var hero = _rig.T.Create("Hero");
        var listener = hero.AddComponent<Listener>();
        var track = _rig.Timeline.CreateTrack<SignalTrack>("Hero");
        track.AddMarker(new SignalMarker("half", 0.5d));
        track.AddMarker(new SignalMarker("start", 0d));
        _rig.Director.SetGenericBinding(track, hero);
        _rig.Director.WrapMode = DirectorWrapMode.Loop;

        _rig.Director.Play();
        Assert.Equal(["start@0"], listener.Heard);

        // Four steps reach 0.5 and send "half". Pausing and resuming there must not send it again,
        // and four more steps wrap to 0, where "start" is due a second time.
        _rig.Step(4);
        _rig.Director.Pause();
        _rig.Director.Resume();
        _rig.Step(4);
        Assert.Equal(["start@0", "half@0.5", "start@0"], listener.Heard);

        _rig.Step(4);
        Assert.Equal(["start@0", "half@0.5", "start@0", "half@0.5"], listener.Heard);
    }

    [Fact]
    public void A_timeline_playing_between_its_markers_allocates_nothing_per_frame()
    {
        // The length and the markers at 90, 91 and 92 s lie far beyond the 48 steps (6 s) played,
        // so the measured frames neither send a marker nor reach the end.
        _rig.Timeline.FixedDuration = 100d;
        var hero = _rig.T.Create("Hero");
        hero.AddComponent<Listener>();
        for (var i = 0; i < 3; i++)
        {
            var track = _rig.Timeline.CreateTrack<SignalTrack>($"Track {i}");
            track.AddMarker(new SignalMarker("late", 90d + i));
            _rig.Director.SetGenericBinding(track, hero);
        }

        _rig.Director.Play();
        // Allocations made by starting playback and by the first frames fall in these eight steps,
        // before the counter is read. The counter covers the current thread only.
        _rig.Step(8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Step(40);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(6d, _rig.Director.Time, 6);
    }

    [Fact]
    public void Markers_skipped_by_setting_the_time_or_evaluated_by_hand_are_not_sent()
    {
        var listener = _rig.Stage.AddComponent<Listener>();
        var track = _rig.Timeline.CreateTrack<SignalTrack>("Unbound");
        track.AddMarker(new SignalMarker("a", 0.5d));
        track.AddMarker(new SignalMarker("b", 0.875d));

        _rig.Director.Time = 0.5d;
        _rig.Director.Evaluate();
        Assert.Empty(listener.Heard);

        _rig.Director.Time = 0.25d;
        _rig.Director.Play();
        // Jumping from 0.25 to 0.625 passes over "a" at 0.5 without sending it. Two steps then
        // reach 0.875, where "b" is sent. The track has no binding, so a listener on the
        // director's own object hears it.
        _rig.Director.Time = 0.625d;
        _rig.Step(2);

        Assert.Equal(["b@0.875"], listener.Heard);
    }

    [Fact]
    public void A_receiver_that_stops_the_director_ends_the_frame_cleanly()
    {
        var listener = _rig.Stage.AddComponent<Listener>();
        var track = _rig.Timeline.CreateTrack<SignalTrack>("Signals");
        track.AddMarker(new SignalMarker("stop", 0.25d));
        // Both markers are due in the same frame. The first one's receiver stops the director, so
        // the second must be dropped although its time was reached, and Stopped must be raised
        // just once.
        track.AddMarker(new SignalMarker("after", 0.25d));
        listener.OnHeard = director => director.Stop();

        _rig.Director.Play();
        _rig.Step(4);

        Assert.Equal(["stop@0.25"], listener.Heard);
        Assert.Equal(1, _rig.StoppedCount);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void Custom_clips_get_start_frames_end_and_destroy_with_a_fresh_state_per_play()
    {
        var log = new List<string>();
        var track = _rig.Timeline.CreateTrack<PlayableTrack>("Custom");
        var asset = new RecordingClip("a", log);
        track.CreateClip(asset, 0.25d, 0.25d).EaseInDuration = 0.25d;
        // This clip runs from 0.3 to 0.35, between the frames at 0.25 and 0.375, so no frame lands
        // inside it. It must still get its start, one frame at its end time of 0.05 and its end.
        track.CreateClip(new RecordingClip("short", log), 0.3d, 0.05d);
        _rig.Director.SetGenericBinding(track, _rig.Stage);

        _rig.Director.Play();
        _rig.Step(4);
        _rig.Director.Stop();

        // Times are local to the clip. Clip "a" eases in over 0.25 s, so its weight is 0 at 0.25,
        // 0.125 / 0.25 = 0.5 at 0.375, and full at 0.5, where it gets a last frame before its end.
        // Behaviours are destroyed by Stop, not when their clip ends.
        Assert.Equal(
        [
            "a.start@0", "a.frame@0 w0 bound",
            "a.frame@0.125 w0.5 bound",
            "short.start@0.05", "short.frame@0.05 bound", "short.end Playback",
            "a.frame@0.25 bound", "a.end Playback",
            "a.destroy", "short.destroy",
        ], log);

        // Play alone makes the second behaviour; no frame has to run first.
        _rig.Director.Play();
        Assert.Equal(2, asset.Made);
    }

    [Fact]
    public void Evaluating_by_hand_starts_and_ends_custom_clips_as_evaluations()
    {
        var log = new List<string>();
        _rig.Timeline.CreateTrack<PlayableTrack>("Custom").CreateClip(new RecordingClip("a", log), 0.25d, 0.5d);

        _rig.Director.Time = 0.375d;
        _rig.Director.Evaluate();
        // The clip ends at 0.75, so evaluating at 0.9 ends it without another frame, and the end
        // is reported as Evaluate rather than Playback.
        _rig.Director.Time = 0.9d;
        _rig.Director.Evaluate();

        Assert.Equal(["a.start@0.125", "a.frame@0.125", "a.end Evaluate"], log);
    }

    [Fact]
    public void Animation_track_drives_the_members_under_a_bound_animator_and_wins_over_its_state_machine()
    {
        using var anim = new AnimatorRig();
        anim.Base.AddState("Idle", AnimatorRig.AlphaClip("idle", 0.2f, 0.2f));
        var stage = anim.T.Create("Stage");
        var director = stage.AddComponent<PlayableDirector>();
        var timeline = new TimelineAsset { FixedDuration = 1d };
        timeline.CreateTrack<AnimationTrack>("Character").CreateClip(AnimatorRig.AlphaClip("rise", 0f, 1f, length: 1f), 0d);
        director.PlayableAsset = timeline;
        director.SetGenericBinding("Character", anim.Animator);

        director.Play();
        anim.Step(4);
        Assert.Equal(0.5f, anim.Target.Alpha);

        // The eighth step reaches the end: the last value, 1, is still written in the frame that
        // stops the director. The state machine's constant 0.2 shows again one frame later.
        anim.Step(4);
        Assert.Equal(1f, anim.Target.Alpha);
        Assert.Equal(DirectorState.Stopped, director.State);

        anim.Step();
        Assert.Equal(0.2f, anim.Target.Alpha);
    }

    [Fact]
    public void Animation_track_leaves_a_disabled_animator_alone_and_drives_a_bound_object_directly()
    {
        using var anim = new AnimatorRig();
        anim.Animator.RuntimeAnimatorController = null;
        var other = anim.T.Create("Other").AddComponent<AnimatedTarget>();
        var stage = anim.T.Create("Stage");
        var director = stage.AddComponent<PlayableDirector>();
        var timeline = new TimelineAsset { FixedDuration = 1d };
        var rise = AnimatorRig.AlphaClip("rise", 0f, 1f, length: 1f);
        timeline.CreateTrack<AnimationTrack>("Hero").CreateClip(rise, 0d);
        // ClipIn skips the first 0.5 s of the clip, so two steps sample it at 0.5 + 0.25 = 0.75,
        // and the ramp from 0 to 1 gives that same value.
        timeline.CreateTrack<AnimationTrack>("Other").CreateClip(rise, 0d).ClipIn = 0.5d;
        director.PlayableAsset = timeline;
        director.SetGenericBinding(0, anim.Animator);
        director.SetGenericBinding(1, other.SceneObject);
        anim.Animator.Enabled = false;

        director.Play();
        anim.Step(2);

        Assert.Equal(0f, anim.Target.Alpha);
        Assert.Equal(0.75f, other.Alpha);
    }

    [Fact]
    public void Audio_track_plays_holds_and_stops_through_its_target()
    {
        var target = new FakeAudioTarget();
        var track = _rig.Timeline.CreateTrack<AudioTrack>("Voice");
        track.Volume = 0.8f;
        track.CreateClip("voice", 0.25d, 0.5d);
        _rig.Director.SetGenericBinding(track, target);

        _rig.Director.Play();
        _rig.Step(2);
        _rig.Director.Pause();
        _rig.Step(2);
        _rig.Director.Resume();
        // A speed of zero pauses the sound just as Pause does, which accounts for the second pause
        // and resume. Time stands at 0.25 until the speed is restored; four steps then reach the
        // clip's end at 0.75 and stop it.
        _rig.Director.Speed = 0d;
        _rig.Step();
        _rig.Director.Speed = 1d;
        _rig.Step(4);

        Assert.Equal(["play voice@0 v0.8", "pause", "resume", "pause", "resume", "stop"], target.Calls);
    }

    [Fact]
    public void Audio_starts_at_the_offset_of_the_time_it_is_entered_and_stops_with_the_director()
    {
        var target = new FakeAudioTarget();
        var track = _rig.Timeline.CreateTrack<AudioTrack>("Voice");
        track.CreateClip("voice", 0.25d, 0.5d);
        _rig.Director.SetGenericBinding(track, target);

        _rig.Director.Time = 0.5d;
        _rig.Director.Evaluate();
        _rig.Director.Play();
        _rig.Director.Stop();

        // Evaluate and Play both happen inside the clip, yet a single play call is expected, with
        // the offset 0.5 - 0.25 = 0.25 and the track's default volume of 1.
        Assert.Equal(["play voice@0.25 v1", "stop"], target.Calls);
    }
}
