using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf.Core;

/// <summary>One pixel of the colour bleed: its place, its colour and whether it counts as transparent; each family names its own.</summary>
public abstract class FillPixelBase
{
    protected FillPixelBase(int x, int y, Color color, bool isTransparent)
    {
        this.x = x;
        this.y = y;
        this.color = color;
        this.isTransparent = isTransparent;
    }

    public int x { get; }

    public int y { get; }

    public Color color;
    public bool isTransparent;
}
