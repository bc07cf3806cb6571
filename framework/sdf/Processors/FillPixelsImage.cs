/*
 * Wraps an image in a grid of mutable pixels, each marked once at construction, and looks up a
 * position's four-neighbours for flood-style passes.
 */
namespace Galvor.Sdf;

/// <summary>The pixels of an image marked transparent below an alpha cutoff.</summary>
public sealed class FillPixelsImage
{
    private readonly FillPixel[] _pixels;

    public FillPixelsImage(RGBAImage image, float alphaCutoff)
    {
        width = image.width;
        height = image.height;
        _pixels = new FillPixel[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = image[x, y];
                // Rows are stored one after another: at width 4, (1, 2) lands at index 9. Alpha
                // equal to the cutoff counts as opaque.
                _pixels[y * width + x] = new FillPixel(x, y, c, c.A < alphaCutoff);
            }
        }
    }

    public int width { get; }

    public int height { get; }

    /// <summary>
    /// Callers keep x within the width; only the flat index is bounds-checked, so at width 4, (4,
    /// 0) gives pixel (0, 1).
    /// </summary>
    public FillPixel this[int x, int y] => _pixels[y * width + x];

    /// <summary>Refills the list with the four-neighbours inside the image: left, right, below, above.</summary>
    public void GetNeighbors(int x, int y, List<FillPixel> neighbors)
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
