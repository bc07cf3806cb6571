/*
 * Builds complete WAV files in memory, so a decoder test can ask for an exact encoding, chunk
 * layout or wrong data size. Build writes the format fields first, then encodes the samples
 * through AddSample, and last wraps both in chunks behind the RIFF header. Numbers are written low
 * byte first, and no state is kept between calls.
 */
using System.Buffers.Binary;

namespace Tumbli.Engine.Tests.Audio.Support;

/// <summary>Writes small RIFF/WAVE files for the decoder tests, with the chunks a case needs.</summary>
public static class WavFile
{
    public const ushort Pcm = 1;
    public const ushort Float = 3;
    public const ushort Extensible = 0xFFFE;

    /// <summary>A file of <paramref name="samples"/> (interleaved, in [-1, 1]) encoded as asked.</summary>
    public static byte[] Build(ushort tag, int bits, int channels, int frequency, IReadOnlyList<double> samples, bool listChunkFirst = false, uint? claimedDataSize = null)
    {
        var format = new List<byte>();
        // Extensible samples are encoded as integers, because AddSample is told of floats only
        // when the outer tag is Float; the inner tag written below has to agree with that.
        var plainTag = tag == Extensible ? Pcm : tag;
        Add16(format, tag);
        Add16(format, (ushort)channels);
        Add32(format, (uint)frequency);
        // Bytes per second, then bytes per sample frame: 16-bit stereo at 44100 gives 176400 and
        // 4.
        Add32(format, (uint)(frequency * channels * bits / 8));
        Add16(format, (ushort)(channels * bits / 8));
        Add16(format, (ushort)bits);
        if (tag == Extensible)
        {
            // The size of the extension that follows: 2 + 4 + 2 + 14 = 22 bytes.
            Add16(format, 22);
            Add16(format, (ushort)bits);
            Add32(format, 0);
            Add16(format, plainTag);
            format.AddRange(new byte[14]);
        }

        var data = new List<byte>();
        foreach (var sample in samples)
        {
            AddSample(data, tag == Float, bits, sample);
        }

        var body = new List<byte>("WAVE"u8.ToArray());
        if (listChunkFirst)
        {
            // An odd-sized chunk: readers must skip its pad byte.
            AddChunk(body, "LIST", [1, 2, 3], null);
        }

        AddChunk(body, "fmt ", format, null);
        AddChunk(body, "data", data, claimedDataSize);
        var file = new List<byte>("RIFF"u8.ToArray());
        // Counts "WAVE", the chunk headers and the pad bytes, but not the eight bytes of the RIFF
        // header itself. A claimed data size does not alter it.
        Add32(file, (uint)body.Count);
        file.AddRange(body);
        return [.. file];
    }

    private static void AddSample(List<byte> data, bool isFloat, int bits, double value)
    {
        var bytes = new byte[bits / 8];
        switch (isFloat, bits)
        {
            case (true, 32):
                BinaryPrimitives.WriteSingleLittleEndian(bytes, (float)value);
                break;
            case (true, _):
                BinaryPrimitives.WriteDoubleLittleEndian(bytes, value);
                break;
            case (false, 8):
                // Eight-bit samples are unsigned around 128: -1 gives 1, 0 gives 128 and 1 gives
                // 255.
                bytes[0] = (byte)Math.Round(128 + (value * 127));
                break;
            case (false, 16):
                BinaryPrimitives.WriteInt16LittleEndian(bytes, (short)Math.Round(value * 32767));
                break;
            case (false, 24):
                var v24 = (int)Math.Round(value * 8388607);
                // The low three bytes of the two's complement value, lowest first: -1 becomes
                // -8388607, stored as 01 00 80.
                bytes[0] = (byte)v24;
                bytes[1] = (byte)(v24 >> 8);
                bytes[2] = (byte)(v24 >> 16);
                break;
            default:
                BinaryPrimitives.WriteInt32LittleEndian(bytes, (int)Math.Round(value * int.MaxValue));
                break;
        }

        data.AddRange(bytes);
    }

    private static void AddChunk(List<byte> into, string id, IReadOnlyCollection<byte> body, uint? claimedSize)
    {
        into.AddRange(System.Text.Encoding.ASCII.GetBytes(id));
        // Only the number in the header can be made to lie; the bytes and the padding below follow
        // the real count.
        Add32(into, claimedSize ?? (uint)body.Count);
        into.AddRange(body);
        // The pad byte keeps the next chunk on an even offset and is not part of the written size:
        // the three-byte LIST chunk says 3 and takes 4.
        if (body.Count % 2 == 1)
        {
            into.Add(0);
        }
    }

    private static void Add16(List<byte> into, ushort value)
    {
        into.Add((byte)value);
        into.Add((byte)(value >> 8));
    }

    private static void Add32(List<byte> into, uint value)
    {
        Add16(into, (ushort)value);
        Add16(into, (ushort)(value >> 16));
    }
}
