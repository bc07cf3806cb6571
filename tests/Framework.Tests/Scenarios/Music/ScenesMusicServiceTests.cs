/*
 * Drives ScenesMusicService in a test world with a null audio device and an in-memory loader, to
 * check its queue, fades and volumes. The constructor hooks the service's Tick into Update and
 * Watch into LateUpdate, so a frame first advances the music and then records a change of clip in
 * _trace. A test queues steps through Play, Stop, StopIfTrackIsDifferent or Reload, lets frames
 * pass with Settle, then reads the source, the queue or the trace.
 */
using Galvor.Framework.Tests.Core;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios.Music;

public sealed class ScenesMusicServiceTests : IDisposable
{
    private const float Dt = 0.05f;

    private readonly TestWorld _world = new();
    private readonly MemoryMusicLoader _loader = new();
    private readonly ScenesMusicService _music;
    private readonly List<string> _trace = [];

    public ScenesMusicServiceTests()
    {
        AudioSystem.Install(_world.Host, new NullAudioDevice());
        var container = _world.Create("Music");
        container.SurviveSceneLoads();
        // The last argument is the volume for a track without a percent, which is why a plain "B"
        // settles at 0.6.
        _music = new ScenesMusicService(new DefaultTrackParser(), container, null, _loader, 0.5f, 0.6f);
        _world.Host.AddFrameHook(FramePhase.Update, FrameHookOrder.Container, _music.Tick);
        _world.Host.AddFrameHook(FramePhase.LateUpdate, FrameHookOrder.Last, Watch);
        _loader.Add("A");
        _loader.Add("B");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read through the service each time, because Reload replaces the source and a kept reference
    /// would go stale.
    /// </summary>
    private AudioSource Source => _music.AudioSource;

    /// <summary>
    /// Starts as null, which no recorded name equals, so the first watched frame always writes an
    /// entry; that is the leading "-" in the expected traces.
    /// </summary>
    private string? _last;

    private void Watch()
    {
        var now = $"{Source.Clip?.Name ?? "-"}";
        if (now != _last)
        {
            _trace.Add(now);
            _last = now;
        }
    }

    /// <summary>
    /// Eighty frames of 0.05 are 4 seconds, enough for one track to reach its final volume. Tests
    /// that queue two tracks pass 120 frames, 6 seconds.
    /// </summary>
    private void Settle(int frames = 80) => _world.Steps(frames, Dt);

    [Fact]
    public void The_first_track_fades_from_full_volume_down_to_its_percent_on_unscaled_time()
    {
        // With the time scale at zero, scaled time stands still, so a fade that still ends proves
        // it runs on unscaled time.
        _world.Time.TimeScale = 0f;
        _music.Play("A:30");
        _world.Steps(3, Dt);
        Assert.Equal("A", Source.Clip?.Name);
        Assert.True(Source.IsPlaying);
        // After 0.15 seconds the volume is still above its target, so the fade comes down to 0.3
        // rather than rising to it.
        Assert.True(Source.Volume > 0.3f);

        Settle();

        Assert.Equal(0.3f, Source.Volume, 3);
        Assert.True(Source.Loop);
    }

    [Fact]
    public void The_same_track_at_the_same_volume_queues_nothing()
    {
        _music.Play("A");
        Settle();

        // Sixty percent equals the default 0.6 and the outer spaces are trimmed, so both calls
        // name what is already playing.
        _music.Play("A:60");
        _music.Play(" A ");

        Assert.Equal(0, _music.QueuedCount);
        Assert.Equal(["-", "A"], _trace);
    }

    [Fact]
    public void Another_percent_of_the_same_track_restarts_it_at_the_new_volume()
    {
        _music.Play("A");
        Settle();
        // Cleared so that the load asserted below can only come from the second Play.
        _loader.Loads.Clear();

        _music.Play("A:30");
        Settle();

        // The "-" between the two entries shows that the clip is dropped before the same track
        // starts again.
        Assert.Equal(["-", "A", "-", "A"], _trace);
        Assert.Equal(["A"], _loader.Loads);
        Assert.Equal(0.3f, Source.Volume, 3);
    }

    [Fact]
    public void Two_quick_tracks_play_one_after_the_other_strictly_in_turn()
    {
        _music.Play("A");
        _music.Play("B");
        Settle(120);

        Assert.Equal(["-", "A", "-", "B"], _trace);
        Assert.Equal("B", _music.CurrentTrack);
        Assert.Equal(0.6f, Source.Volume, 3);
    }

    [Fact]
    public void Stop_if_different_keeps_the_track_whatever_its_percent_and_stops_another()
    {
        _music.Play("A");
        Settle();

        // Only the name is compared here: 10 percent against the playing 60 does not count as
        // different.
        _music.StopIfTrackIsDifferent("A:10");
        Assert.Equal(0, _music.QueuedCount);

        _music.StopIfTrackIsDifferent("B");
        Settle();
        Assert.Null(Source.Clip);
        Assert.Equal(0f, Source.Volume, 3);
        Assert.Equal("", _music.CurrentTrack);

        // The stop emptied CurrentTrack, so the same id is not taken for a repeat and plays again.
        _music.Play("A");
        Settle();
        Assert.Equal("A", Source.Clip?.Name);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_id_is_logged_as_information_and_changes_nothing(string? id)
    {
        _music.Play(id);
        _music.StopIfTrackIsDifferent(id);

        Assert.Equal(0, _music.QueuedCount);
        // One entry comes from Play and one from StopIfTrackIsDifferent.
        Assert.Equal(2, _world.Host.Log.Entries.Count(e => e.Level == LogLevel.Info && e.Message == "Invalid track id"));
    }

    [Fact]
    public void A_track_without_a_clip_stays_silent_and_the_queue_goes_on()
    {
        _music.Play("Missing");
        _music.Play("B");
        Settle(120);

        Assert.Equal("B", Source.Clip?.Name);
        Assert.Contains("Missing", _loader.Loads);
    }

    [Fact]
    public void A_step_that_fails_still_counts_as_complete_and_the_queue_goes_on()
    {
        _loader.Failing = "A";
        _music.Play("A");
        _music.Play("B");
        Settle(120);

        Assert.Equal("B", Source.Clip?.Name);
        Assert.Contains(_world.Host.Log.Entries, e => e.Level >= LogLevel.Error && e.Message.Contains("the clip A is broken"));
    }

    [Fact]
    public void A_step_terminated_from_outside_still_counts_as_complete()
    {
        _music.Play("A");
        // Three frames are enough for the step to be under way and visible as CurrentAction, but
        // not for its fade to end.
        _world.Steps(3, Dt);
        var running = _music.CurrentAction;
        Assert.NotNull(running);

        // The source's object sits under the container, so the cancellation targets the promises
        // of the parent, not those of the source.
        Galvor.Core.Asyncs.PromiseExtension.CancelAllPromises(_music.AudioSource.SceneObject.Transform.Parent!.SceneObject);
        _music.Play("B");
        Settle(120);

        Assert.True(running.IsComplete);
        Assert.Equal("B", Source.Clip?.Name);
    }

    [Fact]
    public void A_stop_step_on_a_silent_source_ends_at_once()
    {
        _music.Stop();
        _world.Steps(2, Dt);

        Assert.Null(_music.CurrentAction);
        Assert.Equal(0, _music.QueuedCount);
    }

    [Fact]
    public void Reload_builds_a_new_source_and_replays_the_current_track_without_a_stop()
    {
        _music.Play("A:40");
        Settle();
        var old = Source;

        _music.Reload();
        // A single queued step is the replay; a stop before it would make the count two.
        Assert.Equal(1, _music.QueuedCount);
        Settle();

        Assert.NotSame(old, Source);
        Assert.Equal("A", Source.Clip?.Name);
        Assert.Equal(0.4f, Source.Volume, 3);
        _world.Step();
        Assert.False(EngineObject.IsAlive(old));
    }
}
