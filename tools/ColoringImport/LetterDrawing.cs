using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tumbli.Tools.ColoringImport;

/// <summary>
/// A letter's drawing for colouring, made from the game's font: the capital in the middle of a
/// 256-unit square, cut by two ink lines into three bands of the menus' colours, and outlined in
/// ink as the house style draws.
/// </summary>
internal static class LetterDrawing
{
    private static readonly string[] s_colors = ["#FF6B6B", "#FFC94D", "#5BC0EB", "#7ED957", "#B28DFF", "#FF9F43"];

    public static string Svg(SKTypeface typeface, string letter, int seed)
    {
        using var font = new SKFont(typeface, 200f);
        // The font draws some letters of overlapping strokes: their union is the letter's one outline.
        using var strokes = font.GetTextPath(letter, new SKPoint(0f, 0f));
        using var path = strokes.Simplify() ?? new SKPath(strokes);
        var bounds = path.Bounds;
        var scale = 200f / Math.Max(bounds.Width, bounds.Height);
        path.Transform(SKMatrix.CreateScaleTranslation(scale, scale, 128f - (bounds.MidX * scale), 128f - (bounds.MidY * scale)));
        var glyph = path.ToSvgPathData();
        var b = path.Bounds;
        var band = b.Height / 3f;
        var svg = new StringBuilder();
        svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 256 256\"><defs><clipPath id=\"g\"><path d=\"{glyph}\"/></clipPath></defs>");
        svg.Append("<g clip-path=\"url(#g)\">");
        for (var i = 0; i < 3; i++)
        {
            svg.Append(CultureInfo.InvariantCulture, $"<rect x=\"0\" y=\"{b.Top + (i * band):0.##}\" width=\"256\" height=\"{band + 1f:0.##}\" fill=\"{s_colors[(seed + i) % s_colors.Length]}\"/>");
        }

        svg.Append(CultureInfo.InvariantCulture, $"<path d=\"M0 {b.Top + band:0.##} H256 M0 {b.Top + (2 * band):0.##} H256\" stroke=\"#2B2B3A\" stroke-width=\"6\"/></g>");
        svg.Append(CultureInfo.InvariantCulture, $"<path d=\"{glyph}\" fill=\"none\" stroke=\"#2B2B3A\" stroke-width=\"7\" stroke-linejoin=\"round\"/></svg>");
        return svg.ToString();
    }
}
