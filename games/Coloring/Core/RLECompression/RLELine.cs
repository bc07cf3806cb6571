namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>One run of a picture: <see cref="Offset"/> + 1 pixels of the palette index <see cref="Value"/>.</summary>
public readonly record struct RLELine(byte Value, byte Offset)
{
    public int Length => Offset + 1;
}
