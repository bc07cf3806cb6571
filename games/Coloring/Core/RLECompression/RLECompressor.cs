namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>
/// Splits a picture's indices into runs as long as the codec allows and writes them. A value the
/// codec cannot hold is refused before anything is written, so no block decodes to other indices.
/// </summary>
public sealed class RLECompressor(IRLELineWriter writer)
{
    private readonly List<RLELine> _lines = [];
    private readonly IRLELineWriter _writer = writer ?? throw new ArgumentNullException(nameof(writer));

    public IReadOnlyList<RLELine> Lines => _lines;

    /// <exception cref="ArgumentException">There is no pixel, or an index is beyond what the codec holds.</exception>
    public void LoadBytes(ReadOnlySpan<byte> bytes)
    {
        _lines.Clear();
        if (bytes.IsEmpty)
        {
            throw new ArgumentException("A picture without pixels cannot be encoded.", nameof(bytes));
        }

        var value = bytes[0];
        var length = 0;
        var cap = Cap(value);
        foreach (var b in bytes)
        {
            if (b != value || length == cap + 1)
            {
                _lines.Add(new RLELine(value, (byte)(length - 1)));
                (value, length, cap) = (b, 0, Cap(b));
            }

            length++;
        }

        _lines.Add(new RLELine(value, (byte)(length - 1)));
    }

    /// <summary>The line count, then every line through the codec.</summary>
    public void Compress(BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write(_lines.Count);
        foreach (var line in _lines)
        {
            _writer.Write(line, writer);
        }
    }

    public byte[] Compress()
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
        {
            Compress(writer);
        }

        return stream.ToArray();
    }

    private int Cap(byte value)
    {
        RLECodecs.Check(value, _writer.MaxValue);
        return _writer.GetLineMax(value);
    }
}
