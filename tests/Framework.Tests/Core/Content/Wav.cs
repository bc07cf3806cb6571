/*
 * Builds a WAV file in memory, a 44 byte header followed by zero samples, for tests that need a
 * clip of known length.
 */
using System.Text;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>Silent 16-bit mono WAV files of a chosen length.</summary>
public static class Wav
{
    public static byte[] Silence(float seconds, int frequency = 8000)
    {
        var samples = (int)(seconds * frequency);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus two per sample. One second at 8000
        // Hz gives 16036.
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(frequency);
        writer.Write(frequency * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        writer.Write(new byte[samples * 2]);
        writer.Flush();
        return stream.ToArray();
    }
}
