namespace Galvor.Game.Coloring.Core;

/// <summary>One colour of a counted palette: its packing, the target colour it maps to (none when none is close), its position and its pixel count.</summary>
public sealed class RGBAPaletteColor(uint color)
{
    public uint Color { get; } = color;

    public RGBAPaletteColor? Replace { get; set; }

    public int Index { get; set; }

    public int Count { get; set; }
}
