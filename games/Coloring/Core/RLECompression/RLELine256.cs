/*
 * Stores a run as two whole bytes, so any byte index fits and the writer needs no range check; 300
 * equal pixels become two lines with offsets 255 and 43.
 */
namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>Two bytes a line: the value, then the offset.</summary>
public sealed class RLELine256Reader : IRLELineReader
{
    public RLELine Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        // Taken before the offset because the writer puts the value first.
        var value = reader.ReadByte();
        return new RLELine(value, reader.ReadByte());
    }
}

public sealed class RLELine256Writer : IRLELineWriter
{
    public int MaxValue => 255;

    public int GetLineMax(byte value) => RLE256Const.lineMax;

    public void Write(RLELine line, BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Write(line.Value);
        writer.Write(line.Offset);
    }
}
