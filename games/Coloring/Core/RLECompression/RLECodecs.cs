namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>The reader and the writer of a format number: 2, 3 and 4 have codecs of their own, every other number the two-byte one.</summary>
public static class RLECodecs
{
    public static IRLELineReader Reader(int format) => format switch
    {
        (int)RLEFormat.RLE64 => new RLELine64Reader(),
        (int)RLEFormat.RLEAdaptive2Bpp => new RLEAdaptiveLineReader(2),
        (int)RLEFormat.RLEAdaptive4Bpp => new RLEAdaptiveLineReader(4),
        _ => new RLELine256Reader(),
    };

    public static IRLELineWriter Writer(int format) => format switch
    {
        (int)RLEFormat.RLE64 => new RLELine64Writer(),
        (int)RLEFormat.RLEAdaptive2Bpp => new RLEAdaptiveLineWriter(2),
        (int)RLEFormat.RLEAdaptive4Bpp => new RLEAdaptiveLineWriter(4),
        _ => new RLELine256Writer(),
    };

    /// <exception cref="ArgumentException">The index is beyond what the codec holds.</exception>
    public static void Check(byte value, int maxValue)
    {
        if (value > maxValue)
        {
            throw new ArgumentException($"The palette index {value} does not fit the codec, which holds indices up to {maxValue}.", nameof(value));
        }
    }
}
