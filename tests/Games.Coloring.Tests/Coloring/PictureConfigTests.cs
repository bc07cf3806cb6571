/*
 * Covers the picture config from its small records to whole imports. The first tests work out
 * rects, the merging of title boxes and the areas to ignore; the next writes a config and reads it
 * back. The rest run ColoringImporter on SVG drawings, decode the stored picture and outline, and
 * look at chosen pixels. A pixel's index leads both to its colour in the palette and to its entry
 * in Areas.
 */
using System.Numerics;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Tumbli.Engine.Mathematics;
using Tumbli.Tools.ColoringImport;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The picture config's records, its stored form, and pictures the importer makes from drawings.</summary>
public sealed class PictureConfigTests
{
    [Fact]
    public void A_rect_measures_inclusive_pixels_and_grows_by_points()
    {
        var rect = new ColoringRect((2, 3), (5, 3));
        // Both corners count as inside, so x from 2 to 5 is 4 pixels and a single row has height
        // 1. The centre is the corner plus half the size: 2 + 2 = 4 and 3 + 0.5 = 3.5.
        Assert.Equal((4, 1, new Vector2(4f, 1f), new Vector2(4f, 3.5f)), (rect.Width, rect.Height, rect.Size, rect.Center));

        var grown = new ColoringRect();
        grown.Expand((7, 1));
        grown.Expand((4, 9));
        Assert.Equal(((4, 1), (7, 9)), (grown.Min, grown.Max));
        // The box covers the whole 100 × 50 picture, and positions are measured from the picture's
        // middle, so its centre is zero.
        Assert.Equal(Vector2.Zero, new ColoringTextRect(new ColoringRect((0, 0), (99, 49)), 0, Vector2.One).GetLocalSpriteCenter(100, 50, 100f));
    }

    /// <summary>
    /// Boxes are matched by their place in the list. A Manual box keeps its place and pushes out
    /// the new box for it, Auto boxes are replaced, and old Auto boxes past the end of the new list
    /// are dropped: 10, 20 (manual), 30 updated with 1, 2 gives 1, 20. New boxes past the old end
    /// are added.
    /// </summary>
    [Fact]
    public void UpdateArea_keeps_the_authors_boxes_and_takes_the_rest_from_the_new_import()
    {
        static ColoringTextRect Box(int x, ColoringTextMode mode = ColoringTextMode.Auto) => new(new ColoringRect((x, 0), (x + 1, 1)), 0, Vector2.One) { Mode = mode };
        var manual = Box(20, ColoringTextMode.Manual);
        var old = new AreaInfo(1, Color.Red) { TextBounds = [Box(10), manual, Box(30)] };
        var fresh = new AreaInfo(1, Color.Blue) { Bounds = new ColoringRect((1, 1), (2, 2)), TextBounds = [Box(1), Box(2)] };

        old.UpdateArea(fresh);

        Assert.Equal([1, 20], old.TextBounds.Select(b => b.Rect.Min.X));
        Assert.Same(manual, old.TextBounds[1]);
        // The bounds are the same object as the new area's, so the two areas share them after the
        // update.
        Assert.Same(fresh.Bounds, old.Bounds);
        Assert.Equal(Color.Blue, old.Color);

        old.UpdateArea(new AreaInfo(1, Color.Blue) { TextBounds = [Box(1), Box(2), Box(3), Box(4)] });
        Assert.Equal([1, 20, 3, 4], old.TextBounds.Select(b => b.Rect.Min.X));
    }

    [Fact]
    public void Narrow_areas_slivers_and_areas_of_an_ignore_colour_are_ignored()
    {
        static ColoringTextRect Box(int width, int height) => new(new ColoringRect((0, 0), (width - 1, height - 1)), 30, Vector2.One);
        var areas = new[]
        {
            new AreaInfo(0, new Color(0.3f, 0.6f, 0.9f, 0f)) { Bounds = new ColoringRect((0, 0), (99, 99)) },
            new AreaInfo(1, Color.Red) { Bounds = new ColoringRect((0, 0), (7, 40)) },
            new AreaInfo(2, Color.Red) { Bounds = new ColoringRect((0, 0), (8, 8)) },

            // A long sliver along a slanting outline: wide bounds, but no box in it thicker than a finger.
            new AreaInfo(3, Color.Red) { Bounds = new ColoringRect((0, 0), (60, 60)), TextBounds = [Box(6, 9), Box(8, 8), Box(30, 5)] },
            new AreaInfo(4, Color.Red) { Bounds = new ColoringRect((0, 0), (60, 60)), TextBounds = [Box(6, 9), Box(9, 9)] },
        };
        var config = new GalvorColoringRLEConfig([], [], areas, [new Color(1f, 1f, 1f, 0f)]);

        // Area 0 has another transparent colour than the ignored one, but both pack to 0. Area 1
        // is only 8 wide, and a side must be over 8. Area 2, at 9 × 9, stays. Area 3 has no box
        // with both sides over 8, while area 4 has one of 9 × 9.
        Assert.Equal([0, 1, 3], config.GetIgnoreAreasMap((8, 8)).Keys.Order());
        var twice = new GalvorColoringRLEConfig([], [], areas, [new Color(1f, 1f, 1f, 0f), new Color(0f, 0f, 0f, 0f)]);
        // Both transparent colours pack to the same key, and adding it to the map twice throws.
        Assert.Throws<ArgumentException>(() => twice.GetIgnoreColorsMap());
    }

    [Fact]
    public void A_config_reads_back_as_it_was_written()
    {
        var image = new RGBAPaletteImage(2, 1, [new RGBAColor(0u), new RGBAColor(0x7F3F1FFFu)]);
        image[1, 0] = 1;
        var area = new AreaInfo(1, new RGBAColor(0x7F3F1FFFu).ToColor()) { Bounds = new ColoringRect((1, 0), (1, 0)) };
        area.TextBounds = [new ColoringTextRect(new ColoringRect((1, 0), (1, 0)), -20, new Vector2(2f, 3f)) { Mode = ColoringTextMode.Manual }];
        var config = new GalvorColoringRLEConfig(image.EncodeToRLE(Galvor.Game.Coloring.Core.RLECompression.RLEFormat.RLE256), [1, 2], [new AreaInfo(0, default), area], [default]);

        var read = GalvorColoringRLEConfigFile.Read(GalvorColoringRLEConfigFile.Write(config), "x");

        Assert.Equal(config.Coloring, read.Coloring);
        // Colours are compared in packed form, which is what the lookup of pixels and areas works
        // with.
        Assert.Equal(new RGBAColor(0x7F3F1FFFu), new RGBAColor(read.Areas[1].Color));
        var box = read.Areas[1].TextBounds.Single();
        Assert.Equal((ColoringTextMode.Manual, -20, new Vector2(2f, 3f), (1, 0)), (box.Mode, box.Angle, box.Aspect, box.Rect.Max));
        // Well-formed JSON with a number in the place of the area list is reported as a
        // FormatException.
        Assert.Throws<FormatException>(() => GalvorColoringRLEConfigFile.Read("{\"areas\": 3}", "broken"));
    }

    [Fact]
    public void An_imported_drawing_decodes_back_to_its_colours_and_its_areas()
    {
        // Two squares of flat colour, outlined in the house ink, on a transparent ground.
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100">
              <defs><linearGradient id="g"><stop offset="0" stop-color="#FF0000"/><stop offset="1" stop-color="#FF0000"/></linearGradient></defs>
              <g stroke="#2B2B3A" stroke-width="6">
                <rect x="10" y="10" width="80" height="80" fill="url(#g)"/>
                <rect x="110" y="10" width="80" height="80" fill="#3366FF"/>
              </g>
            </svg>
            """;
        var importer = new ColoringImporter { ColoringSize = 100 };
        var config = importer.Import(svg, "squares");
        var image = new RGBAPaletteImage(config.Coloring);
        var outline = new RGBAPaletteImage(config.Outline);

        // The drawing is 200 × 100, so at size 100 one picture pixel covers two drawing units,
        // while the outline keeps one pixel per unit.
        Assert.Equal((100, 50, 2), (image.Width, image.Height, image.DownSample));
        Assert.Equal((200, 100, 1), (outline.Width, outline.Height, outline.DownSample));
        // The three areas are the transparent ground and the two squares. The message lists
        // colours and bounds, so a failure shows which area is extra or missing.
        Assert.True(config.Areas.Count == 3, string.Join(", ", config.Areas.Select(a => $"{new RGBAColor(a.Color)} {a.Bounds.Min} {a.Bounds.Max}")));
        Assert.Equal(0u, image.GetColor(image[1, 1]).Value);
        // Pixel (25, 25) is the drawing's (50, 50), the middle of the first square. Its gradient
        // has two equal stops, so it must come out as one flat red.
        Assert.Equal(0xFF0000FFu, image.GetColor(image[25, 25]).Value);
        Assert.Equal(0x3366FFFFu, image.GetColor(image[75, 25]).Value);
        Assert.Equal(image[25, 25], config.Areas[image[25, 25]].Id);

        // The ink lies in the outline, and under it the areas reach the middle of the line.
        Assert.Equal(255, outline.GetColor(outline[10, 50]).A);
        Assert.Equal(0, outline.GetColor(outline[50, 50]).A);
        // The ink covers 7 to 13 in drawing units with its middle at 10, which is pixel 5. Pixel 6
        // lies in the inner half and belongs to the square; pixel 3 lies in the outer half and
        // belongs to the ground.
        Assert.NotEqual(0, image[6, 25]);
        Assert.Equal(0, image[3, 25]);
        var red = config.Areas[image[25, 25]];
        // The square is 80 units, so 40 pixels, and up to 4 more are allowed for the edges.
        Assert.InRange(red.Bounds.Width, 40, 44);
        Assert.NotEmpty(red.TextBounds);
        Assert.All(red.TextBounds, b => Assert.True(b.Rect.Width > 20, "a title box of the square is too small"));
    }

    /// <summary>
    /// Compares the whole stored text, so a change to the importer, the file's writer or a default
    /// setting makes this fail until the shipped files are made again.
    /// </summary>
    [Theory]
    [InlineData("watermelon")]
    [InlineData("spider")]
    public void A_shipped_word_picture_is_what_the_import_makes_of_its_drawing_with_the_settings_records_defaults(string image)
    {
        // The drawings and the stored pictures are read from the content folder beside the test
        // binaries, not from the source tree.
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var svg = File.ReadAllText(Path.Combine(content, "pictures", "words", image + ".svg"));

        var imported = GalvorColoringRLEConfigFile.Write(new ColoringImporter().Import(svg, image));

        Assert.True(imported == File.ReadAllText(Path.Combine(content, "coloring", image + ".asset")), $"content/coloring/{image}.asset is not what the import makes of its drawing now: run tools/ColoringImport again");
    }

    [Fact]
    public void The_importer_takes_its_down_sample_rates_from_the_pipeline()
    {
        const string svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect x="10" y="10" width="80" height="80" fill="#3366FF" stroke="#2B2B3A" stroke-width="6"/></svg>""";
        // Both rates differ from their defaults of 2, so an importer that ignored the pipeline
        // would fail here.
        var pipeline = new GalvorColoringImportPipeline();
        (pipeline.Coloring.DownSampleRate, pipeline.Coloring.OutlineDownSampleRate) = (4, 1);

        var config = new ColoringImporter(pipeline) { ColoringSize = 64 }.Import(svg, "square");

        var (image, outline) = (new RGBAPaletteImage(config.Coloring), new RGBAPaletteImage(config.Outline));
        Assert.Equal((64, 4), (image.Width, image.DownSample));
        // The outline is as wide as the size times its own rate: 64 × 1 here, and 100 × 2 = 200
        // for the two squares above.
        Assert.Equal(64, outline.Width);
    }

    [Fact]
    public void A_shape_filled_with_a_grey_between_the_ink_and_white_is_one_area_of_its_own_colour()
    {
        // A yellow body with a light blue window and an orange stripe, and a wheel whose grey hub
        // lies across the body's lower edge: the grey lies on the way from the orange to the blue.
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
              <g stroke="#2B2B3A" stroke-width="6">
                <rect x="10" y="10" width="180" height="110" fill="#FFCA3E"/>
                <rect x="110" y="20" width="70" height="50" fill="#B7E5FF"/>
                <path d="M10 85 H190" stroke="#F0602F" stroke-width="12"/>
                <circle cx="60" cy="120" r="40" fill="#3A3A4A"/>
                <circle cx="60" cy="120" r="22" fill="#C8CEDA" stroke-width="4"/>
              </g>
            </svg>
            """;
        var config = new ColoringImporter { ColoringSize = 100 }.Import(svg, "hub");
        var image = new RGBAPaletteImage(config.Coloring);

        // Row 0 at the bottom: the hub's middle, a point of it above the body's edge and one below.
        var (middle, above, below) = (image[30, 40], image[30, 45], image[30, 35]);
        // The hub's centre (60, 120) is halved and counted from the bottom, which gives (30, 40).
        // Rows 45 and 35 are 10 units above and below it, well inside the radius of 22.
        Assert.Equal(0xC8CEDAFFu, image.GetColor(middle).Value);
        // Equal indices mean that the body's edge, hidden behind the hub, has not cut it in two.
        Assert.Equal([middle, middle], new[] { above, below });
    }
}
