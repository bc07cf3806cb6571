/*
 * Compares a streamed Ogg clip with the same file decoded whole on load. The threshold passed to
 * AudioClip.Load picks the form: a clip of at least that many seconds is streamed, a shorter one
 * is decoded. The tests load the half-second tone both ways and expect equal length, format and
 * samples, whether read through GetData or through a reader.
 */
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tests.Audio.Support;

namespace Tumbli.Engine.Tests.Audio;

/// <summary>
/// An Ogg Vorbis clip keeps its file and decodes as it is read: it knows the same length and
/// gives the same samples, from any frame, as the clip decoded whole on load.
/// </summary>
public sealed class StreamedClipTests
{
    private readonly EngineLog _log = new() { WriteToConsole = false };
    private readonly byte[] _file = File.ReadAllBytes(AudioTestFiles.Fixture("tone-0.5s.ogg"));

    [Fact]
    public void A_clip_past_the_streaming_length_keeps_its_file_and_knows_its_length()
    {
        var decoded = Decoded();
        // The tone lasts 0.5 s, so a threshold of 0.4 streams it and the 0.6 used below decodes
        // it.
        var streamed = AudioClip.Load(_file, "tone", streamedFromSeconds: 0.4, _log)!;

        Assert.False(decoded.IsStreamed);
        Assert.True(streamed.IsStreamed);
        Assert.Equal((decoded.Samples, decoded.Channels, decoded.Frequency), (streamed.Samples, streamed.Channels, streamed.Frequency));
        Assert.Equal(_file.Length, streamed.HeldBytes);
        Assert.True(decoded.HeldBytes > 5 * streamed.HeldBytes, $"decoded {decoded.HeldBytes} B against the file's {streamed.HeldBytes} B");
        Assert.False(AudioClip.Load(_file, "tone", streamedFromSeconds: 0.6, _log)!.IsStreamed);

        // A clip of half a second, as long as a letter's name, is streamed as the content loads it.
        Assert.True(AudioClip.Load(_file, "tone", _log)!.IsStreamed);
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData(0, 11025)]
    [InlineData(4000, 512)]
    [InlineData(11000, 25)]
    public void A_streamed_clip_gives_the_samples_of_the_decoded_one(int offset, int frames)
    {
        var decoded = Decoded();
        var streamed = AudioClip.Load(_file, "tone", streamedFromSeconds: 0.1, _log)!;
        var expected = new float[frames];
        var actual = new float[frames];

        Assert.True(decoded.GetData(expected, offset));
        Assert.True(streamed.GetData(actual, offset));
        Assert.Equal(expected, actual);
        // Two samples from the last frame of a mono clip run one past the end, and the request is
        // refused rather than cut short.
        Assert.False(streamed.GetData(new float[2], decoded.Samples - 1));
    }

    [Fact]
    public void A_reader_of_a_streamed_clip_stops_at_its_length_and_starts_again_after_a_seek()
    {
        var streamed = AudioClip.Load(_file, "tone", streamedFromSeconds: 0.1, _log)!;
        var start = new float[4096];
        Assert.True(Decoded().GetData(start, 0));
        using var reader = streamed.OpenReader();
        var buffer = new float[4096];
        var total = 0;
        // Read gives the number of samples it wrote and 0 at the end, so the total counts samples
        // over all channels, not frames.
        while (reader.Read(buffer) is var read and > 0)
        {
            total += read;
        }

        Assert.Equal(streamed.Samples * streamed.Channels, total);
        // The buffer still holds later samples from the loop, so matching the start proves that
        // the reader works again after reaching its end.
        reader.Seek(0);
        Assert.Equal(buffer.Length, reader.Read(buffer));
        Assert.Equal(start, buffer);
    }

    private AudioClip Decoded()
    {
        // One second is longer than the tone, so it is decoded whole; the assert keeps the tests
        // from comparing a streamed clip with another streamed one.
        var clip = AudioClip.Load(_file, "tone", streamedFromSeconds: 1, _log)!;
        Assert.False(clip.IsStreamed);
        return clip;
    }
}
