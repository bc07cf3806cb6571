/*
 * Checks an AudioSource while other engine parts drive it: a timeline's audio track and a volume
 * tween. Both advance with the host's frames, so those tests set them up, step the AudioWorld by a
 * fixed delta and read the result from the null device's voices. The remaining test needs no
 * frames, as it calls the source through its director interface.
 */
using Tumbli.Engine.Director;
using Tumbli.Engine.Tests.Audio.Support;
using Tumbli.Engine.Tweening;

namespace Tumbli.Engine.Tests.Audio;

/// <summary>A source driven by the engine's other players: a timeline's audio track and a volume tween.</summary>
public sealed class AudioSourceDriversTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding.
    /// </summary>
    private const float Dt = 0.125f;

    private readonly AudioWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_timeline_audio_track_plays_its_clip_over_the_source_holds_it_and_stops_it_when_the_clip_is_left()
    {
        var source = _world.Source(AudioWorld.Clip(4.0, "music"));
        source.Volume = 0.5f;
        source.Play();
        var director = _world.Host.CreateObject("Stage").AddComponent<PlayableDirector>();
        var timeline = new TimelineAsset("Scene");
        var track = timeline.CreateTrack<AudioTrack>("Voice");
        track.Volume = 0.8f;
        // Starts at 0.25 s and lasts 0.5 s of the clip's 2 s, so the voice goes because the
        // timeline leaves it, not because the clip ran out.
        track.CreateClip(AudioWorld.Clip(2.0, "line"), 0.25d, 0.5d);
        director.PlayableAsset = timeline;
        director.SetGenericBinding(track, source.SceneObject);

        director.Play();
        _world.Host.RunFrames(3, Dt);

        var line = _world.Device.Voices.Single(v => v.Clip.Name == "line");
        // Source volume times track volume: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, line.Volume, 4);

        director.Pause();
        _world.Step(Dt);
        Assert.True(_world.Device.FindVoice(line.Id)!.Paused);
        Assert.False(_world.Device.Voices.Single(v => v.Clip.Name == "music").Paused);

        director.Resume();
        // Leaving out the paused frame, seven frames make 0.875 s, past the clip's end at 0.75 s.
        _world.Host.RunFrames(4, Dt);

        Assert.Null(_world.Device.FindVoice(line.Id));
        Assert.Equal(["music"], _world.Device.Voices.Select(v => v.Clip.Name));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_timeline_clip_that_is_not_audio_is_logged_and_not_played()
    {
        var source = _world.Source();
        IDirectorAudioTarget target = source;

        target.Play("not a clip", 0, 1f);

        Assert.Single(_world.Warnings);
        Assert.Empty(_world.Device.Voices);
    }

    [Fact]
    public void A_volume_fade_reaches_the_device_frame_by_frame()
    {
        var source = _world.Source(AudioWorld.Clip(5.0));
        source.Output = _world.Mixer.Music;
        source.Play();

        source.DoFade(0f, 1f).SetEase(Ease.Linear);
        var heard = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            _world.Step(Dt);
            heard.Add(_world.Device.Voices.Single().Volume);
        }

        // Four frames are 0.5 s, half of the linear fade from 1 to 0; the ninth, at 1.125 s, is
        // past its end.
        Assert.Equal(0.5f, heard[3], 3);
        Assert.Equal(0f, heard[^1]);
        Assert.Equal(heard.OrderByDescending(v => v), heard);
        Assert.True(source.IsPlaying);
    }
}
