using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tumbli.Tools.ColoringImport;

/// <summary>
/// Makes a picture's SVG text ready for colouring: every gradient fill becomes one flat colour (the
/// mean of its stops), so each shape is one colour a child can pick; and the outline's variant,
/// in which every colour but the ink is white, so only the visible ink lines stay dark.
/// </summary>
internal static partial class SvgFlattener
{
    public static string Flatten(string svg)
    {
        var gradients = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (Match m in Gradient().Matches(svg))
        {
            var stops = StopColor().Matches(m.Groups["body"].Value).Select(s => Parse(s.Groups[1].Value)).Where(c => c is not null).Select(c => c!.Value).ToList();
            if (stops.Count > 0)
            {
                gradients[m.Groups["id"].Value] = Hex(new SKColor(
                    (byte)stops.Average(c => c.Red), (byte)stops.Average(c => c.Green), (byte)stops.Average(c => c.Blue)));
            }
        }

        return Url().Replace(svg, m => gradients.TryGetValue(m.Groups[1].Value, out var hex) ? hex : m.Value);
    }

    /// <summary>Every colour literal that is not close to the ink becomes white ("none" stays none).</summary>
    public static string InkOnly(string svg, SKColor ink, int tolerance) =>
        ColorLiteral().Replace(svg, m =>
            Parse(m.Groups["value"].Value) is not { } c || Distance(c, ink) <= tolerance ? m.Value : $"{m.Groups["attr"].Value}=\"#FFFFFF\"");

    /// <summary>The colours the drawing fills its shapes with (of a flattened drawing: gradients are flat by then).</summary>
    public static IReadOnlyList<SKColor> Fills(string svg) =>
        [.. ColorLiteral().Matches(svg).Where(m => m.Groups["attr"].Value == "fill").Select(m => Parse(m.Groups["value"].Value)).OfType<SKColor>().Distinct()];

    public static int Distance(SKColor a, SKColor b)
    {
        int dr = a.Red - b.Red, dg = a.Green - b.Green, db = a.Blue - b.Blue;
        return (int)MathF.Sqrt((dr * dr) + (dg * dg) + (db * db));
    }

    private static SKColor? Parse(string text) => SKColor.TryParse(text.Trim(), out var color) ? color : null;

    private static string Hex(SKColor c) => string.Create(CultureInfo.InvariantCulture, $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}");

    [GeneratedRegex("<(?:linear|radial)Gradient\\b[^>]*\\bid=\"(?<id>[^\"]+)\"[^>]*>(?<body>.*?)</(?:linear|radial)Gradient>", RegexOptions.Singleline)]
    private static partial Regex Gradient();

    [GeneratedRegex("stop-color=\"([^\"]+)\"")]
    private static partial Regex StopColor();

    [GeneratedRegex("url\\(#([^)]+)\\)")]
    private static partial Regex Url();

    [GeneratedRegex("(?<attr>fill|stroke|stop-color)=\"(?<value>#[0-9A-Fa-f]{3,8}|[a-zA-Z]+)\"")]
    private static partial Regex ColorLiteral();
}
