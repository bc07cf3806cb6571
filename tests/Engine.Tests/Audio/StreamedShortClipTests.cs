using Tumbli.Engine.Audio;
using Tumbli.Engine.Audio.Raylib;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

/// <summary>
/// The game's short clips (a letter's name, a tap's sound), which the audio map keeps for the whole
/// run, hold only their compressed file; they are decoded when a voice starts them, and that voice
/// still has its first samples the moment it is asked to play, the very samples the clip decoded
/// whole on load gave, and ends on the same frame.
/// </summary>
public sealed class StreamedShortClipTests
{
    public static TheoryData<string> ShortClips() => new()
    {
        "voice/ru:б",
        "voice/en:_a",
        "sounds/bubble_pop_3.ogg",
    };

    [Theory]
    [MemberData(nameof(ShortClips))]
    public void A_short_clip_of_the_game_keeps_only_its_file(string clip)
    {
        var (path, bytes) = Read(clip);
        var log = new EngineLog { WriteToConsole = false };

        var loaded = AudioClip.Load(path, log)!;
        var decoded = AudioClip.Load(bytes, "whole", streamedFromSeconds: 60, log)!;

        Assert.True(loaded.Length < 1, $"{clip} lasts {loaded.Length} s");
        Assert.True(loaded.IsStreamed);
        Assert.Equal(bytes.Length, loaded.HeldBytes);
        Assert.True(decoded.HeldBytes > 2 * loaded.HeldBytes, $"decoded {decoded.HeldBytes} B against the file's {loaded.HeldBytes} B");
        Assert.Equal((decoded.Samples, decoded.Channels, decoded.Frequency), (loaded.Samples, loaded.Channels, loaded.Frequency));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [MemberData(nameof(ShortClips))]
    public void A_streamed_short_clip_gives_its_first_samples_when_played_and_ends_on_the_frame_of_the_decoded_one(string clip)
    {
        var (path, bytes) = Read(clip);
        var streamed = Play(AudioClip.Load(path)!);
        var decoded = Play(AudioClip.Load(bytes, "whole", streamedFromSeconds: 60)!);

        Assert.True(streamed.Clip.IsStreamed);
        Assert.False(decoded.Clip.IsStreamed);
        Assert.Equal(decoded.FirstBuffers.Length, streamed.FirstBuffers.Length);
        Assert.Equal(decoded.FirstBuffers, streamed.FirstBuffers);
        Assert.Contains(streamed.FirstBuffers, s => s != 0);
        Assert.Equal(decoded.FramesToSilence, streamed.FramesToSilence);
    }

    private static (string Path, byte[] Bytes) Read(string clip)
    {
        var path = clip.Split(':') is [var voice, var key]
            ? AudioTestFiles.VoiceClip(voice["voice/".Length..], key).Path
            : Path.Combine(AudioTestFiles.RepositoryRoot, "content", clip);
        return (path, File.ReadAllBytes(path));
    }

    /// <summary>Plays the clip in a stepped host on a device that reads the first buffers when a voice starts, as the sound card's does.</summary>
    private static Played Play(AudioClip clip)
    {
        var device = new FirstBuffersDevice();
        using var host = new EngineHost();
        AudioSystem.Install(host, device);
        var source = host.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        host.Step(1 / 60f);

        source.Play();

        // Nothing stepped since the request: what the device has, it had when asked to play.
        var first = Assert.Single(device.Started);
        var frames = 0;
        while (source.IsPlaying && frames < 600)
        {
            host.Step(1 / 60f);
            frames++;
        }

        Assert.Empty(host.Log.Entries);
        return new Played(clip, first, frames);
    }

    private sealed record Played(AudioClip Clip, short[] FirstBuffers, int FramesToSilence);

    /// <summary>The null device, which also reads each voice's first two buffers (the sound card's double buffer) as it starts.</summary>
    private sealed class FirstBuffersDevice : IAudioDevice
    {
        private readonly NullAudioDevice _device = new();

        public List<short[]> Started { get; } = [];

        public string Name => "first buffers";

        public int Start(AudioClip clip, double position, bool loop, float volume, float pitch)
        {
            var buffers = new short[2 * RaylibAudioDevice.BufferFrames * clip.Channels];
            using var reader = clip.OpenReader();
            reader.Seek((long)(position * clip.Frequency));
            var filled = 0;
            while (filled < buffers.Length && reader.Read(buffers.AsSpan(filled)) is var read and > 0)
            {
                filled += read;
            }

            Started.Add(buffers[..filled]);
            return _device.Start(clip, position, loop, volume, pitch);
        }

        public void Stop(int voice) => _device.Stop(voice);

        public void SetPaused(int voice, bool paused) => _device.SetPaused(voice, paused);

        public void SetVolume(int voice, float volume) => _device.SetVolume(voice, volume);

        public void SetPitch(int voice, float pitch) => _device.SetPitch(voice, pitch);

        public void SetLoop(int voice, bool loop) => _device.SetLoop(voice, loop);

        public void Seek(int voice, double position) => _device.Seek(voice, position);

        public void Update(float unscaledDeltaTime) => _device.Update(unscaledDeltaTime);

        public void Dispose() => _device.Dispose();
    }
}
