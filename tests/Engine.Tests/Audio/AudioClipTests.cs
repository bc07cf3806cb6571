/*
 * Checks that AudioClip decodes WAV, Ogg and MP3 data into samples with the right length, channels
 * and frequency, and that bad input gives null and one log entry instead of an exception. Tests
 * build WAV bytes in memory or take fixture files, load them, and compare the clip with numbers
 * worked out from the input. Files written by a test go to a temporary folder that Dispose
 * removes, and the log is checked for silence or for its single error.
 */
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A ramp of 1,000 frames per channel at 8 kHz in every sample layout the reader takes: 0.125 s, whatever the encoding; each sample within two steps of its encoding.</summary>
    [Theory]
    [InlineData(WavFile.Pcm, 8, 1, 1 / 127.0)]
    [InlineData(WavFile.Pcm, 16, 1, 1 / 32767.0)]
    [InlineData(WavFile.Pcm, 16, 2, 1 / 32767.0)]
    [InlineData(WavFile.Pcm, 24, 1, 1 / 8388607.0)]
    [InlineData(WavFile.Pcm, 32, 2, 1e-7)]
    [InlineData(WavFile.Float, 32, 1, 1e-7)]
    [InlineData(WavFile.Float, 64, 2, 1e-7)]
    [InlineData(WavFile.Extensible, 16, 2, 1 / 32767.0)]
    public void A_wav_clip_knows_its_length_and_samples(ushort tag, int bits, int channels, double step)
    {
        const int frames = 1000;
        // Ramp counts values over all channels while clip.Samples counts frames: two channels give
        // 2,000 values and still 1,000 frames.
        var samples = Ramp(frames * channels);
        var path = Write("ramp.wav", WavFile.Build(tag, bits, channels, 8000, samples));

        var clip = AudioClip.Load(path, _log);

        Assert.NotNull(clip);
        Assert.Equal("ramp", clip.Name);
        Assert.Equal((frames, channels, 8000), (clip.Samples, clip.Channels, clip.Frequency));
        Assert.Equal(0.125f, clip.Length, 6);
        var read = new float[samples.Length];
        Assert.True(clip.GetData(read, 0));
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.True(Math.Abs(read[i] - samples[i]) <= 2 * step, $"sample {i}: {read[i]} instead of {samples[i]}");
        }

        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// 400 samples over 2 channels make 200 frames of 4 bytes. Without the last byte 799 data bytes
    /// remain: 199 whole frames and 3 bytes left over. The claimed size has to give way to what is
    /// there.
    /// </summary>
    [Fact]
    public void A_wav_reader_skips_odd_chunks_and_reads_a_data_chunk_that_claims_more_than_the_file_holds()
    {
        var samples = Ramp(400);
        var bytes = WavFile.Build(WavFile.Pcm, 16, 2, 4000, samples, listChunkFirst: true, claimedDataSize: uint.MaxValue);

        // One byte too few for the last frame: only whole frames count.
        var clip = AudioClip.Load(bytes[..^1], "streamed", _log);

        Assert.NotNull(clip);
        Assert.Equal((199, 2), (clip.Samples, clip.Channels));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void An_ogg_clip_knows_its_length_without_a_device()
    {
        var clip = AudioClip.Load(AudioTestFiles.Fixture("tone-0.5s.ogg"), _log);

        Assert.NotNull(clip);
        Assert.Equal((11025, 1, 22050), (clip.Samples, clip.Channels, clip.Frequency));
        Assert.Equal(0.5f, clip.Length, 6);
        // The codec is lossy, so the peak is only held to a range, which still tells decoded sound
        // from silence.
        var peak = new float[clip.Samples];
        clip.GetData(peak, 0);
        Assert.InRange(peak.Max(), 0.3f, 0.7f);
    }

    /// <summary>
    /// A quarter of a second at 22,050 Hz is 5,512.5 samples; the accepted range runs from 5,512 to
    /// four frames more, 7,816.
    /// </summary>
    [Fact]
    public void An_mp3_clip_is_decoded_with_its_channels_and_a_length_within_the_encoder_padding()
    {
        var clip = AudioClip.Load(AudioTestFiles.Fixture("tone-stereo-0.25s.mp3"), _log);

        Assert.NotNull(clip);
        Assert.Equal((2, 22050), (clip.Channels, clip.Frequency));

        // An MP3 encoder adds a delay and pads the last frame; a frame is 576 samples at 22.05 kHz.
        Assert.InRange(clip.Samples, 5512, 5512 + (4 * 576));
        Assert.Empty(_log.Entries);
    }

    /// <summary>The game's voice clips, decoded here, last as long as the voice manifest says (to its millisecond rounding).</summary>
    [Theory]
    [InlineData("ru", "б")]
    [InlineData("en", "_a")]
    public void A_voice_clip_of_the_game_lasts_as_the_manifest_says(string language, string key)
    {
        var (path, duration) = AudioTestFiles.VoiceClip(language, key);

        var clip = AudioClip.Load(path, _log);

        Assert.NotNull(clip);
        // Rounding to a millisecond is off by at most 0.0005 s; the rest of the tolerance leaves
        // room for float error.
        Assert.Equal(duration, clip.Length, 0.0006);
        Assert.Equal(Path.GetFileNameWithoutExtension(path), clip.Name);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var ogg = File.ReadAllBytes(AudioTestFiles.Fixture("tone-0.5s.ogg"));
        var wav = WavFile.Build(WavFile.Pcm, 16, 1, 8000, Ramp(100));
        // These 36 bytes are the 12-byte RIFF header and the 24-byte format chunk. The RIFF size
        // leaves out the first 8 bytes of the file, so 28 fits the shortened file and only the
        // data chunk is missing.
        var noData = wav[..36];
        noData[4] = 28;
        // Offsets 20 and 22 hold the low bytes of the format tag and the channel count. Copies are
        // patched because other rows use the same wav.
        var adpcm = (byte[])wav.Clone();
        adpcm[20] = 2;
        var zeroChannels = (byte[])wav.Clone();
        zeroChannels[22] = 0;
        var headerOnlyOgg = ogg[..64];
        var scrambledOgg = (byte[])ogg.Clone();
        // The fixed seed gives the same noise on each run. The first 28 bytes stay, so the data
        // still starts like an Ogg file.
        new Random(7).NextBytes(scrambledOgg.AsSpan(28));
        return new()
        {
            { "empty file", [] },
            { "text", "not a sound at all"u8.ToArray() },
            { "RIFF header only", wav[..12] },
            { "WAV without a data chunk", noData },
            { "WAV in ADPCM", adpcm },
            { "WAV with no channels", zeroChannels },
            { "OGG cut after its first page header", headerOnlyOgg },
            { "OGG with scrambled pages", scrambledOgg },
            { "MP3 tag with no frames", [.. "ID3"u8, 3, 0, 0, 0, 0, 0, 0, .. new byte[64]] },
            { "MPEG sync bytes then noise", [0xFF, 0xFB, .. Enumerable.Range(0, 300).Select(i => (byte)(i * 37))] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_corrupt_file_is_logged_once_and_gives_no_clip(string what, byte[] bytes)
    {
        // The Ogg and MP3 rows are written under this .wav name too. The label in the first
        // parameter has no effect on loading.
        var path = Write("broken.wav", bytes);

        var clip = AudioClip.Load(path, _log);

        Assert.Null(clip);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains(path, entry.Message);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void A_missing_file_is_logged_and_gives_no_clip()
    {
        using var host = new EngineHost();

        // No log given: the current host's log hears of it.
        var clip = AudioClip.Load(_folder["nowhere.ogg"]);

        Assert.Null(clip);
        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Contains("nowhere.ogg", entry.Message);
    }

    /// <summary>
    /// The offset counts frames, not samples: 2 skips four of the six values and reads 0.4 and 0.5,
    /// and 3 is the end, where GetData returns false. Three frames of two channels need six
    /// samples, so an array of three is refused.
    /// </summary>
    [Fact]
    public void A_clip_made_in_code_checks_its_samples_and_reads_them_back_by_frame()
    {
        var clip = AudioClip.Create("steps", 3, 2, 10, [0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f]);
        var frame = new float[2];

        Assert.True(clip.GetData(frame, 2));
        Assert.Equal([0.4f, 0.5f], frame);
        Assert.False(clip.GetData(frame, 3));
        Assert.Equal(0.3f, clip.Length, 6);
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", 3, 2, 10, [0f, 0.1f, 0.2f]));
    }

    /// <summary>
    /// Rises evenly from -0.9 to 0.9, short of full scale, in values rounded to four decimals.
    /// Math.Max keeps a count of 1 from giving 0/0; the single value is then -0.9.
    /// </summary>
    private static double[] Ramp(int count) =>
        [.. Enumerable.Range(0, count).Select(i => Math.Round(-0.9 + (1.8 * i / Math.Max(1, count - 1)), 4))];

    private string Write(string name, byte[] bytes)
    {
        var path = _folder[name];
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
