using SkiaSharp;
using Svg.Skia;

namespace Tumbli.Tools.PicturePreview;

/// <summary>Renders one SVG at its view box's size onto white and writes it as a JPEG: the pictures the game reads as JPEG bytes.</summary>
public static class JpegRender
{
    /// <summary>0 when written, 1 when the picture does not render.</summary>
    public static int Render(string svgFile, string jpegFile, int quality)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgFile);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            Console.Error.WriteLine($"{svgFile}: does not render");
            return 1;
        }

        var bounds = picture.CullRect;
        using var surface = SKSurface.Create(new SKImageInfo((int)Math.Ceiling(bounds.Width), (int)Math.Ceiling(bounds.Height)));
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        using var stream = File.Create(jpegFile);
        data.SaveTo(stream);
        Console.WriteLine($"{svgFile} -> {jpegFile} ({image.Width} x {image.Height})");
        return 0;
    }
}
