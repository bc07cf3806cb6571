/*
 * Turns stored runs back into palette indices in two steps: Read replaces the line list, decoding
 * each line through the given codec, and Decompress then expands that list, giving an empty array
 * if nothing was read.
 */
namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>Reads the line count and the lines, and expands them into the picture's indices.</summary>
public sealed class RLEDecompressor(IRLELineReader reader)
{
    private readonly List<RLELine> _lines = [];
    private readonly IRLELineReader _reader = reader ?? throw new ArgumentNullException(nameof(reader));

    public IReadOnlyList<RLELine> Lines => _lines;

    public void Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        _lines.Clear();
        var count = reader.ReadInt32();
        for (var i = 0; i < count; i++)
        {
            _lines.Add(_reader.Read(reader));
        }
    }

    public byte[] Decompress()
    {
        var total = 0;
        foreach (var line in _lines)
        {
            total += line.Length;
        }

        // Sized from the summed lengths, so the fills below cover it exactly: lines (2, 0) and (0,
        // 3) give the five bytes 2, 0, 0, 0, 0.
        var bytes = new byte[total];
        var at = 0;
        foreach (var line in _lines)
        {
            bytes.AsSpan(at, line.Length).Fill(line.Value);
            at += line.Length;
        }

        return bytes;
    }
}
