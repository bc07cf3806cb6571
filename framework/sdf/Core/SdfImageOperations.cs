using Galvor.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf.Core;

/// <summary>The image operations the processors of both pipeline families share.</summary>
public static class SdfImageOperations
{
    /// <summary>The transparent colour of padding: white with alpha 0, so filtering at the edge pulls in no dark fringe.</summary>
    public static readonly Color PaddingColor = new(1f, 1f, 1f, 0f);

    public static TImage Expand<TImage>(TImage image, float alphaCutoff, int expandSize, bool crop, out BoundsInt bounds)
        where TImage : RGBAImageBase<TImage> =>
        image.SetTransparentPaddings(expandSize, alphaCutoff, PaddingColor, crop, out bounds);

    /// <summary>
    /// Spreads the colours at the rim of the opaque area outward one ring at a time (a breadth-first flood); alpha
    /// never changes. A pixel coloured earlier in a ring already counts for the pixels after it. <paramref name="fill"/>
    /// holds the family's fill pixels of <paramref name="image"/>, marked at the cutoff.
    /// </summary>
    public static TImage FillTransparentColor<TImage, TPixel>(TImage image, FillPixelsImageBase<TPixel, TImage> fill)
        where TImage : RGBAImageBase<TImage>
        where TPixel : FillPixelBase
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(fill);
        var queue = new Queue<TPixel>();
        var visited = new HashSet<TPixel>();
        var neighbors = new List<TPixel>(4);
        for (var y = 0; y < fill.height; y++)
        {
            for (var x = 0; x < fill.width; x++)
            {
                var p = fill[x, y];
                if (!p.isTransparent)
                {
                    continue;
                }

                fill.GetNeighbors(x, y, neighbors);
                if (neighbors.Exists(n => !n.isTransparent))
                {
                    queue.Enqueue(p);
                    visited.Add(p);
                }
            }
        }

        while (queue.Count > 0)
        {
            var q = queue.Dequeue();
            fill.GetNeighbors(q.x, q.y, neighbors);
            float r = 0f, g = 0f, b = 0f;
            var count = 0;
            foreach (var n in neighbors)
            {
                if (!n.isTransparent)
                {
                    r += n.color.R;
                    g += n.color.G;
                    b += n.color.B;
                    count++;
                }
                else if (visited.Add(n))
                {
                    queue.Enqueue(n);
                }
            }

            if (count > 0)
            {
                q.color = new Color(r / count, g / count, b / count, q.color.A);
                q.isTransparent = false;
            }
        }

        var result = image.CreateImage(fill.width, fill.height);
        for (var y = 0; y < fill.height; y++)
        {
            for (var x = 0; x < fill.width; x++)
            {
                result[x, y] = fill[x, y].color;
            }
        }

        return result;
    }

    /// <summary>Alpha 0 below the cutoff, else 1; colours kept.</summary>
    public static TImage SolidAlpha<TImage>(TImage image, float alphaCutoff)
        where TImage : RGBAImageBase<TImage>
    {
        var result = image.CreateImage(image.width, image.height);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                var c = image[x, y];
                result[x, y] = c.WithAlpha(c.A < alphaCutoff ? 0f : 1f);
            }
        }

        return result;
    }

    public static TImage Copy<TImage>(TImage image)
        where TImage : RGBAImageBase<TImage> =>
        image.Crop(0, 0, image.width, image.height, Color.Clear);
}
