/*
 * Loads striped pictures through ColoringRuntimeAreasService and checks the areas that come out.
 * Stripes encodes an image in which each palette entry is one vertical stripe, so area number,
 * palette index and stripe order agree. A fill or highlight starts with a call on the areas and
 * advances as the host is stepped; for fills, UpdateAreas must follow the step to carry the change
 * into the palette texture. Tests then read the area's state or its texel.
 */
using System.Numerics;
using Galvor.Game.Coloring.ColoringRLE;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.Core.RLECompression;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The run-time areas of a picture: the colours offered, the fills through the palette texture, the tap mapping.</summary>
public sealed class RuntimeAreasTests : IDisposable
{
    /// <summary>
    /// Colours are packed as red, green, blue, alpha from the highest byte down, so the final FF
    /// makes them opaque.
    /// </summary>
    internal static readonly RGBAColor Red = new(0xFF0000FFu);
    internal static readonly RGBAColor Blue = new(0x0000FFFFu);
    internal static readonly RGBAColor Green = new(0x00FF00FFu);

    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A picture of vertical stripes, one per palette entry, each <paramref name="stripe"/> pixels wide and <paramref name="height"/> high.</summary>
    internal static GalvorColoringRLEConfig Stripes(RGBAColor[] palette, int stripe, int height, int[]? widths = null, int downSample = 1)
    {
        // When widths are given they replace the stripe width altogether, and there must be one
        // for each palette entry.
        widths ??= [.. palette.Select(_ => stripe)];
        var image = new RGBAPaletteImage(widths.Sum(), height, palette) { DownSample = downSample };
        var areas = new List<AreaInfo>();
        var x0 = 0;
        for (var i = 0; i < palette.Length; i++)
        {
            for (var x = x0; x < x0 + widths[i]; x++)
            {
                for (var y = 0; y < height; y++)
                {
                    // A pixel stores its palette index in one byte, so a palette must stay within
                    // 256 entries.
                    image[x, y] = (byte)i;
                }
            }

            // Bounds include their last pixel: a first stripe 30 wide runs from 0 to 29.
            var bounds = new ColoringRect((x0, 0), (x0 + widths[i] - 1, height - 1));
            areas.Add(new AreaInfo(i, palette[i].ToColor()) { Bounds = bounds, TextBounds = [new ColoringTextRect(bounds, 0, Vector2.One)] });
            x0 += widths[i];
        }

        var outline = new RGBAPaletteImage(1, 1, [new RGBAColor(0u)]);
        return new GalvorColoringRLEConfig(image.EncodeToRLE(RLEFormat.RLE256), outline.EncodeToRLE(RLEFormat.RLEAdaptive2Bpp), areas, [new Color(0f, 0f, 0f, 0f)]);
    }

    private ColoringRuntimeAreas Load(GalvorColoringRLEConfig config, int minSize)
    {
        var service = _host.CreateObject("Picture").AddComponent<ColoringRuntimeAreasService>();
        // Must be set before loading, because areas that are too narrow are marked filled while
        // the config is loaded.
        service.MinSize = minSize;
        return service.PreloadConfigs(config);
    }

    [Fact]
    public void The_palette_offers_the_colours_that_are_not_ignored_and_the_picture_completes_with_their_areas()
    {
        // Entry 0 is clear, so its area starts filled and has no title. The two red areas share
        // one offered colour, but each must be filled before the picture is complete.
        var areas = Load(Stripes([new RGBAColor(0u), Red, Red, Blue], 30, 30), 26);

        Assert.Equal(4, areas.Areas.Count);
        Assert.Equal([Red, Blue], areas.GetColors());
        Assert.True(areas.Areas[0].IsFilled);
        Assert.False(areas.AreaTitleEnabled(0));
        foreach (var id in new[] { 1, 2, 3 })
        {
            Assert.False(areas.IsComplete());
            // Completion follows the call at once: the host is never stepped here, although the
            // fade lasts half a second.
            areas.SetFill(id, true, 0.5f);
        }

        Assert.True(areas.IsComplete());
        Assert.True(areas.IsColorComplete(new RGBAColor(0u)));
    }

    [Fact]
    public void A_narrow_area_is_filled_from_the_start_and_a_colour_of_only_narrow_areas_gets_no_button()
    {
        // With a minimum of 26, the stripes 20 wide (areas 2 and 4) start filled. Green is still
        // offered because area 3 is 40 wide.
        var areas = Load(Stripes([new RGBAColor(0u), Red, Blue, Green, Green], 0, 40, [10, 40, 20, 40, 20]), 26);

        Assert.True(areas.Areas[2].IsFilled);
        Assert.Equal(255, areas.Areas[2].Blend);
        Assert.True(areas.Areas[4].IsFilled);
        Assert.False(areas.Areas[3].IsFilled);

        // Blue's one area is too narrow to tap: no button could ever be finished, so blue is not offered.
        Assert.Equal([Red, Green], areas.GetColors());
        Assert.True(areas.IsColorComplete(Blue));
    }

    [Fact]
    public void A_fill_shows_in_the_palette_texel_within_its_duration_uploaded_once_a_frame()
    {
        var areas = Load(Stripes([new RGBAColor(0u), Red, new RGBAColor(0x11223380u)], 30, 30), 0);
        var uploads = areas.PaletteUploads;

        areas.SetFill(1, true, 0.5f);
        areas.SetFill(2, true, 0.5f);
        Assert.True(areas.Areas[1].IsFilled);
        var alphas = new List<byte>();
        // Half a second at 60 frames a second is 30 frames; the extra one absorbs rounding in the
        // summed time.
        for (var frame = 0; frame < 31; frame++)
        {
            var before = areas.PaletteUploads;
            _host.Step(1f / 60f);
            // Comes after the step, so that the texel read next shows this frame's blend.
            areas.UpdateAreas();
            alphas.Add(Texel(areas, 1)[0]);

            // Two areas changed in the frame: one upload for both.
            Assert.InRange(areas.PaletteUploads - before, 0, 1);
        }

        Assert.InRange(areas.PaletteUploads - uploads, 29, 31);
        uploads = areas.PaletteUploads;
        // After 29 of 30 frames the blend is near 246, so full alpha must not appear that early.
        Assert.Equal(0, alphas.Take(29).Count(a => a == 255));
        Assert.Equal(255, alphas[^1]);
        // Comparing the list with its sorted self shows that alpha never drops during the fade.
        Assert.Equal(alphas.Order(), alphas);
        Assert.Equal(new byte[] { 0xFF, 0xFF, 0x00, 0x00 }, Texel(areas, 1));
        // A fade ends at the colour's own alpha, here 0x80, not at 255.
        Assert.Equal(new byte[] { 0x80, 0x11, 0x22, 0x33 }, Texel(areas, 2));
        // The palette has three entries, so texel 3 lies past its end and stays clear.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, Texel(areas, 3));

        // Nothing changes: nothing is uploaded.
        _host.Step(1f / 60f);
        areas.UpdateAreas();
        Assert.Equal(uploads, areas.PaletteUploads);
    }

    [Fact]
    public void Selecting_a_colour_then_another_fades_the_first_out_and_the_second_in()
    {
        var areas = Load(Stripes([new RGBAColor(0u), Red, Blue], 30, 30), 0);
        areas.SetHighlightColor(Red, 0.5f);
        _host.Step(0.6f);
        areas.SetHighlightColor(Blue, 0.5f);
        _host.Step(0.25f);
        Assert.InRange(areas.Areas[1].Highlight, 1, 254);
        Assert.InRange(areas.Areas[2].Highlight, 1, 254);
        // Halfway through the half-second fade, one highlight falls as the other rises, so they
        // add up to about 255; the range leaves room for rounding.
        Assert.InRange(areas.Areas[1].Highlight + areas.Areas[2].Highlight, 250, 258);
        _host.Step(0.3f);
        Assert.Equal((0, 255), (areas.Areas[1].Highlight, areas.Areas[2].Highlight));
        Assert.True(areas.Areas[2].IsHighlighted);
    }

    /// <summary>
    /// The picture spans 4 × 2 units around the origin, so column = (x + 2) × 50: 1.999 gives
    /// 199.95, column 199, and 2 gives 200, just outside. At -2.01 the result is -0.5, which must
    /// count as outside; cutting off the fraction would wrongly give column 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 100, 50)]
    [InlineData(-2f, -1f, 0, 0)]
    [InlineData(1.999f, 0.999f, 199, 99)]
    [InlineData(2f, 0f, -1, -1)]
    [InlineData(-2.01f, 0f, -1, -1)]
    [InlineData(-2.03f, 0f, -1, -1)]
    [InlineData(0f, -1.005f, -1, -1)]
    [InlineData(float.PositiveInfinity, 0f, -1, -1)]
    public void A_point_of_the_picture_reads_its_pixel_and_even_less_than_a_pixel_outside_hits_nothing(float x, float y, int column, int row)
    {
        // 200 × 100 pixels shown at 50 pixels a unit: every column its own area.
        var palette = Enumerable.Range(0, 200).Select(i => new RGBAColor((uint)((i << 8) | 0xFF))).ToArray();
        var areas = Load(Stripes(palette, 1, 100, downSample: 2), 0);

        var id = areas.GetAreaId(new Vector3(x, y, 0f));

        // Each column is its own area, so the id equals the column; the row only tells a hit from
        // a miss.
        Assert.Equal(column, id);
        Assert.Equal(row < 0 ? null : areas.Areas[column], areas.GetArea(id));
    }

    [Fact]
    public void A_config_is_decoded_once_and_records_must_cover_the_palette()
    {
        var config = Stripes([new RGBAColor(0u), Red], 30, 30);
        var service = _host.CreateObject("Picture").AddComponent<ColoringRuntimeAreasService>();
        Assert.Same(service.PreloadConfigs(config), service.PreloadConfigs(config));

        // One area record for a palette of two entries: loading refuses the mismatch.
        var short_ = new GalvorColoringRLEConfig(config.Coloring, config.Outline, [config.Areas[0]], []);
        Assert.Throws<ArgumentException>(() => service.PreloadConfigs(short_));
    }

    /// <summary>
    /// Returns the bytes as alpha, red, green, blue; the texel index is the palette index.
    /// </summary>
    private static byte[] Texel(ColoringRuntimeAreas areas, int i)
    {
        var texel = areas.PaletteTexture!.GetPixels32()[i];
        return [texel.A, texel.R, texel.G, texel.B];
    }
}
