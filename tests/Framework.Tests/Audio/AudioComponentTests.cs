/*
 * Exercises the audio components that play through an AudioSource on their own object, and the
 * helpers that play an AudioConfig through the channels. AudioStage supplies a null device whose
 * voices show what is sounding, and frames of 1/8 second, so clip lengths are chosen to last a
 * known number of frames.
 */
using Galvor.Audio;
using Galvor.Core.Collections;
using Tumbli.Engine.Audio;

namespace Galvor.Framework.Tests.Audio;

/// <summary>Designer sounds on an object's own source: the playlist, the single sound, its trigger and the config helpers.</summary>
public sealed class AudioComponentTests : IDisposable
{
    private readonly AudioStage _stage = new();

    public void Dispose()
    {
        // The shuffle's random source is static, and one test seeds it. Replacing it here keeps
        // that seed from reaching later tests.
        ListExtension.Random = new Random();
        _stage.Dispose();
    }

    [Fact]
    public void A_playlist_plays_its_entries_one_after_another_for_ever_and_stops_on_demand()
    {
        // 0.25 s is two frames of 1/8 s, so each clip should be heard in two steps running.
        var a = AudioStage.Clip("a", 0.25f);
        var b = AudioStage.Clip("b", 0.25f);
        var playlist = _stage.World.Create("Music").AddComponent<GalvorAudioPlaylist>();
        playlist.AudioConfigs = [new AudioConfig { clip = a, isLoop = true }, new AudioConfig { clip = b }];
        playlist.Play();
        var heard = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            _stage.Step();
            // A silent frame would be recorded as "-", and two overlapping voices would make
            // SingleOrDefault throw. The list therefore also proves there are no gaps or overlaps.
            heard.Add(_stage.Device.Voices.SingleOrDefault()?.Clip.Name ?? "-");
        }

        // A looping entry plays once too: the playlist itself turns looping off.
        Assert.Equal(["a", "a", "b", "b", "a", "a", "b", "b", "a", "a"], heard);

        playlist.Stop();
        _stage.Step(4);
        Assert.Empty(_stage.Device.Voices);
    }

    [Fact]
    public void A_shuffled_playlist_takes_a_new_order_at_each_play_and_an_empty_one_plays_nothing()
    {
        // Each clip lasts one frame, so every step of Order meets the next entry.
        var clips = Enumerable.Range(0, 4).Select(i => AudioStage.Clip("c" + i, 0.125f)).ToArray();
        var playlist = _stage.World.Create("Music").AddComponent<GalvorAudioPlaylist>();
        playlist.Shuffle = true;
        playlist.AudioConfigs = [.. clips.Select(c => new AudioConfig { clip = c })];
        // A fixed seed makes both orders repeatable. With a random one, two shuffles could agree
        // by chance and fail the comparison below.
        ListExtension.Random = new Random(3);

        playlist.Play();
        var first = Order(playlist, 4);
        playlist.Stop();
        playlist.Play();
        var second = Order(playlist, 4);

        Assert.Equal(4, first.Distinct().Count());
        Assert.NotEqual(first, second);

        playlist.AudioConfigs = [];
        playlist.Play();
        _stage.Step(3);
        Assert.Empty(_stage.Device.Voices);
    }

    [Fact]
    public void A_sound_without_a_group_plays_outside_the_mixer()
    {
        var obj = _stage.World.Create("Bell");
        var sound = obj.AddComponent<GalvorAudioSource>();
        sound.audioConfig = new AudioConfig { clip = AudioStage.Clip("bell"), volume = 0.5f };
        // Turns the master group down to silence. The sound can keep its volume of 0.5 only if it
        // bypasses the mixer.
        _stage.Mixer.SetFloat(AudioMixer.MasterGroupName, -80f);

        sound.Play();
        _stage.Step();

        Assert.Null(sound.Source!.Output);
        Assert.Equal(0.5f, _stage.Device.Voices.Single().Volume, 4);
    }

    [Fact]
    public void A_trigger_plays_on_enable_and_lets_the_sound_finish_on_disable_unless_told_to_stop()
    {
        var obj = _stage.World.Create("Bell");
        // Built while inactive, so the trigger is first enabled when the source already has its
        // configuration.
        obj.SetActive(false);
        obj.AddComponent<GalvorAudioSource>().audioConfig = new AudioConfig { clip = AudioStage.Clip("bell") };
        var trigger = obj.AddComponent<GalvorAudioSourceTrigger>();
        obj.SetActive(true);
        // The sound starts within SetActive, with no frame needed.
        Assert.Single(_stage.Device.Voices);

        trigger.Enabled = false;
        _stage.Step();
        // The half-second clip lasts four frames and only one has passed, so it is still sounding
        // after the disable.
        Assert.Single(_stage.Device.Voices);

        trigger.StopOnDisable = true;
        trigger.Enabled = true;
        trigger.Enabled = false;
        Assert.Empty(_stage.Device.Voices);
    }

    [Fact]
    public void A_one_shot_leaves_the_sources_own_clip_and_group()
    {
        var obj = _stage.World.Create("Bell");
        var sound = obj.AddComponent<GalvorAudioSource>();
        var own = AudioStage.Clip("own");
        // The source gets a clip and group that differ from those in the configuration, so an
        // overwrite by the one-shot would show.
        sound.Source!.Clip = own;
        sound.Source.Output = _stage.Mixer.Fx;
        sound.audioConfig = new AudioConfig { clip = AudioStage.Clip("shot"), output = _stage.Mixer.UI };

        sound.PlayOneShot();

        Assert.Same(own, sound.Source.Clip);
        Assert.Same(_stage.Mixer.Fx, sound.Source.Output);
        Assert.Equal("shot", _stage.Device.Voices.Single().Clip.Name);
    }

    [Fact]
    public void Config_helpers_play_through_the_channels_and_a_missing_config_does_nothing()
    {
        IGalvorAudio audio = _stage.Audio;
        var config = new AudioConfig { clip = AudioStage.Clip("pop"), output = _stage.Mixer.Fx };

        // The cast picks the AudioConfig overload, since a bare null does not say which type is
        // meant.
        audio.Play((AudioConfig?)null);
        Assert.True(audio.PlayAsync((AudioConfig?)null).GetAwaiter().IsCompleted);
        audio.Stop((AudioConfig?)null);
        Assert.Empty(_stage.Device.Voices);

        var wait = audio.PlayAsync(config);
        Assert.True(_stage.Audio.IsChannelBusy(_stage.Mixer.Fx));
        audio.Stop(config);
        // The frame after Stop lets the channel release the sound, after which its wait must be
        // over.
        _stage.Step();
        Assert.True(wait.GetAwaiter().IsCompleted);
    }

    /// <summary>
    /// Steps before reading, so the first name is the clip sounding after one frame. Single
    /// requires exactly one voice per frame, so this suits only gapless playlists of one-frame
    /// clips.
    /// </summary>
    private List<string> Order(GalvorAudioPlaylist playlist, int count)
    {
        var order = new List<string>();
        for (var i = 0; i < count; i++)
        {
            _stage.Step();
            order.Add(_stage.Device.Voices.Single().Clip.Name);
        }

        return order;
    }
}
