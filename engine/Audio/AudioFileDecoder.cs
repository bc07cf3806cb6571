using NLayer;
using NVorbis;

namespace Tumbli.Engine.Audio;

/// <summary>
/// Decodes a whole audio file into float samples, choosing the decoder by the file's first bytes
/// (a file's name may lie; its header does not): RIFF/WAVE by <see cref="WavReader"/>, Ogg Vorbis
/// by NVorbis, MPEG audio by NLayer. Throws <see cref="InvalidDataException"/> (or the decoder's
/// own exception) when the data cannot be read or holds no sound.
/// </summary>
internal static class AudioFileDecoder
{
    private const int MaxChannels = 8;
    private const int ChunkFrames = 4096;

    public static DecodedAudio Decode(byte[] bytes)
    {
        var decoded = DetectFormat(bytes) switch
        {
            AudioFileFormat.Wav => WavReader.Read(bytes),
            AudioFileFormat.Ogg => ReadOgg(bytes),
            AudioFileFormat.Mp3 => ReadMp3(bytes),
            _ => throw new InvalidDataException("unknown format (expected a RIFF/WAVE, Ogg or MPEG audio header)"),
        };

        if (decoded.Channels is < 1 or > MaxChannels)
        {
            throw new InvalidDataException($"{decoded.Channels} channels are not supported (1 to {MaxChannels})");
        }

        if (decoded.Frequency <= 0)
        {
            throw new InvalidDataException($"sample rate {decoded.Frequency} is not valid");
        }

        if (decoded.Samples.Length < decoded.Channels)
        {
            throw new InvalidDataException("the file holds no audio samples");
        }

        return decoded;
    }

    /// <summary>
    /// The length of an Ogg Vorbis file of at least <paramref name="fromSeconds"/>, read from its
    /// headers and last page without decoding; null for shorter ones, other formats and files whose
    /// headers do not tell (those are decoded whole, which checks them).
    /// </summary>
    public static (int Samples, int Channels, int Frequency)? StreamableLength(byte[] bytes, double fromSeconds)
    {
        if (DetectFormat(bytes) != AudioFileFormat.Ogg)
        {
            return null;
        }

        using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        var total = reader.TotalSamples;
        if (reader.Channels is < 1 or > MaxChannels || reader.SampleRate <= 0 || total <= 0 || total > int.MaxValue / MaxChannels
            || total < fromSeconds * reader.SampleRate)
        {
            return null;
        }

        return ((int)total, reader.Channels, reader.SampleRate);
    }

    internal static AudioFileFormat DetectFormat(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes[8..12].SequenceEqual("WAVE"u8))
        {
            return AudioFileFormat.Wav;
        }

        if (bytes.Length >= 4 && bytes[..4].SequenceEqual("OggS"u8))
        {
            return AudioFileFormat.Ogg;
        }

        // An ID3v2 tag, or straight into an MPEG audio frame (11 sync bits set).
        if ((bytes.Length >= 3 && bytes[..3].SequenceEqual("ID3"u8)) || (bytes.Length >= 2 && bytes[0] == 0xFF && (bytes[1] & 0xE0) == 0xE0))
        {
            return AudioFileFormat.Mp3;
        }

        return AudioFileFormat.Unknown;
    }

    private static DecodedAudio ReadOgg(byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes, writable: false), closeOnDispose: true);
        var channels = reader.Channels;
        if (channels is < 1 or > MaxChannels)
        {
            throw new InvalidDataException($"{channels} channels are not supported (1 to {MaxChannels})");
        }

        // The stated total comes from the last page and may be wrong in a damaged file; it only sizes the first buffer.
        var expected = reader.TotalSamples is > 0 and < int.MaxValue / MaxChannels ? reader.TotalSamples * channels : 0;
        return new DecodedAudio(ReadAll((buffer, offset, count) => reader.ReadSamples(buffer, offset, count), channels, expected), channels, reader.SampleRate, Fits16Bits: true);
    }

    private static DecodedAudio ReadMp3(byte[] bytes)
    {
        using var mpeg = new MpegFile(new MemoryStream(bytes, writable: false));
        var channels = mpeg.Channels;
        if (channels is < 1 or > MaxChannels)
        {
            throw new InvalidDataException($"{channels} channels are not supported (1 to {MaxChannels})");
        }

        return new DecodedAudio(ReadAll((buffer, offset, count) => mpeg.ReadSamples(buffer, offset, count), channels, 0), channels, mpeg.SampleRate, Fits16Bits: true);
    }

    private static float[] ReadAll(Func<float[], int, int, int> read, int channels, long expected)
    {
        var buffer = new float[Math.Max(expected, ChunkFrames * channels)];
        var filled = 0;
        while (true)
        {
            if (buffer.Length - filled < ChunkFrames * channels)
            {
                Array.Resize(ref buffer, checked(buffer.Length * 2));
            }

            var count = read(buffer, filled, (buffer.Length - filled) / channels * channels);
            if (count <= 0)
            {
                break;
            }

            filled += count;
        }

        // Whole frames only: a truncated last frame would shift the channels of a stereo clip.
        filled -= filled % channels;
        Array.Resize(ref buffer, filled);
        return buffer;
    }
}
