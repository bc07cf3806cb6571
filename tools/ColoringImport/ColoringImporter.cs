using System.Numerics;
using Galvor.Content;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.Core.RLECompression;
using Galvor.Game.Coloring.ImportRLE;
using Galvor.Sdf;
using SkiaSharp;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Tools.ColoringImport;

/// <summary>
/// Turns one SVG drawing into a coloring picture config. The drawing is drawn twice by Svg.Skia:
/// flat (gradients made one colour) at the coloring size, where its colours are counted and every
/// pixel is matched onto the drawing's major colours, the ink is eaten by the neighbouring colours
/// and the connected runs of one colour become the areas (each a palette index of its own, with
/// its bounds and title boxes); and, with every colour but the ink white, at the outline's
/// down-sample rate times that size (twice by default), from which the outline's alpha levels are
/// taken.
/// The numbers the import's settings records hold come from <see cref="Pipeline"/>: the down-sample
/// rates of the indexed picture and of the outline, and how many of a drawing's colours are counted.
/// The rest are this importer's own: they are how the house style's drawings are read (their ink,
/// how far a soft edge strays from its colour, the smallest area a child can tap), and no record
/// has them.
/// </summary>
internal sealed class ColoringImporter(GalvorColoringImportPipeline? pipeline = null)
{
    /// <summary>The ink of the house style's outlines.</summary>
    public static readonly SKColor Ink = new(0x2B, 0x2B, 0x3A);

    /// <summary>The import's settings records; a new pipeline's defaults make the pictures the game ships.</summary>
    public GalvorColoringImportPipeline Pipeline { get; } = pipeline ?? new GalvorColoringImportPipeline();

    /// <summary>The pixels a side of the indexed picture; the outline has the pipeline's outline down-sample rate times as many.</summary>
    public int ColoringSize { get; init; } = 384;

    /// <summary>How far a colour may be from one of the drawing's colours and still be it (8-bit units).</summary>
    public float ReplaceRange { get; init; } = 40f;

    /// <summary>How close to the ink a colour counts as ink.</summary>
    public int InkTolerance { get; init; } = 48;

    /// <summary>Areas of fewer pixels are eaten by their neighbours.</summary>
    public int MinAreaPixels { get; init; } = 60;

    /// <summary>The most colours kept from a drawing, of the pipeline's major colour limit of its most common counted.</summary>
    public int KeptColorLimit { get; init; } = 16;

    /// <summary>How near to a colour kept already a counted colour is that colour (8-bit units).</summary>
    public float KeptColorDistance { get; init; } = 24f;

    /// <summary>The alpha levels of the outline (index 0 transparent).</summary>
    public int OutlineLevels { get; init; } = 5;

    /// <summary>The title shapes searched in every area, width to height.</summary>
    public IReadOnlyList<Vector2> TitleAspects { get; init; } = [new(2f, 3f), new(1f, 1f), new(2f, 1f)];

    public (int Min, int Max) TitleAngles { get; init; } = (-30, 30);

    public int TitleAngleStep { get; init; } = 10;

    public GalvorColoringRLEConfig Import(string svg, string name)
    {
        var flat = SvgFlattener.Flatten(svg);
        var source = Draw(flat, ColoringSize);
        var image = Areas(source, [.. SvgFlattener.Fills(flat).Where(f => SvgFlattener.Distance(f, Ink) > InkTolerance)]);
        var settings = Pipeline.Coloring;
        var outline = Outline(Draw(SvgFlattener.InkOnly(flat, Ink, InkTolerance), ColoringSize * settings.OutlineDownSampleRate));
        image.DownSample = settings.DownSampleRate;
        var areas = new List<AreaInfo>();
        var bounds = Bounds(image);
        for (var i = 0; i < image.ColorsCount; i++)
        {
            var area = new AreaInfo(i, image.GetColor(i).ToColor()) { Bounds = bounds[i] };
            if (i > 0 && area.Bounds.HasValue)
            {
                area.TextBounds = TitleBoxes(image, area);
            }

            areas.Add(area);
        }

        return new GalvorColoringRLEConfig(image.EncodeToRLE(RLEFormat.RLE256), outline.EncodeToRLE(RLEFormat.RLEAdaptive2Bpp), areas, [new Color(0f, 0f, 0f, 0f)]) { Name = name };
    }

    /// <summary>The drawing as a float image, row 0 at the bottom, <paramref name="size"/> pixels on its longer side.</summary>
    internal static RGBAImage Draw(string svg, int size)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(svg);
        var box = SvgRasterizer.Measure(bytes);
        var scale = size / Math.Max(box.Width, box.Height);
        var (width, height) = ((int)MathF.Round(box.Width * scale), (int)MathF.Round(box.Height * scale));
        return ToFloat(SvgRasterizer.Rasterize(bytes, width, height));
    }

    internal static RGBAImage ToFloat(RgbaImage drawn)
    {
        var image = new RGBAImage(drawn.Width, drawn.Height);
        var p = drawn.Pixels;
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                var i = (((drawn.Height - 1 - y) * drawn.Width) + x) * 4;
                image[x, y] = new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
            }
        }

        return image;
    }

    /// <summary>
    /// The indexed picture: index 0 the transparent background, then one index per connected area,
    /// its palette entry the area's colour. A colour the drawing fills a shape with (<paramref name="fills"/>,
    /// the ink's shades left out) is the drawing's own even where it lies between two others (a grey
    /// hub between the ink and white).
    /// </summary>
    internal RGBAPaletteImage Areas(RGBAImage source, IReadOnlyList<SKColor>? fills = null)
    {
        var transparent = new RGBAColor(0u);
        var ink = new RGBAColor(Ink.Red, Ink.Green, Ink.Blue, 255);
        var custom = new RGBAPalette();
        custom.AddColor(transparent);
        custom.AddColor(ink);
        var major = RGBAPaletteImage.CreateMajorPalette(source, Pipeline.Coloring.MajorColorLimit);
        var least = Math.Max(MinAreaPixels, source.width * source.height / 2000);
        var kept = 0;
        for (var i = 0; i < major.Count && kept < KeptColorLimit; i++)
        {
            var entry = major.GetColor(i)!;
            var color = new RGBAColor(entry.Color);
            var drawn = fills?.Any(f => SvgFlattener.Distance(f, new SKColor(color.R, color.G, color.B)) < KeptColorDistance) == true;
            if (entry.Count < least || color.A < 250 || custom.FindClosestColor(color, KeptColorDistance) is not null || (!drawn && IsBlend(color, custom)))
            {
                continue;
            }

            custom.AddColor(color);
            kept++;
        }

        var matched = new RGBAPaletteImage(source, custom, ReplaceRange, 0);

        // The areas are the drawing's shapes as the ink parts them; specks too small to tap go with the ink.
        var colors = new List<RGBAColor> { transparent, ink };
        var labels = new byte[matched.Width, matched.Height];
        foreach (var area in new PixelsIndexGraph(matched).BuildAreas())
        {
            var label = area.Color switch
            {
                0 => 0,
                1 => 1,
                _ when area.Nodes.Count < MinAreaPixels => 1,
                _ => colors.Count,
            };
            if (label == colors.Count)
            {
                if (colors.Count == 256)
                {
                    throw new InvalidOperationException("The drawing has more than 254 areas to colour.");
                }

                colors.Add(matched.GetColor(area.Color));
            }

            foreach (var node in area.Nodes)
            {
                labels[node.X, node.Y] = (byte)label;
            }
        }

        // The ink is eaten by the areas beside it, so each area reaches under its outline.
        var parted = new RGBAPaletteImage(matched.Width, matched.Height, colors);
        for (var y = 0; y < matched.Height; y++)
        {
            for (var x = 0; x < matched.Width; x++)
            {
                parted[x, y] = labels[x, y];
            }
        }

        parted.EatColor(ink, transparent);
        colors.RemoveAt(1);
        var result = new RGBAPaletteImage(matched.Width, matched.Height, colors);
        for (var y = 0; y < matched.Height; y++)
        {
            for (var x = 0; x < matched.Width; x++)
            {
                var index = parted[x, y];
                result[x, y] = index > 1 ? (byte)(index - 1) : (byte)0;
            }
        }

        return result;
    }

    /// <summary>
    /// Whether a colour lies on the way between two colours kept already: the soft edge where two of
    /// them meet (a fill and the ink), which is no colour of the drawing's own.
    /// </summary>
    private static bool IsBlend(RGBAColor color, RGBAPalette kept)
    {
        var c = new Vector3(color.R, color.G, color.B);
        for (var i = 1; i < kept.Count; i++)
        {
            for (var j = i + 1; j < kept.Count; j++)
            {
                var (a, b) = (Rgb(kept.GetColor(i)!), Rgb(kept.GetColor(j)!));
                var t = Math.Clamp(Vector3.Dot(c - a, b - a) / Vector3.Dot(b - a, b - a), 0f, 1f);
                if (Vector3.Distance(c, a + (t * (b - a))) < 14f)
                {
                    return true;
                }
            }
        }

        return false;

        static Vector3 Rgb(RGBAPaletteColor entry)
        {
            var packed = new RGBAColor(entry.Color);
            return new Vector3(packed.R, packed.G, packed.B);
        }
    }

    /// <summary>The outline: how dark each pixel of the ink-only drawing is, in <see cref="OutlineLevels"/> alpha levels.</summary>
    internal RGBAPaletteImage Outline(RGBAImage inkOnly)
    {
        var palette = RGBAPaletteImage.CreateAlphaPalette(OutlineLevels);
        var levels = new List<RGBAColor>();
        palette.FillColors(levels, palette.Count);
        var outline = new RGBAPaletteImage(inkOnly.width, inkOnly.height, levels.OrderBy(c => c.A));
        var inkLight = Luminance(Ink.Red / 255f, Ink.Green / 255f, Ink.Blue / 255f);
        for (var y = 0; y < inkOnly.height; y++)
        {
            for (var x = 0; x < inkOnly.width; x++)
            {
                var c = inkOnly[x, y];
                var darkness = Math.Clamp((1f - Luminance(c.R, c.G, c.B)) / (1f - inkLight), 0f, 1f) * c.A;
                outline[x, y] = (byte)MathF.Round(darkness * (OutlineLevels - 1));
            }
        }

        return outline;
    }

    private static float Luminance(float r, float g, float b) => (0.299f * r) + (0.587f * g) + (0.114f * b);

    private static ColoringRect[] Bounds(RGBAPaletteImage image)
    {
        var bounds = Enumerable.Range(0, image.ColorsCount).Select(_ => new ColoringRect()).ToArray();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                bounds[image[x, y]].Expand((x, y));
            }
        }

        return bounds;
    }

    private List<ColoringTextRect> TitleBoxes(RGBAPaletteImage image, AreaInfo area)
    {
        var calcs = TitleAspects.Select(a => (ILargestEmptyRectSquareCalc)new LargestEmptyRectAspectSquareCalc(a)).ToArray();
        var found = new LargestEmptyRectBuilder(image, area).Build(TitleAngles, TitleAngleStep, calcs);
        return [.. found.Select((r, i) => new ColoringTextRect(r.Rect, r.Angle, TitleAspects[i])).Where(t => t.Rect.Width > 0 && t.Rect.Height > 0)];
    }
}
