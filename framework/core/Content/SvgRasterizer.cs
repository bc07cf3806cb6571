using SkiaSharp;
using Svg.Skia;
using Tumbli.Engine.Imaging;

namespace Galvor.Content;

/// <summary>
/// SVG pictures drawn into RGBA images (straight alpha), clipped to the picture's view box. A
/// picture that cannot be read throws <see cref="ContentLoadException"/>, whatever the SVG library
/// threw (a cut-short file is an <c>XmlException</c> there), so callers catch one kind of failure.
/// </summary>
public static class SvgRasterizer
{
    /// <summary>The most pixels a side may have; larger requests are scaled down to it.</summary>
    public const int MaxSide = 4096;

    /// <summary>The view box of the picture, in its own units.</summary>
    public static SKRect Measure(byte[] svg)
    {
        using var picture = Load(svg, out var document);
        using (document)
        {
            return picture.CullRect;
        }
    }

    /// <summary>The pixel size of a picture drawn at <paramref name="scale"/> pixels per view-box unit.</summary>
    public static (int Width, int Height) SizeOf(SKRect viewBox, float scale)
    {
        if (viewBox.Width <= 0 || viewBox.Height <= 0 || !(scale > 0))
        {
            throw new ContentLoadException("The picture has an empty view box.");
        }

        var width = viewBox.Width * scale;
        var height = viewBox.Height * scale;
        var shrink = Math.Min(1f, MaxSide / Math.Max(width, height));
        return (Pixels(width * shrink), Pixels(height * shrink));
    }

    /// <summary>Whole pixels covering <paramref name="length"/>; a length a float's hair over a whole number (1080 times two thirds) is that number.</summary>
    private static int Pixels(float length) => Math.Max(1, (int)MathF.Ceiling(length - 1e-3f));

    /// <summary>Draws the picture to fill <paramref name="width"/> × <paramref name="height"/> pixels; nothing outside the view box shows.</summary>
    public static RgbaImage Rasterize(byte[] svg, int width, int height)
    {
        using var picture = Load(svg, out var document);
        using (document)
        {
            var viewBox = picture.CullRect;
            if (viewBox.Width <= 0 || viewBox.Height <= 0)
            {
                throw new ContentLoadException("The picture has an empty view box.");
            }

            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / viewBox.Width, height / viewBox.Height);
                canvas.Translate(-viewBox.Left, -viewBox.Top);
                canvas.ClipRect(viewBox);
                canvas.DrawPicture(picture);
                canvas.Flush();
            }

            return new RgbaImage(width, height, bitmap.Bytes);
        }
    }

    private static SKPicture Load(byte[] svg, out SKSvg document)
    {
        document = new SKSvg();
        try
        {
            using var stream = new MemoryStream(svg, writable: false);
            return document.Load(stream) ?? throw new ContentLoadException("The picture could not be read as SVG.");
        }
        catch (Exception e)
        {
            document.Dispose();
            if (e is ContentLoadException)
            {
                throw;
            }

            // The library's own failures (XML, number formats, its parser's invariants) vary by
            // input and version; all of them mean this one picture is unreadable.
            throw new ContentLoadException($"The picture could not be read as SVG: {OneLine(e.Message)}", e);
        }
    }

    private static string OneLine(string message) => string.Join(' ', message.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
}
