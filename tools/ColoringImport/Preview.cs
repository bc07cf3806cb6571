/*
 * Decodes a config's two run-length pictures and walks the outline's pixels, taking the area
 * colour under each one and mixing ink over it by the outline's alpha into an opaque image.
 */
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Tools.ColoringImport;

/// <summary>A picture config drawn as the finished colouring: every area in its colour at the outline's size, the outline in ink over it.</summary>
internal static class Preview
{
    public static RgbaImage Draw(GalvorColoringRLEConfig config)
    {
        var coloring = new RGBAPaletteImage(config.Coloring);
        var outline = new RGBAPaletteImage(config.Outline);
        // Outline pixels per coloring pixel: rates of 2 and 1 give 2, so outline x = 5 reads
        // coloring x = 2. The Min calls below keep the lookup inside the last column and row.
        var scale = (float)coloring.DownSample / outline.DownSample;
        var (width, height) = (outline.Width, outline.Height);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var fill = coloring.GetColor(coloring[Math.Min(coloring.Width - 1, (int)(x / scale)), Math.Min(coloring.Height - 1, (int)(y / scale))]);
                var ink = outline.GetColor(outline[x, y]).A / 255f;
                var back = fill.A == 0 ? new Color32(255, 255, 255, 255) : fill.ToColor32();
                // The palette images start at the bottom row and the output at the top, so y = 0
                // of a height of 4 lands in row 3.
                var i = (((height - 1 - y) * width) + x) * 4;
                pixels[i] = Mix(back.R, 0x2B, ink);
                pixels[i + 1] = Mix(back.G, 0x2B, ink);
                pixels[i + 2] = Mix(back.B, 0x3A, ink);
                pixels[i + 3] = 255;
            }
        }

        return new RgbaImage(width, height, pixels);
    }

    private static byte Mix(byte from, byte to, float t) => (byte)MathF.Round(from + ((to - from) * t));
}
