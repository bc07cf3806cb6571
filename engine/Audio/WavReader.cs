/*
 * Turns the bytes of a WAVE file into interleaved float samples in one pass. Read walks the chunks
 * from byte 12, keeps what ReadFormat made of the format chunk, and returns at the first data
 * chunk, whose bytes ReadSamples converts by that format. The format must therefore come before
 * the data. Input it cannot use ends in an InvalidDataException with the reason.
 */
using System.Buffers.Binary;

namespace Tumbli.Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and IEEE float of 32 or 64 bits,
/// also in the extensible wrapper. Unknown chunks are skipped. A data chunk that claims more bytes
/// than the file holds (as writers that stream leave it) is read as far as the file goes.
/// </summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static DecodedAudio Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        Format? format = null;
        var position = 12;
        // A chunk needs its 8-byte header; fewer bytes left at the end are ignored.
        while (position + 8 <= file.Length)
        {
            var id = file.Slice(position, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(position + 4, 4));
            var bodyStart = position + 8;
            var available = file.Length - bodyStart;
            // The loop condition keeps available from being negative, and the smaller value fits
            // an int: a claimed size of 0xFFFFFFFF with 1000 bytes left gives 1000.
            var bodyLength = (int)Math.Min(size, (uint)available);

            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(file.Slice(bodyStart, bodyLength));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } found)
                {
                    throw new InvalidDataException("the data chunk comes before the format chunk");
                }

                return new DecodedAudio(ReadSamples(file.Slice(bodyStart, bodyLength), found), found.Channels, found.Frequency, Fits16Bits: !found.IsFloat && found.BytesPerSample <= 2);
            }

            // Chunks are padded to an even length.
            position = (int)Math.Min(file.Length, bodyStart + (long)size + (size & 1));
        }

        throw new InvalidDataException(format is null ? "no format chunk" : "no data chunk");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> body)
    {
        // The last field read here, the bit depth, ends at byte 16.
        if (body.Length < 16)
        {
            throw new InvalidDataException("the format chunk is too short");
        }

        var tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
        if (tag == FormatExtensible)
        {
            // The sub-format GUID starts with the plain format tag.
            if (body.Length < 26)
            {
                throw new InvalidDataException("the extensible format chunk is too short");
            }

            tag = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
        }

        // Tested after the extensible tag is replaced, so wrapped formats pass too. ReadSamples
        // relies on this list: its catch-all arms can then only meet 64-bit floats and 32-bit
        // integers.
        var supported = (tag == FormatPcm && bits is 8 or 16 or 24 or 32) || (tag == FormatFloat && bits is 32 or 64);
        if (!supported)
        {
            throw new InvalidDataException($"sample format {tag} with {bits} bits is not supported");
        }

        // Zero channels would make ReadSamples divide by zero.
        if (channels == 0 || frequency <= 0)
        {
            throw new InvalidDataException($"{channels} channels at {frequency} Hz is not a valid format");
        }

        return new Format(tag == FormatFloat, bits / 8, channels, frequency);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data, Format format)
    {
        var frameBytes = format.BytesPerSample * format.Channels;
        // Only whole frames count: 1003 bytes of 16-bit stereo, 4 bytes a frame, give 250 frames
        // or 500 samples, and the last 3 bytes are dropped.
        var count = data.Length / frameBytes * format.Channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var at = data.Slice(i * format.BytesPerSample, format.BytesPerSample);
            // Integers are scaled to -1 up to just under 1, while floats keep their values, even
            // beyond that range. 8-bit samples are unsigned around 128, so 0 gives -1 and 255
            // about 0.992. 24-bit ones are shifted into the top three bytes of an int so that
            // their sign bit becomes its sign: 0x800000 gives -1.
            samples[i] = (format.IsFloat, format.BytesPerSample) switch
            {
                (true, 4) => BinaryPrimitives.ReadSingleLittleEndian(at),
                (true, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(at),
                (false, 1) => (at[0] - 128) / 128f,
                (false, 2) => BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f,
                (false, 3) => ((at[2] << 24) | (at[1] << 16) | (at[0] << 8)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(at) / 2147483648f,
            };
        }

        return samples;
    }

    /// <summary>
    /// BytesPerSample is for one channel; a frame takes that times Channels.
    /// </summary>
    private readonly record struct Format(bool IsFloat, int BytesPerSample, int Channels, int Frequency);
}
