using NVorbis;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

/// <summary>
/// A clip decoded from a file whose samples are no finer than 16 bits holds them at 16 bits (half the
/// room of floats) and feeds the device the very samples the float decoding fed it; finer files keep
/// their floats.
/// </summary>
public sealed class SixteenBitClipTests
{
    private readonly EngineLog _log = new() { WriteToConsole = false };

    [Theory]
    [InlineData(WavFile.Pcm, 8, 1, true)]
    [InlineData(WavFile.Pcm, 16, 2, true)]
    [InlineData(WavFile.Extensible, 16, 1, true)]
    [InlineData(WavFile.Pcm, 24, 1, false)]
    [InlineData(WavFile.Pcm, 32, 2, false)]
    [InlineData(WavFile.Float, 32, 1, false)]
    public void A_wav_clip_is_held_at_16_bits_only_when_its_file_is_no_finer(ushort tag, int bits, int channels, bool sixteen)
    {
        var clip = AudioClip.Load(WavFile.Build(tag, bits, channels, 8000, [.. Enumerable.Range(0, 200 * channels).Select(i => Math.Sin(i * 0.1) * 0.8)]), "wave", _log)!;

        Assert.Equal(sixteen, clip.Holds16Bits);
        Assert.Equal(200L * channels * (sixteen ? sizeof(short) : sizeof(float)), clip.HeldBytes);
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("tone-0.5s.ogg")]
    [InlineData("tone-stereo-0.25s.mp3")]
    public void A_compressed_clip_decoded_on_load_is_held_at_16_bits(string fixture)
    {
        // Past the clip's length, so that the Ogg file is decoded whole rather than streamed.
        var clip = AudioClip.Load(File.ReadAllBytes(AudioTestFiles.Fixture(fixture)), "tone", streamedFromSeconds: 1, _log)!;

        Assert.False(clip.IsStreamed);
        Assert.True(clip.Holds16Bits);
        Assert.Equal((long)clip.Samples * clip.Channels * sizeof(short), clip.HeldBytes);
    }

    /// <summary>What the device was fed before clips were held at 16 bits: the decoder's floats, each truncated to 16 bits.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_device_gets_the_samples_the_float_decoding_gave_it(bool streamed)
    {
        var file = File.ReadAllBytes(AudioTestFiles.Fixture("tone-0.5s.ogg"));
        using var vorbis = new VorbisReader(new MemoryStream(file), closeOnDispose: true);
        var floats = new float[vorbis.TotalSamples * vorbis.Channels];
        Assert.Equal(floats.Length, vorbis.ReadSamples(floats, 0, floats.Length));
        var expected = floats.Select(f => (short)Math.Clamp(f * 32767f, short.MinValue, short.MaxValue)).ToArray();
        var clip = AudioClip.Load(file, "tone", streamedFromSeconds: streamed ? 0.1 : 1, _log)!;
        Assert.Equal(streamed, clip.IsStreamed);

        // Read as the device's feed reads, a buffer at a time, then again after a seek back.
        using var reader = clip.OpenReader();
        var fed = new short[expected.Length];
        var filled = 0;
        while (reader.Read(fed.AsSpan(filled, Math.Min(4096, fed.Length - filled))) is var read and > 0)
        {
            filled += read;
        }

        Assert.Equal(expected.Length, filled);
        Assert.Equal(expected, fed);
        reader.Seek(3000);
        var again = new short[100];
        Assert.Equal(100, reader.Read(again));
        Assert.Equal(expected.AsSpan(3000 * clip.Channels, 100).ToArray(), again);

        // The float view is the same 16-bit samples.
        var view = new float[100];
        Assert.True(clip.GetData(view, 3000));
        Assert.Equal(again.Select(s => s / 32767f), view);
    }

    [Fact]
    public void A_clip_made_in_code_keeps_its_floats_and_feeds_them_truncated()
    {
        var clip = AudioClip.Create("made", 4, 1, 10, [1.5f, -1.5f, 0.5f, -0.00002f]);
        using var reader = clip.OpenReader();
        var fed = new short[4];

        Assert.False(clip.Holds16Bits);
        Assert.Equal(4, reader.Read(fed));
        Assert.Equal([short.MaxValue, short.MinValue, 16383, 0], fed);
    }
}
