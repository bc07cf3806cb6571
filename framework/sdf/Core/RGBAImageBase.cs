using Galvor.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Sdf.Core;

/// <summary>
/// An image of floating-point RGBA colours addressed [x, y], row 0 at the bottom as in textures. Channels are never
/// clamped by the image itself. Every operation that returns an image returns a new one unless it says otherwise.
/// </summary>
/// <remarks>
/// The one implementation behind the image of each distance-field family (<c>Galvor.Sdf.RGBAImage</c> and
/// <c>Galvor.Fx.Sprites.RGBAImage</c>): the family's type only says what its operations make and throw.
/// </remarks>
/// <typeparam name="TImage">The family's image type, which the operations return.</typeparam>
public abstract class RGBAImageBase<TImage>
    where TImage : RGBAImageBase<TImage>
{
    private readonly Color[] _pixels;

    protected RGBAImageBase(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        this.width = width;
        this.height = height;
        _pixels = new Color[width * height];
    }

    /// <summary>Decodes PNG or JPEG bytes; bytes the decoder rejects give its placeholder image (and a logged error).</summary>
    protected RGBAImageBase(byte[] pngBytes)
    {
        var texture = new Texture2D(2, 2, TextureFormat.ARGB32, false);
        try
        {
            texture.LoadImage(pngBytes);
            width = texture.Width;
            height = texture.Height;
            _pixels = texture.GetPixels();
        }
        finally
        {
            texture.Destroy();
        }
    }

    /// <summary>Copies a texture's pixels; the texture is left untouched.</summary>
    protected RGBAImageBase(Texture2D texture)
    {
        width = texture.Width;
        height = texture.Height;
        _pixels = texture.GetPixels();
    }

    public int width { get; }

    public int height { get; }

    public Color this[int x, int y]
    {
        get => _pixels[Index(x, y)];
        set => _pixels[Index(x, y)] = value;
    }

    public Color GetPixel(int x, int y, Color defaultColor) =>
        x < 0 || y < 0 || x >= width || y >= height ? defaultColor : _pixels[y * width + x];

    /// <summary>All pixels row by row from row 0 upward, as texture pixel arrays run.</summary>
    public Color[] GetPixels() => (Color[])_pixels.Clone();

    /// <summary>Each channel clamped to 0..1, scaled by 255 and rounded, halves to even.</summary>
    public Color32[] GetPixels32()
    {
        var result = new Color32[_pixels.Length];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            result[i] = new Color32(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
        }

        return result;
    }

    /// <summary>The area-weighted average over a rectangle in normalised coordinates; samples outside bring the default colour.</summary>
    public Color CalcAreaColor(RangeFloat xRangeN, RangeFloat yRangeN, Color defaultColor)
    {
        var result = new Accumulator();
        AddAreaColors(xRangeN, yRangeN, defaultColor, result);
        return result.value;
    }

    /// <summary>Adds one row's share of an area average.</summary>
    public void AddRowColors(RangeFloat xRangeN, int y, float weight, Color defaultColor, ColorWeightBase result)
    {
        var xmin = xRangeN.min * width;
        var xmax = xRangeN.max * width;
        var first = (int)xmin;
        var last = (int)xmax;
        result.AddColor(GetPixel(first, y, defaultColor), (1f - Frac(xmin)) * weight);
        for (var x = first + 1; x < last; x++)
        {
            result.AddColor(GetPixel(x, y, defaultColor), weight);
        }

        result.AddColor(GetPixel(last, y, defaultColor), Frac(xmax) * weight);
    }

    /// <summary>Area-average down-sampling by an integer factor; a factor below 2 returns this very image.</summary>
    public TImage DownSample(int level, Color defaultColor) =>
        level < 2 ? (TImage)this : Resample(width / level, height / level, defaultColor);

    public TImage Resize(int newWidth, int newHeight, Color defaultColor) => Resample(newWidth, newHeight, defaultColor);

    /// <summary>
    /// Nearest-pixel down-sampling by an integer factor; the first and last result columns take the first and last
    /// source columns. A result of one column or row takes the middle source column or row.
    /// </summary>
    public TImage DownSampleNearestNeighbour(int level)
    {
        if (level < 2)
        {
            return (TImage)this;
        }

        var w = width / level;
        var h = height / level;
        var result = NewImage(w, h);
        for (var r = 0; r < h; r++)
        {
            var sy = NearestSource(r, h, height);
            for (var c = 0; c < w; c++)
            {
                result[c, r] = this[NearestSource(c, w, width), sy];
            }
        }

        return result;
    }

    public TImage Crop(int x, int y, int w, int h, Color defaultColor)
    {
        var result = NewImage(w, h);
        for (var r = 0; r < h; r++)
        {
            for (var c = 0; c < w; c++)
            {
                result[c, r] = GetPixel(x + c, y + r, defaultColor);
            }
        }

        return result;
    }

    /// <summary>A five-point blur; the border mixes in the default colour.</summary>
    public TImage SimpleBlur(Color defaultColor)
    {
        var result = NewImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = GetPixel(x, y, defaultColor) * 2f
                    + GetPixel(x - 1, y, defaultColor)
                    + GetPixel(x + 1, y, defaultColor)
                    + GetPixel(x, y - 1, defaultColor)
                    + GetPixel(x, y + 1, defaultColor);
                result[x, y] = sum * (1f / 6f);
            }
        }

        return result;
    }

    /// <summary>Thickens soft edges in place: alpha becomes 1 − (1 − alpha)².</summary>
    public void SquareAlphaFilter()
    {
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            var inverse = 1f - c.A;
            _pixels[i] = c.WithAlpha(1f - inverse * inverse);
        }
    }

    /// <summary>
    /// Optionally crops to the pixels whose alpha reaches the cutoff, then adds a border of <paramref name="padding"/>
    /// pixels of the default colour. <paramref name="bounds"/> gets the content box, its size one less than the
    /// content's width and height.
    /// </summary>
    /// <exception cref="Exception">The family's transparent-image exception, when cropping an image with no pixel at or above the cutoff.</exception>
    public TImage SetTransparentPaddings(int padding, float alphaCutoff, Color defaultColor, bool crop, out BoundsInt bounds)
    {
        int minX = 0, minY = 0, maxX = width - 1, maxY = height - 1;
        if (crop)
        {
            minX = int.MaxValue;
            minY = int.MaxValue;
            maxX = int.MinValue;
            maxY = int.MinValue;
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (!(this[x, y].A < alphaCutoff))
                    {
                        minX = Math.Min(minX, x);
                        maxX = Math.Max(maxX, x);
                        minY = Math.Min(minY, y);
                        maxY = Math.Max(maxY, y);
                    }
                }
            }

            if (minX == int.MaxValue)
            {
                throw NewTransparentImageException();
            }
        }

        var w = maxX - minX + 1 + 2 * padding;
        var h = maxY - minY + 1 + 2 * padding;
        bounds = new BoundsInt(minX, minY, 0, maxX - minX, maxY - minY, 0);
        return Crop(minX - padding, minY - padding, w, h, defaultColor);
    }

    /// <summary>A new texture of the pixels (CPU side only; uploading is the caller's business). The caller owns it.</summary>
    public Texture2D ToTexture()
    {
        var texture = new Texture2D(width, height, TextureFormat.ARGB32, false);
        texture.SetPixels(_pixels);
        return texture;
    }

    public byte[] EncodeToPNG()
    {
        var texture = ToTexture();
        try
        {
            return texture.EncodeToPNG();
        }
        finally
        {
            texture.Destroy();
        }
    }

    public byte[] EncodeToJPG(int quality)
    {
        var texture = ToTexture();
        try
        {
            return texture.EncodeToJPG(quality);
        }
        finally
        {
            texture.Destroy();
        }
    }

    private void AddAreaColors(RangeFloat xRangeN, RangeFloat yRangeN, Color defaultColor, ColorWeightBase result)
    {
        var ymin = yRangeN.min * height;
        var ymax = yRangeN.max * height;
        var first = (int)ymin;
        var last = (int)ymax;
        AddRowColors(xRangeN, first, 1f - Frac(ymin), defaultColor, result);
        for (var y = first + 1; y < last; y++)
        {
            AddRowColors(xRangeN, y, 1f, defaultColor, result);
        }

        AddRowColors(xRangeN, last, Frac(ymax), defaultColor, result);
    }

    private TImage Resample(int w, int h, Color defaultColor)
    {
        var result = NewImage(w, h);
        var accumulator = new Accumulator();
        for (var r = 0; r < h; r++)
        {
            var yRange = new RangeFloat((float)r / h, (float)(r + 1) / h);
            for (var c = 0; c < w; c++)
            {
                accumulator.Clear();
                AddAreaColors(new RangeFloat((float)c / w, (float)(c + 1) / w), yRange, defaultColor, accumulator);
                result[c, r] = accumulator.value;
            }
        }

        return result;
    }

    /// <summary>A new image of the family, all pixels (0, 0, 0, 0).</summary>
    internal TImage CreateImage(int width, int height) => NewImage(width, height);

    /// <summary>One item per pixel, made from its place and colour, row by row from row 0 upward.</summary>
    internal T[] MapPixels<T>(Func<int, int, Color, T> map)
    {
        var result = new T[_pixels.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                result[y * width + x] = map(x, y, _pixels[y * width + x]);
            }
        }

        return result;
    }

    /// <summary>A new image of the family, all pixels (0, 0, 0, 0).</summary>
    protected abstract TImage NewImage(int width, int height);

    /// <summary>The family's exception for an image without a pixel opaque enough to crop to.</summary>
    protected abstract Exception NewTransparentImageException();

    private static int NearestSource(int index, int count, int sourceCount) =>
        count == 1
            ? (sourceCount - 1) / 2
            : (int)MathF.Round(Math.Clamp((float)index / (count - 1), 0f, 1f) * (sourceCount - 1), MidpointRounding.ToEven);

    private static float Frac(float v) => v % 1f;

    private static byte ToByte(float f) => (byte)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f, MidpointRounding.ToEven);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            throw new IndexOutOfRangeException($"pixel ({x}, {y}) is outside the {width} x {height} image");
        }

        return y * width + x;
    }

    private sealed class Accumulator : ColorWeightBase
    {
    }
}
