/*
 * Checks the director's own state and clock, and how bindings are found, copied and reported. The
 * tests drive the rig's director through play, pause, stop and property changes, step frames of
 * 0.125 s and compare State, Time and the number of Stopped events. Activation tracks serve as
 * visible output, since the bound object's ActiveSelf shows whether a clip covers the current
 * time. Expected times follow from frames * 0.125 * speed, then the wrap mode.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Director;
using Tumbli.Engine.Tests.Director.Support;

namespace Tumbli.Engine.Tests.Director;

public sealed class PlayableDirectorTests : IDisposable
{
    private readonly DirectorRig _rig = new();

    public PlayableDirectorTests()
    {
        // Without tracks the timeline still needs a length; 1 s makes the eighth step the one that
        // reaches the end.
        _rig.Timeline.FixedDuration = 1d;
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(DirectorWrapMode.None, 8, DirectorState.Stopped, 0d, 1)]
    [InlineData(DirectorWrapMode.None, 7, DirectorState.Playing, 0.875d, 0)]
    [InlineData(DirectorWrapMode.Hold, 12, DirectorState.Playing, 1d, 0)]
    [InlineData(DirectorWrapMode.Loop, 10, DirectorState.Playing, 0.25d, 0)]
    public void The_wrap_mode_decides_what_happens_at_the_end(DirectorWrapMode mode, int frames, DirectorState state, double time, int stops)
    {
        _rig.Director.WrapMode = mode;
        _rig.Director.Play();

        _rig.Step(frames);

        Assert.Equal(state, _rig.Director.State);
        Assert.Equal(time, _rig.Director.Time, 6);
        Assert.Equal(stops, _rig.StoppedCount);
    }

    [Fact]
    public void Stop_raises_Stopped_once_and_a_stopped_director_stays_quiet()
    {
        _rig.Director.Play();
        _rig.Step(3);

        _rig.Director.Stop();
        // The second Stop finds the director already stopped and must not raise the event again.
        _rig.Director.Stop();
        _rig.Step(10);

        Assert.Equal(1, _rig.StoppedCount);
        Assert.Equal(DirectorState.Stopped, _rig.Director.State);
        Assert.Equal(0d, _rig.Director.Time);
    }

    [Fact]
    public void Pause_and_Resume_keep_the_time_and_a_disabled_director_holds()
    {
        _rig.Director.Play();
        _rig.Step(2);
        _rig.Director.Pause();
        _rig.Step(3);
        Assert.Equal(DirectorState.Paused, _rig.Director.State);
        Assert.Equal(0.25d, _rig.Director.Time);

        _rig.Director.Resume();
        _rig.Step(2);
        Assert.Equal(0.5d, _rig.Director.Time);

        // Disabling holds the clock without changing the state: two steps pass unseen, and after
        // enabling, one step goes from 0.5 to 0.625 with no call to Resume.
        _rig.Director.Enabled = false;
        _rig.Step(2);
        _rig.Director.Enabled = true;
        _rig.Step();
        Assert.Equal(0.625d, _rig.Director.Time);
        Assert.Equal(DirectorState.Playing, _rig.Director.State);
    }

    [Theory]
    [InlineData(DirectorUpdateMode.GameTime, 1d, 0d)]
    [InlineData(DirectorUpdateMode.UnscaledGameTime, 1d, 0.5d)]
    [InlineData(DirectorUpdateMode.UnscaledGameTime, 0.5d, 0.25d)]
    public void Time_follows_the_update_mode_and_the_speed_at_time_scale_zero(DirectorUpdateMode mode, double speed, double expected)
    {
        // At time scale zero game time stands still, so GameTime stays at 0. Unscaled time still
        // advances 4 * 0.125 = 0.5, and a speed of 0.5 halves that to 0.25.
        _rig.T.Host.Time.TimeScale = 0f;
        _rig.Director.UpdateMode = mode;
        _rig.Director.Speed = speed;
        _rig.Director.Play();

        _rig.Step(4);

        Assert.Equal(expected, _rig.Director.Time, 6);
    }

    [Fact]
    public void Play_on_awake_starts_before_the_first_frame()
    {
        var other = _rig.T.Create("Other");
        var director = other.AddComponent<PlayableDirector>();
        director.PlayableAsset = _rig.Timeline;
        // The flag is set after the component was added and still takes effect, because playback
        // starts within the first step. That step also advances the clock, hence 0.125 and not 0.
        director.PlayOnAwake = true;

        _rig.Step();

        Assert.Equal(DirectorState.Playing, director.State);
        Assert.Equal(0.125d, director.Time);
    }

    [Fact]
    public void Activation_track_keeps_its_object_active_inside_its_clips_only()
    {
        var prop = _rig.T.Create("Prop");
        var track = _rig.Timeline.CreateTrack<ActivationTrack>("Prop");
        track.CreateClip(0.25d, 0.5d);
        track.PostPlaybackState = ActivationPostPlayback.Revert;
        _rig.Director.SetGenericBinding(track, prop);
        var seen = new List<bool>();

        _rig.Director.Play();
        seen.Add(prop.ActiveSelf);
        // Seven steps stop at 0.875, short of the end, so that the Stop below is what ends
        // playback.
        for (var i = 0; i < 7; i++)
        {
            _rig.Step();
            seen.Add(prop.ActiveSelf);
        }

        // The samples are taken at 0, 0.125 and so on up to 0.875. The clip covers 0.25 to 0.75
        // with its start included and its end not, so samples three to six are true.
        Assert.Equal([false, false, true, true, true, true, false, false], seen);
        _rig.Director.Stop();
        // Revert gives back the active state the object had before Play, although the last frame
        // had switched it off.
        Assert.True(prop.ActiveSelf);
    }

    [Fact]
    public void Bindings_go_by_track_by_first_stream_name_or_by_output_index()
    {
        var first = _rig.Timeline.CreateTrack<ActivationTrack>("Character");
        var second = _rig.Timeline.CreateTrack<ActivationTrack>("Character");
        var third = _rig.Timeline.CreateTrack<SignalTrack>("Signals");
        var a = _rig.T.Create("A");
        var b = _rig.T.Create("B");

        // Two tracks share this name and the first one takes the binding, so the second stays
        // unbound. An unknown name or an index past the last output (3 of three) returns false.
        Assert.True(_rig.Director.SetGenericBinding("Character", a));
        Assert.False(_rig.Director.SetGenericBinding("Nobody", b));
        Assert.True(_rig.Director.SetGenericBinding(2, b));
        Assert.False(_rig.Director.SetGenericBinding(3, b));

        Assert.Same(a, _rig.Director.GetGenericBinding(first));
        Assert.Null(_rig.Director.GetGenericBinding(second));
        Assert.Same(b, _rig.Director.GetGenericBinding(third));
        Assert.Equal(["Character", "Character", "Signals"], _rig.Timeline.Outputs.Select(o => o.StreamName));
        Assert.Equal(typeof(SceneObject), _rig.Timeline.Outputs.First().OutputTargetType);
    }

    [Fact]
    public void A_copy_of_the_stage_is_bound_to_the_copies_of_its_objects()
    {
        var prop = _rig.T.Create("Prop", _rig.Stage);
        var track = _rig.Timeline.CreateTrack<ActivationTrack>("Prop");
        track.CreateClip(0.5d, 0.5d);
        _rig.Director.SetGenericBinding(track, prop);

        // Both directors refer to the same timeline and track, but the binding lives in the
        // director: in the copy it points to the copied prop, while the source keeps its own.
        var copy = SceneObject.Instantiate(_rig.Stage);
        var copyDirector = copy.GetComponent<PlayableDirector>()!;
        var copyProp = copy.Transform.GetChild(0).SceneObject;
        copyDirector.Play();
        _rig.Step();

        Assert.Same(copyProp, copyDirector.GetGenericBinding(track));
        // One step gives 0.125, before the clip's start at 0.5, so playing the copy hides its prop
        // and leaves the source's prop active.
        Assert.False(copyProp.ActiveSelf);
        Assert.True(prop.ActiveSelf);
        Assert.Equal(DirectorState.Stopped, _rig.Director.State);
    }

    [Fact]
    public void Playing_without_a_timeline_or_with_a_wrong_binding_is_logged_once_and_does_nothing()
    {
        var track = _rig.Timeline.CreateTrack<ActivationTrack>("Prop");
        track.CreateClip(0d, 1d);
        _rig.Director.SetGenericBinding(track, "not an object");
        // A binding of the wrong type is reported once for the whole playback, not once per frame.
        _rig.Director.Play();
        _rig.Step(3);
        Assert.Single(_rig.Errors);

        var empty = _rig.T.Create("Empty").AddComponent<PlayableDirector>();
        empty.Play();
        empty.Play();
        empty.Evaluate();
        // The one error from above plus two from the three calls on the director that has no
        // timeline.
        Assert.Equal(3, _rig.Errors.Count);
        Assert.Equal(DirectorState.Stopped, empty.State);
    }
}
