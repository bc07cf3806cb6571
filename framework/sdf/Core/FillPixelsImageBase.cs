using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf.Core;

/// <summary>The pixels of an image marked transparent below an alpha cutoff.</summary>
/// <typeparam name="TPixel">The family's fill pixel type.</typeparam>
/// <typeparam name="TImage">The family's image type.</typeparam>
public abstract class FillPixelsImageBase<TPixel, TImage>
    where TPixel : FillPixelBase
    where TImage : RGBAImageBase<TImage>
{
    private readonly TPixel[] _pixels;

    /// <summary><paramref name="newPixel"/> makes the family's pixel of (x, y, colour, transparent).</summary>
    protected FillPixelsImageBase(TImage image, float alphaCutoff, Func<int, int, Color, bool, TPixel> newPixel)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(newPixel);
        width = image.width;
        height = image.height;
        _pixels = image.MapPixels((x, y, c) => newPixel(x, y, c, c.A < alphaCutoff));
    }

    public int width { get; }

    public int height { get; }

    public TPixel this[int x, int y] => _pixels[y * width + x];

    /// <summary>Refills the list with the four-neighbours inside the image: left, right, below, above.</summary>
    public void GetNeighbors(int x, int y, List<TPixel> neighbors)
    {
        neighbors.Clear();
        if (x > 0)
        {
            neighbors.Add(this[x - 1, y]);
        }

        if (x < width - 1)
        {
            neighbors.Add(this[x + 1, y]);
        }

        if (y > 0)
        {
            neighbors.Add(this[x, y - 1]);
        }

        if (y < height - 1)
        {
            neighbors.Add(this[x, y + 1]);
        }
    }
}
