/*
 * Pairs a fixed grid position with a colour and transparency flag that stay writable, so a fill
 * can update them in place.
 */
using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf;

public sealed class FillPixel
{
    public FillPixel(int x, int y, Color color, bool isTransparent)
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
