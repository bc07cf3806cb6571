using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf.Core;

/// <summary>
/// The working grid of the anti-aliased Euclidean distance transform: one forward and one backward raster sweep
/// that spread integer offsets to the nearest edge pixel, with sub-pixel distances from the edge pixels' coverage.
/// The passes run in order: gradients, transform, correction.
/// </summary>
/// <typeparam name="TPixel">The family's pixel type.</typeparam>
/// <typeparam name="TImage">The family's image type, the one it is built from.</typeparam>
public abstract class SdfImageBase<TPixel, TImage>
    where TPixel : SdfPixelBase, new()
    where TImage : RGBAImageBase<TImage>
{
    private const float Unknown = 1000000f;
    private readonly TPixel[] _pixels;

    protected SdfImageBase(TImage image, bool inverseAlpha)
    {
        ArgumentNullException.ThrowIfNull(image);
        width = image.width;
        height = image.height;
        _pixels = image.MapPixels((_, _, c) => new TPixel { sourceColor = c, alpha = inverseAlpha ? 1f - c.A : c.A });
    }

    public int width { get; }

    public int height { get; }

    public TPixel this[int x, int y] => _pixels[y * width + x];

    /// <summary>
    /// Turns an image's alpha into a signed distance field: 0.5 on the shape's edge, rising towards 1 up to
    /// <paramref name="maxInside"/> pixels inside and falling towards 0 up to <paramref name="maxOutside"/> pixels
    /// outside; the colours pass through unchanged. Distances of 0 or below act as 1. <paramref name="newImage"/>
    /// makes the family's working grid over an image, with the coverage inverted or not.
    /// </summary>
    public static TImage Generate(TImage source, int maxInside, int maxOutside, int postProcessDistance, Func<TImage, bool, SdfImageBase<TPixel, TImage>> newImage)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(newImage);
        var image = newImage(source, true);
        var maxDistance = Math.Max(1, postProcessDistance);
        image.Pass(maxDistance);
        var inScale = 1f / Math.Max(1, maxInside);
        foreach (var p in image._pixels)
        {
            p.CalcInAlpha(inScale);
        }

        image.SetAlpha(source, inverseAlpha: false);
        image.Pass(maxDistance);
        var outScale = 1f / Math.Max(1, maxOutside);
        var result = source.CreateImage(source.width, source.height);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                var p = image[x, y];
                p.CalcOutAlpha(outScale);
                p.CalcResultAlpha();
                result[x, y] = new Color(p.sourceColor.R, p.sourceColor.G, p.sourceColor.B, p.resultAlpha);
            }
        }

        return result;
    }

    /// <summary>Resets every pixel's coverage from its own source alpha.</summary>
    public void SetAlpha(TImage source, bool inverseAlpha)
    {
        foreach (var p in _pixels)
        {
            p.alpha = inverseAlpha ? 1f - p.sourceColor.A : p.sourceColor.A;
        }
    }

    /// <summary>The isotropic 3 × 3 gradient of the coverage at partly covered inner pixels.</summary>
    public void ComputeEdgeGradients()
    {
        const float s = 1.4142135f;
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var p = this[x, y];
                if (!(p.alpha > 0f && p.alpha < 1f))
                {
                    continue;
                }

                float A(int i, int j) => this[x + i, y + j].alpha;
                var gx = -A(-1, -1) - A(-1, 1) + A(1, -1) + A(1, 1) + s * (A(1, 0) - A(-1, 0));
                var gy = -A(-1, -1) - A(1, -1) + A(-1, 1) + A(1, 1) + s * (A(0, 1) - A(0, -1));
                var g = new Vector2(gx, gy);
                var length = g.Length();
                p.gradient = length > 0.00001f ? g / length : Vector2.Zero;
            }
        }
    }

    public void GenerateDistanceTransform()
    {
        foreach (var p in _pixels)
        {
            p.dX = 0;
            p.dY = 0;
            p.distance = p.alpha <= 0f ? Unknown : p.alpha < 1f ? ApproximateEdgeDelta(p.gradient.X, p.gradient.Y, p.alpha) : 0f;
        }

        for (var y = 1; y < height; y++)
        {
            Try(0, y, 0, -1, 1, -1);
            for (var x = 1; x < width - 1; x++)
            {
                Try(x, y, -1, 0, -1, -1, 0, -1, 1, -1);
            }

            Try(width - 1, y, -1, 0, -1, -1, 0, -1);
            for (var x = width - 2; x >= 0; x--)
            {
                Try(x, y, 1, 0);
            }
        }

        for (var y = height - 2; y >= 0; y--)
        {
            Try(width - 1, y, 0, 1, -1, 1);
            for (var x = width - 2; x >= 1; x--)
            {
                Try(x, y, 1, 0, 1, 1, 0, 1, -1, 1);
            }

            Try(0, y, 1, 0, 1, 1, 0, 1);
            for (var x = 1; x < width; x++)
            {
                Try(x, y, -1, 0);
            }
        }
    }

    /// <summary>A correction of distances near the edge from the nearest edge pixel's direction.</summary>
    public void PostProcess(float maxDistance)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = this[x, y];
                if ((p.dX == 0 && p.dY == 0) || p.distance >= maxDistance)
                {
                    continue;
                }

                var c = this[x - p.dX, y - p.dY];
                var g = c.gradient;
                if (MathF.Abs(g.X) < 0.001f && MathF.Abs(g.Y) < 0.001f)
                {
                    continue;
                }

                var df = ApproximateEdgeDelta(g.X, g.Y, c.alpha);
                var t = g.X * p.dY - g.Y * p.dX;
                var u = g.Y * t - g.X * df;
                var v = -g.Y * df - g.X * t;
                if (MathF.Abs(u) <= 0.5f && MathF.Abs(v) <= 0.5f)
                {
                    p.distance = MathF.Sqrt((p.dX + u) * (p.dX + u) + (p.dY + v) * (p.dY + v));
                }
            }
        }
    }

    /// <summary>The distance from a pixel's centre to a straight edge of direction (gx, gy) crossing it, given its coverage.</summary>
    public static float ApproximateEdgeDelta(float gx, float gy, float a)
    {
        if (MathF.Abs(gx) < 0.001f || MathF.Abs(gy) < 0.001f)
        {
            return 0.5f - a;
        }

        var g = Vector2.Normalize(new Vector2(gx, gy));
        var ax = MathF.Abs(g.X);
        var ay = MathF.Abs(g.Y);
        var g1 = MathF.Min(ax, ay);
        var g2 = MathF.Max(ax, ay);
        var a1 = 0.5f * g1 / g2;
        if (a < a1)
        {
            return 0.5f * (g1 + g2) - MathF.Sqrt(2f * g1 * g2 * a);
        }

        if (a < 1f - a1)
        {
            return (0.5f - a) * g2;
        }

        return -0.5f * (g1 + g2) + MathF.Sqrt(2f * g1 * g2 * (1f - a));
    }

    /// <summary>Offers pixel p the nearest edge of its neighbour at offset (oX, oY).</summary>
    public void UpdateDistance(TPixel p, int x, int y, int oX, int oY)
    {
        var n = this[x + oX, y + oY];
        var c = this[x + oX - n.dX, y + oY - n.dY];
        if (ReferenceEquals(c, p) || c.alpha == 0f)
        {
            return;
        }

        var dX = n.dX - oX;
        var dY = n.dY - oY;
        var d = MathF.Sqrt(dX * dX + dY * dY) + ApproximateEdgeDelta(dX, dY, c.alpha);
        if (d < p.distance)
        {
            p.distance = d;
            p.dX = dX;
            p.dY = dY;
        }
    }

    private void Pass(int maxDistance)
    {
        ComputeEdgeGradients();
        GenerateDistanceTransform();
        PostProcess(maxDistance);
    }

    private void Try(int x, int y, params ReadOnlySpan<int> offsets)
    {
        var p = this[x, y];
        if (p.distance == 0f)
        {
            return;
        }

        for (var i = 0; i < offsets.Length; i += 2)
        {
            UpdateDistance(p, x, y, offsets[i], offsets[i + 1]);
        }
    }
}
