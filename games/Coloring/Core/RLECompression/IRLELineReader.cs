namespace Galvor.Game.Coloring.Core.RLECompression;

public interface IRLELineReader
{
    RLELine Read(BinaryReader reader);
}

public interface IRLELineWriter
{
    /// <summary>The largest offset a line of this value may carry.</summary>
    int GetLineMax(byte value);

    /// <summary>The largest palette index a line can hold.</summary>
    int MaxValue { get; }

    void Write(RLELine line, BinaryWriter writer);
}
