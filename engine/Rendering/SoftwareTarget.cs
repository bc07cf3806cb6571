using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Pixels of a render target drawn in software by the recording backend: RGBA floats, rows from the
/// bottom up (as texture pixels), with a mask plane for sprite masks.
/// </summary>
internal sealed class SoftwareTarget
{
    public SoftwareTarget(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new Vector4[width * height];
        Mask = new byte[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector4[] Pixels { get; }

    /// <summary>255 where a sprite mask of the current camera covers the pixel.</summary>
    public byte[] Mask { get; }

    /// <summary>Fills a block (pixels, y-up) with a colour.</summary>
    public void Clear(int x0, int y0, int x1, int y1, Color color)
    {
        var v = color.ToVector4();
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            Array.Fill(Pixels, v, y * Width + Math.Max(0, x0), Math.Max(0, Math.Min(Width, x1) - Math.Max(0, x0)));
        }
    }

    public void ClearMask() => Array.Clear(Mask);

    public Color32 Read(int x, int y)
    {
        var p = Pixels[y * Width + x];
        return new Color(p.X, p.Y, p.Z, p.W).ToColor32();
    }
}
