namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>
/// One byte a line, long runs for index 0: with bit 7 clear the line is index 0 and bits 6..0 its
/// offset; with bit 7 set the next <c>bpp</c> bits hold the index minus one and the rest the offset.
/// </summary>
public sealed class RLEAdaptiveLineReader : IRLELineReader
{
    private readonly int _bppOffset;
    private readonly int _offsetMask;
    private readonly int _defaultMask = 128;
    private readonly int _defaultInverseMask = -129;

    public RLEAdaptiveLineReader(int bpp)
    {
        _bppOffset = 7 - bpp;
        _offsetMask = 255 >> (bpp + 1);
    }

    public RLELine Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        int b = reader.ReadByte();
        return (b & _defaultMask) != 0
            ? new RLELine((byte)(((b & _defaultInverseMask) >> _bppOffset) + 1), (byte)(b & _offsetMask))
            : new RLELine(0, (byte)b);
    }
}

public sealed class RLEAdaptiveLineWriter : IRLELineWriter
{
    private readonly int _bppOffset;
    private readonly int _lineMax;

    public RLEAdaptiveLineWriter(int bpp)
    {
        _bppOffset = 7 - bpp;
        _lineMax = (1 << (7 - bpp)) - 1;
        MaxValue = 1 << bpp;
    }

    public int MaxValue { get; }

    public int GetLineMax(byte value) => value == 0 ? RLEAdaptiveConst.value0LineMax : _lineMax;

    public void Write(RLELine line, BinaryWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        RLECodecs.Check(line.Value, MaxValue);
        writer.Write(line.Value == 0 ? line.Offset : (byte)(0x80 | ((line.Value - 1) << _bppOffset) | line.Offset));
    }
}
