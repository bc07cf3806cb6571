namespace Galvor.Game.Coloring.Core.RLECompression;

/// <summary>The line codec of a stored picture; any other number reads and writes as <see cref="RLE256"/>.</summary>
public enum RLEFormat
{
    None = 0,
    RLE256 = 1,
    RLE64 = 2,
    RLEAdaptive2Bpp = 3,
    RLEAdaptive4Bpp = 4,
}
