using Galvor.Sdf;

namespace Galvor.Game.Coloring.Core;

/// <summary>The import side: a source image mapped onto a target palette, a colour eaten by its neighbours, and the palette factories.</summary>
public sealed partial class RGBAPaletteImage
{
    /// <summary>
    /// Maps every pixel of <paramref name="image"/> onto <paramref name="customPalette"/>: a colour
    /// within <paramref name="replaceRange"/> of a target colour takes the closest one; any other
    /// pixel takes the target of the nearest matched pixel along the spiral, or the default entry
    /// where the picture's edge comes first.
    /// </summary>
    public RGBAPaletteImage(RGBAImage image, RGBAPalette customPalette, float replaceRange, int defaultColorIndex)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(customPalette);
        (Width, Height) = (image.width, image.height);
        _pixels = new byte[Width, Height];
        var colors = new RGBAColor[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                colors[(y * Width) + x] = new RGBAColor(image[x, y]);
            }
        }

        var source = new RGBAPalette();
        source.Load(colors);
        source.SetReplaces(customPalette, replaceRange);
        customPalette.FillColors(_palette, customPalette.Count);
        var entries = new RGBAPaletteColor?[Width * Height];
        for (var i = 0; i < colors.Length; i++)
        {
            entries[i] = source.GetColor(colors[i])!.Replace;
        }

        var fallback = customPalette.GetColor(defaultColorIndex);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var chosen = entries[(y * Width) + x] ?? FindCloserPixel(entries, x, y, fallback);
                _pixels[x, y] = (byte)(chosen?.Index ?? 0);
            }
        }
    }

    /// <summary>A packed palette of the <paramref name="count"/> most frequent colours of a float image.</summary>
    public static RGBAPalette CreateMajorPalette(RGBAImage image, int count)
    {
        ArgumentNullException.ThrowIfNull(image);
        var palette = new RGBAPalette();
        palette.Load(image.GetPixels().Select(c => new RGBAColor(c)));
        palette.Truncate(count);
        return palette;
    }

    /// <summary>Evenly spaced alpha levels of black from 0 to 255: the palette of outline pictures.</summary>
    public static RGBAPalette CreateAlphaPalette(int count)
    {
        var palette = new RGBAPalette();
        var levels = new List<RGBAColor>();
        for (var i = 0; i < count; i++)
        {
            levels.Add(new RGBAColor(0, 0, 0, (byte)(Math.Clamp(i / (float)(count - 1), 0f, 1f) * 255f)));
        }

        palette.Load(levels);
        return palette;
    }

    /// <summary>Every pixel of <paramref name="color"/> takes the index of the nearest pixel of another colour along the spiral, or the default where the edge comes first.</summary>
    public void EatColor(RGBAColor color, RGBAColor defaultColor)
    {
        var defaultIndex = FindColorIndex(defaultColor);
        var result = (byte[,])_pixels.Clone();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (_palette[_pixels[x, y]] == color)
                {
                    result[x, y] = FindCloserPixel(x, y, color, defaultIndex);
                }
            }
        }

        _pixels = result;
    }

    private RGBAPaletteColor? FindCloserPixel(RGBAPaletteColor?[] entries, int startX, int startY, RGBAPaletteColor? fallback)
    {
        RGBAPaletteColor? found = null;
        SpiralOrder.Walk(Width * Height, (dx, dy) =>
        {
            int x = startX + dx, y = startY + dy;
            if (IsPixelInBounds(x, y))
            {
                found = entries[(y * Width) + x];
                return found is not null;
            }

            found = fallback;
            return fallback is not null;
        });
        return found;
    }

    private byte FindCloserPixel(int startX, int startY, RGBAColor color, int defaultIndex)
    {
        var found = 0;
        var answered = SpiralOrder.Walk(Width * Height, (dx, dy) =>
        {
            int x = startX + dx, y = startY + dy;
            if (IsPixelInBounds(x, y))
            {
                found = _pixels[x, y];
                return _palette[found] != color;
            }

            found = defaultIndex < 0 ? 0 : defaultIndex;
            return defaultIndex >= 0;
        });
        return answered ? (byte)found : (byte)0;
    }
}
