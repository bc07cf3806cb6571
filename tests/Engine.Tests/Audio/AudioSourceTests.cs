/*
 * Pins down how an AudioSource plays, pauses, seeks, loops and ends, and what its device holds
 * meanwhile. A test usually takes a source from the AudioWorld, steps frames by hand and compares
 * the source's own state with the voices of the null device, so both sides have to agree. Time
 * moves only when a frame is stepped, which makes an ending countable as a number of frames. Two
 * tests build a bare EngineHost instead, because the order of installing the audio system, or its
 * absence, is what they check.
 */
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so voices, warnings and time
    /// scale do not carry over.
    /// </summary>
    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A clip ends in the first frame by which its length divided by the pitch has passed, counted from the frame after Play.</summary>
    [Theory]
    [InlineData(1.0, 1.0, 0.1f, 10)]
    [InlineData(1.0, 2.0, 0.1f, 5)]
    [InlineData(0.5, 0.5, 0.1f, 10)]
    [InlineData(0.643, 1.0, 1 / 60f, 39)]
    [InlineData(0.3, 1.0, 0.1f, 3)]
    public void A_source_ends_after_its_clip_length_over_its_pitch(double length, float pitch, float dt, int frames)
    {
        var source = _world.Source(AudioWorld.Clip(length));
        source.Pitch = pitch;

        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Single(_world.Device.Voices);
        // For example, 0.643 s at 60 frames a second is 38.58 frames, so it ends in the 39th; 0.3
        // s at 0.1f must end in the third, without a rounding error adding a fourth.
        Assert.Equal(frames, _world.FramesUntilSilent(source, dt));
        // The same frame that ends the sound also rewinds the time, frees the voice and drops the
        // source from the active count.
        Assert.Equal(0f, source.Time);
        Assert.Empty(_world.Device.Voices);
        Assert.Equal(0, _world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void Time_runs_unscaled_so_a_sound_ends_while_the_game_is_stopped()
    {
        var source = _world.Source(AudioWorld.Clip(0.5));
        // Scaled time now stands still, so only the unscaled delta can bring the clip to its end.
        _world.Host.Time.TimeScale = 0f;

        source.Play();

        Assert.Equal(5, _world.FramesUntilSilent(source, 0.1f));
    }

    [Fact]
    public void A_looping_source_never_ends_and_its_time_wraps()
    {
        var source = _world.Source(AudioWorld.Clip(0.25));
        source.Loop = true;
        source.Play();

        // 33 frames are 3.3 s: 13 whole loops of 0.25 s make 3.25, which leaves 0.05.
        _world.Host.RunFrames(33, 0.1f);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.05f, source.Time, 4);
        Assert.Equal(0.05, _world.Device.Voices.Single().Position, 4);

        // Clearing the loop lets the current round finish: 0.2 s are left, two frames.
        source.Loop = false;
        Assert.Equal(2, _world.FramesUntilSilent(source, 0.1f));
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_carries_on_from_there()
    {
        var source = _world.Source(AudioWorld.Clip(1.0));
        source.Play();
        _world.Host.RunFrames(4, 0.1f);

        source.Pause();
        // Five seconds, far longer than the clip, so a pause that let time run on would show as an
        // ended source.
        _world.Host.RunFrames(50, 0.1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 4);
        var voice = _world.Device.Voices.Single();
        Assert.True(voice.Paused);
        Assert.Equal(0.4, voice.Position, 4);

        source.UnPause();
        // 0.6 s of the clip are left after the 0.4 played before the pause.
        Assert.Equal(6, _world.FramesUntilSilent(source, 0.1f));
    }

    [Fact]
    public void Play_resumes_a_paused_source_restarts_a_playing_one_and_starts_a_stopped_one_where_its_time_was_set()
    {
        var source = _world.Source(AudioWorld.Clip(1.0));
        source.Play();
        _world.Host.RunFrames(3, 0.1f);
        source.Pause();

        // Paused at 0.3, so Play carries on from there.
        source.Play();
        Assert.Equal(0.3f, source.Time, 4);
        _world.Host.RunFrames(2, 0.1f);

        // Now playing at 0.5, so the same call starts over from zero.
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(0.0, _world.Device.Voices.Single().Position);

        source.Stop();
        // Set after Stop, while nothing plays, so it is the starting point of the next Play; the
        // remaining 0.25 s end in the third frame.
        source.Time = 0.75f;
        source.Play();
        Assert.Equal(0.75, _world.Device.Voices.Single().Position, 6);
        Assert.Equal(3, _world.FramesUntilSilent(source, 0.1f));
    }

    [Fact]
    public void Setting_the_time_moves_the_end_and_stays_within_the_clip()
    {
        var source = _world.Source(AudioWorld.Clip(2.0));
        source.Play();
        _world.Step(0.1f);

        // Leaves 0.2 s, two frames, where the untouched voice would have had 1.9 s to go.
        source.Time = 1.8f;

        Assert.Equal(1.8, _world.Device.Voices.Single().Position, 6);
        Assert.Equal(2, _world.FramesUntilSilent(source, 0.1f));
        // A time past the end is held to the clip's length, here on a source that has already
        // ended.
        source.Time = 5f;
        Assert.Equal(2f, source.Time);
    }

    [Fact]
    public void One_shots_overlap_keep_the_source_playing_until_the_last_ends_and_stop_with_it()
    {
        var source = _world.Source(AudioWorld.Clip(1.0));
        var click = AudioWorld.Clip(0.2, "click");
        source.Volume = 0.5f;

        source.PlayOneShot(click, 0.5f);
        _world.Step(0.1f);
        source.PlayOneShot(click);

        // Source volume times the shot's own scale: 0.5 * 0.5 = 0.25, and 0.5 for the second,
        // which gives no scale.
        Assert.Equal([0.25f, 0.5f], _world.Device.Voices.Select(v => v.Volume));
        Assert.NotSame(click, source.Clip);
        // The first click has now had its 0.2 s and is gone; the second began a frame later and
        // has one frame left.
        _world.Step(0.1f);
        Assert.True(source.IsPlaying);
        Assert.Single(_world.Device.Voices);
        Assert.Equal(1, _world.FramesUntilSilent(source, 0.1f));

        source.Play();
        source.PlayOneShot(click);
        // Stop has to end both the clip's voice and the one-shot's.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(_world.Device.Voices);
    }

    [Fact]
    public void Changing_the_clip_stops_what_the_source_was_playing()
    {
        var source = _world.Source(AudioWorld.Clip(1.0, "first"));
        source.Play();
        _world.Step(0.1f);

        // The new clip does not start by itself; it is heard only after the next Play.
        source.Clip = AudioWorld.Clip(1.0, "second");

        Assert.False(source.IsPlaying);
        Assert.Empty(_world.Device.Voices);
        source.Play();
        Assert.Equal("second", _world.Device.Voices.Single().Clip.Name);
    }

    [Fact]
    public void A_source_plays_on_activation_only_when_asked_and_deactivation_stops_it()
    {
        // Made inactive so that the clip and the flag are in place before activation; this source
        // keeps the flag's default.
        var eager = _world.Source(AudioWorld.Clip(1.0), active: false);
        var quiet = _world.Source(AudioWorld.Clip(1.0), active: false);
        quiet.PlayOnActivation = false;

        eager.SceneObject.SetActive(true);
        quiet.SceneObject.SetActive(true);

        Assert.True(eager.IsPlaying);
        Assert.False(quiet.IsPlaying);

        eager.SceneObject.SetActive(false);
        Assert.False(eager.IsPlaying);
        Assert.Empty(_world.Device.Voices);
    }

    [Fact]
    public void Playing_a_disabled_source_is_logged_and_ignored()
    {
        var source = _world.Source(AudioWorld.Clip(1.0));
        source.Enabled = false;

        source.Play();
        source.PlayOneShot(AudioWorld.Clip(0.1));
        source.PlayOneShot(null);

        Assert.False(source.IsPlaying);
        Assert.Empty(_world.Device.Voices);
        // One warning for each refused call, the one with a null clip included.
        Assert.Equal(3, _world.Warnings.Count());
    }

    [Fact]
    public void A_destroyed_source_frees_its_voice()
    {
        var source = _world.Source(AudioWorld.Clip(1.0));
        source.Play();

        source.SceneObject.Destroy();
        // The voice is looked for after a frame has run, not straight after Destroy, and the
        // active count after one more.
        _world.Step(0.1f);

        Assert.Empty(_world.Device.Voices);
        _world.Step(0.1f);
        Assert.Equal(0, _world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_that_does_not_ignore_it()
    {
        var music = _world.Source(AudioWorld.Clip(1.0));
        var menu = _world.Source(AudioWorld.Clip(1.0));
        menu.IgnoreListenerPause = true;
        music.Play();
        menu.Play();

        // Set before the first frame, so the music stays at 0 and later needs its full ten frames,
        // while the menu sound has moved on by 0.5 s.
        _world.Audio.ListenerPaused = true;
        _world.Host.RunFrames(5, 0.1f);

        Assert.Equal(0f, music.Time);
        Assert.Equal(0.5f, menu.Time, 4);
        Assert.Equal([true, false], _world.Device.Voices.Select(v => v.Paused));

        _world.Audio.ListenerPaused = false;
        Assert.Equal(10, _world.FramesUntilSilent(music, 0.1f));
    }

    [Fact]
    public void A_sound_started_by_an_earlier_input_hook_keeps_its_first_frame()
    {
        using var host = new EngineHost();
        AudioSource? source = null;
        // Added before the audio system is installed, so that Play comes from a hook ahead of the
        // system's own; the source does not exist yet, hence the captured variable that is filled
        // in below.
        host.AddFrameHook(FramePhase.Input, FrameHookOrder.First, () =>
        {
            if (host.Time.FrameCount == 0)
            {
                source!.Play();
            }
        });
        AudioSystem.Install(host, new NullAudioDevice());
        source = host.CreateObject("Click").AddComponent<AudioSource>();
        source.Clip = AudioWorld.Clip(0.3);

        host.Step(0.1f);
        host.Step(0.1f);
        host.Step(0.1f);
        // Three steps add up to the clip's 0.3 s, yet it still plays: the frame in which it was
        // started does not count against it, and the fourth step ends it.
        Assert.True(source.IsPlaying);
        host.Step(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_keeps_its_settings()
    {
        var source = _world.Source(AudioWorld.Clip(1.0));
        // Otherwise the copy could start itself on activation and would not be silent.
        source.PlayOnActivation = false;
        source.Volume = 0.3f;
        source.Output = _world.Mixer.Voice;
        source.Play();
        source.PlayOneShot(AudioWorld.Clip(0.5));

        var copy = SceneObject.Instantiate(source, null);

        Assert.False(copy.IsPlaying);
        Assert.Equal((0.3f, _world.Mixer.Voice), (copy.Volume, copy.Output));
        // Stopping the copy must leave the original's two voices, clip and one-shot, alone; a copy
        // that shared voice ids would silence them.
        copy.Stop();
        Assert.Equal(2, _world.Device.Voices.Count);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_host_without_an_audio_system_gets_a_silent_one_at_the_first_sound()
    {
        using var host = new EngineHost();
        var source = host.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioWorld.Clip(0.2);

        source.Play();

        var system = AudioSystem.Of(host);
        Assert.NotNull(system);
        Assert.IsType<NullAudioDevice>(system.Device);
        host.RunFrames(2, 0.1f);
        Assert.False(source.IsPlaying);
        // The first Play already gave this host its system, and a host accepts only one.
        Assert.Throws<InvalidOperationException>(() => AudioSystem.Install(host, new NullAudioDevice()));
    }
}
