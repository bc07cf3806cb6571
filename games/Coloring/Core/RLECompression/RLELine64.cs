/*
 * Packs a run into one byte, which limits a line to 64 pixels; the reader splits the byte at the
 * bit where the writer joined it.
 */
namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>One byte a line: the value (0..3) in the two high bits, the offset (0..63) below.</summary>
public sealed class RLELine64Reader : IRLELineReader
{
    public RLELine Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        var b = reader.ReadByte();
        return new RLELine((byte)(b >> RLE64Const.offset), (byte)(b & RLE64Const.offsetMask));
    }
}

public sealed class RLELine64Writer : IRLELineWriter
{
    public int MaxValue => 3;

    public int GetLineMax(byte value) => RLE64Const.lineMax;

    public void Write(RLELine line, BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        RLECodecs.Check(line.Value, MaxValue);
        // Value 2 with offset 5 gives 2 · 64 + 5 = 133; an offset above 63 would spill into the
        // value bits, so runs must already be cut to GetLineMax.
        writer.Write((byte)((line.Value << RLE64Const.offset) + line.Offset));
    }
}
