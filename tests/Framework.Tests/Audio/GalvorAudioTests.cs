/*
 * Pins down the timing rules of the audio channels. The null device shows what is audible now,
 * while IsPlaying, IsChannelBusy and TrackedCount show what GalvorAudio still tracks, and the two
 * can differ until the next frame. Tests start sounds, step frames of 1/8 second and compare both
 * views with the awaitable returned by the async forms.
 */
using Galvor.Audio;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Audio;

/// <summary>The audio channels: what counts as playing or busy, how sounds end, pauses, and the mixer's levels.</summary>
public sealed class GalvorAudioTests : IDisposable
{
    private readonly AudioStage _stage = new();
    /// <summary>
    /// Both clips have the default half second, which is four frames.
    /// </summary>
    private readonly AudioClip _line = AudioStage.Clip("line");
    private readonly AudioClip _pop = AudioStage.Clip("pop");

    public void Dispose() => _stage.Dispose();

    private GalvorAudio Audio => _stage.Audio;

    [Fact]
    public void A_stopped_sound_is_silent_at_once_but_counts_as_playing_until_the_next_frame()
    {
        Audio.PlayFx(_pop);
        _stage.Step();

        // A new AudioInfo with only the clip is enough to stop the sound: it is found by its clip,
        // not by the instance it was started with.
        Audio.Stop(new AudioInfo(_pop));

        Assert.Empty(_stage.Device.Voices);
        // The device is already silent, but tracking is cleared only in a frame, so the sound and
        // its channel still count as in use.
        Assert.True(Audio.IsPlaying(_pop));
        Assert.True(Audio.IsChannelBusy(_stage.Mixer.Fx));
        _stage.Step();
        Assert.False(Audio.IsPlaying(_pop));
        Assert.False(Audio.IsChannelBusy(_stage.Mixer.Fx));
    }

    [Fact]
    public void A_finished_sound_is_released_in_the_frame_it_ends_and_its_wait_ends_with_it()
    {
        var line = Audio.PlayVoiceAsync(_line);
        Assert.True(Audio.IsVoiceChannelBusy());

        // Three frames make 0.375 s of the 0.5 s line. The fourth reaches its end and must
        // complete the wait in that same frame.
        _stage.Step(3);
        Assert.False(line.GetAwaiter().IsCompleted);
        _stage.Step();

        Assert.True(line.GetAwaiter().IsCompleted);
        Assert.False(Audio.IsVoiceChannelBusy());
    }

    [Fact]
    public void The_voice_lock_only_reports_the_channel_busy_and_clearing_unlocks_it()
    {
        Audio.SetVoiceChannelLocked(true);
        Assert.True(Audio.IsVoiceChannelBusy());

        // The lock does not refuse or delay a voice line: it changes only what IsVoiceChannelBusy
        // answers.
        Audio.PlayVoice(_line);
        Assert.True(Audio.IsPlaying(_line));
        Assert.Single(_stage.Device.Voices);

        Audio.Clear();
        Assert.False(Audio.IsVoiceChannelBusy());
        Assert.False(Audio.IsPlaying(_line));
    }

    [Theory]
    [InlineData("stop the channel", true)]
    [InlineData("clear", true)]
    [InlineData("stop the clip", false)]
    public void A_looping_sound_ends_its_wait_only_when_stopped(string how, bool endsAtOnce)
    {
        var loop = Audio.PlayAsync(new AudioInfo(_line, isLoop: true, output: _stage.Mixer.Fx));
        // Twenty frames are 2.5 s, five times the clip's length, so a sound that did not loop
        // would have ended long before.
        _stage.Step(20);
        Assert.False(loop.GetAwaiter().IsCompleted);

        switch (how)
        {
            case "stop the channel":
                Audio.StopFxChannel();
                break;
            case "clear":
                Audio.Clear();
                break;
            default:
                Audio.Stop(new AudioInfo(_line));
                break;
        }

        // Stopping the channel or clearing completes the wait inside the call. Stopping by clip
        // only silences the sound, and the next frame completes the wait.
        Assert.Equal(endsAtOnce, loop.GetAwaiter().IsCompleted);
        _stage.Step();
        Assert.True(loop.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Terminating_a_voice_wait_stops_the_line_and_the_next_frame_frees_its_source()
    {
        var line = Audio.PlayVoiceAsync(_line);
        _stage.Step();

        // Ending the wait from the caller's side also silences the line, though it stays tracked
        // until the next frame releases it.
        line.Terminate();
        Assert.Empty(_stage.Device.Voices);
        Assert.True(Audio.IsPlaying(_line));

        _stage.Step();
        Assert.False(Audio.IsPlaying(_line));
        Assert.Equal(0, Audio.Player.TrackedCount);
    }

    [Fact]
    public void A_pause_keeps_the_sounds_paused_earlier_and_resume_plays_them_all_on()
    {
        var line = Audio.PlayVoiceAsync(_line);
        Audio.PlayFx(_pop);
        _stage.Step();

        Audio.PauseChannel(_stage.Mixer.Voice);
        // The second pause must add to the first. If it replaced the set of paused sounds, Resume
        // would leave the voice line paused.
        Audio.PauseChannel(_stage.Mixer.Fx);
        // Ten frames exceed the clip's four, so the line would have finished if paused time
        // counted.
        _stage.Step(10);

        Assert.False(line.GetAwaiter().IsCompleted);
        Assert.True(Audio.IsPlaying(_line));
        Assert.True(Audio.IsPlaying(_pop));
        Assert.All(_stage.Device.Voices, voice => Assert.True(voice.Paused));

        Audio.Resume();
        Assert.All(_stage.Device.Voices, voice => Assert.False(voice.Paused));
        // One frame was heard before the pause, so three more complete the line's four.
        _stage.Step(3);
        Assert.True(line.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_sound_stopped_while_paused_is_not_brought_back_by_resume()
    {
        Audio.PlayFx(_pop);
        _stage.Step();
        Audio.PauseAll();

        // Stopping has to take the sound out of the paused ones as well, or Resume would start it
        // again.
        Audio.Stop(new AudioInfo(_pop));
        Audio.Resume();
        _stage.Step();

        Assert.Empty(_stage.Device.Voices);
        Assert.False(Audio.IsPlaying(_pop));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    public void The_mixer_levels_in_decibels_scale_the_sounds_of_their_group(float decibels, float loudness)
    {
        Audio.Play(new AudioInfo(_line, volume: 0.5f, output: _stage.Mixer.Voice));
        // A control sound in another group, which must stay at full volume while the voice group
        // changes.
        Audio.PlayUI(_pop);

        _stage.Mixer.SetFloat(AudioMixer.VoiceGroupName, decibels);
        _stage.Step();

        var voices = _stage.Device.Voices;
        Assert.Equal(0.5f * loudness, voices.Single(v => v.Clip == _line).Volume, 4);
        Assert.Equal(1f, voices.Single(v => v.Clip == _pop).Volume, 4);
    }

    [Fact]
    public void Sounds_of_one_clip_are_tracked_apart_and_stopped_together_and_the_pool_keeps_its_largest_size()
    {
        Audio.PlayFx(_pop);
        Audio.PlayFx(_pop);
        Audio.PlayVoice(_line);
        Assert.Equal(3, Audio.Player.TrackedCount);

        // One call stops both sounds of the clip, leaving only the voice line tracked.
        Audio.Stop(new AudioInfo(_pop));
        _stage.Step();
        Assert.Equal(1, Audio.Player.TrackedCount);

        // With the step above, five frames have passed, so the four-frame line has ended and its
        // source is free.
        _stage.Step(4);
        Audio.PlayFx(_pop);
        Audio.PlayFx(_line);

        var sources = new List<AudioSource>();
        Audio.SceneObject.GetComponentsInChildren(sources, includeInactive: true);
        // Three sounds at once was the peak. The two new ones reuse those sources, so the count
        // neither grows nor shrinks. Inactive objects are included so that idle sources count too.
        Assert.Equal(3, sources.Count);
    }

    [Fact]
    public void Missing_clips_and_a_destroyed_component_play_nothing_and_awaited_forms_end_at_once()
    {
        Audio.PlayFx(null);
        Audio.Play(new AudioInfo());
        Assert.True(Audio.PlayVoiceAsync(null).GetAwaiter().IsCompleted);
        Assert.False(Audio.IsPlaying(null));

        var line = Audio.PlayVoiceAsync(_line);
        // Destroying the component while a line plays must still end the line's wait, or its
        // awaiter would hang.
        Audio.SceneObject.Destroy();
        _stage.Step();

        Assert.True(line.GetAwaiter().IsCompleted);
        // Calls on the destroyed component must return quietly, with the awaited form already
        // complete.
        Audio.PlayFx(_pop);
        Assert.True(Audio.PlayVoiceAsync(_pop).GetAwaiter().IsCompleted);
        Assert.Empty(_stage.Device.Voices);
    }

    [Fact]
    public void Each_start_is_told_with_its_key_clip_and_output_and_a_failing_listener_is_logged()
    {
        var told = new List<(object Key, AudioClip? Clip, AudioMixerGroup? Output)>();
        // The failing listener is subscribed first, so the second one being told proves that
        // listeners are called in isolation.
        Audio.PlayAudio += _ => throw new InvalidOperationException("listener failed");
        Audio.PlayAudio += args => told.Add((args.Key, args.Clip, args.Output));
        Audio.DefaultOutput = _stage.Mixer.Master;

        Audio.PlayVoice(_line);
        Audio.Play(new AudioInfo(_pop));

        // The clip serves as the key here. The second sound names no output and so gets
        // DefaultOutput, the master group.
        Assert.Equal([(_line, _line, _stage.Mixer.Voice), (_pop, _pop, _stage.Mixer.Master)], told);
        // One failing listener and two starts give two logged exceptions, and both sounds still
        // play.
        Assert.Equal(2, _stage.World.Logged(LogLevel.Exception).Count());
        Assert.Equal(2, _stage.Device.Voices.Count);
    }
}
