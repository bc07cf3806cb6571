/*
 * Limits and bit positions for the line codecs; a line maximum is the largest stored offset, one
 * less than the longest run, so 63 allows 64 pixels.
 */
namespace Galvor.Game.Coloring.Core.RLECompression;

public static class RLE256Const
{
    public const int lineMax = 255;
}

public static class RLE64Const
{
    public const int lineMax = 63;
    public const int offsetMask = 63;
    public const int offset = 6;
}

public static class RLEAdaptiveConst
{
    public const int value0LineMax = 127;
    public const int maxBpp = 7;
    public const int value0Bpp = 1;
}

/// <summary>Marks the adaptive codecs' family; it carries nothing.</summary>
public sealed class RLEAdaptiveLine
{
}
