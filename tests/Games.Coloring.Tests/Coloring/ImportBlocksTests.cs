/*
 * Checks the steps that turn a drawing into numbered areas with title boxes, each on a picture
 * small enough to work out by hand. Pixels are matched to palette colours and stored as indices,
 * PixelsIndexGraph floods equal indices into areas, and LargestEmptyRectBuilder looks inside an
 * area for the box that scores best for a title's aspect. Most pictures are written pixel by pixel
 * as palette indices, so a failure points at one step and not at the whole import.
 */
using System.Numerics;
using Galvor.Game.Coloring;
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.ImportRLE;
using Galvor.Sdf;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The import's building blocks: the spiral search, colour matching and eating, the area flood and the title boxes.</summary>
public sealed class ImportBlocksTests
{
    /// <summary>
    /// Colours are packed as red, green, blue, alpha from the highest byte down, so 0xFF0000FF is
    /// opaque red.
    /// </summary>
    private static readonly RGBAColor s_red = new(0xFF0000FFu);
    private static readonly RGBAColor s_blue = new(0x0000FFFFu);

    [Fact]
    public void The_spiral_walks_growing_square_rings_y_upward()
    {
        // The 18 steps are the centre, the 8 cells of the first ring and 9 cells of the second,
        // enough to show where one ring passes into the next. Returning false from the callback
        // keeps the walk going.
        var offsets = new List<(int, int)>();
        SpiralOrder.Walk(18, (dx, dy) =>
        {
            offsets.Add((dx, dy));
            return false;
        });

        Assert.Equal([(0, 0), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1), (2, -1), (2, 0), (2, 1), (2, 2), (1, 2), (0, 2), (-1, 2), (-2, 2), (-2, 1)], offsets);
    }

    [Fact]
    public void Load_counts_and_orders_and_the_closest_colour_is_the_later_of_equals()
    {
        var palette = new RGBAPalette();
        palette.Load([s_red, s_blue, s_red]);
        Assert.Equal((0, 2), (palette.GetColorIndex(s_red), palette.GetColor(0)!.Count));
        Assert.Equal((1, 1), (palette.GetColorIndex(s_blue), palette.GetColor(1)!.Count));

        var targets = new RGBAPalette();
        targets.AddColor(new RGBAColor(10, 0, 0, 255));
        targets.AddColor(new RGBAColor(0, 10, 0, 255));
        // Both targets lie 10 away from black, and the tie goes to the later one, index 1.
        Assert.Equal(1, targets.FindClosestColor(new RGBAColor(0, 0, 0, 255), 20f)!.Index);
        Assert.Null(targets.FindClosestColor(new RGBAColor(0, 0, 0, 255), 0f));
        // The distance limit is inclusive: at 0 an exact match is still found, while the line
        // before finds nothing for black.
        Assert.Equal(0, targets.FindClosestColor(new RGBAColor(10, 0, 0, 255), 0f)!.Index);
    }

    [Fact]
    public void The_alpha_palette_spaces_its_levels_evenly()
    {
        var levels = new List<RGBAColor>();
        // Levels are 255 × i / 4 cut down to whole numbers: 63.75 gives 63, 127.5 gives 127 and
        // 191.25 gives 191.
        RGBAPaletteImage.CreateAlphaPalette(5).FillColors(levels, 5);

        Assert.Equal([0, 63, 127, 191, 255], levels.Select(c => (int)c.A));
    }

    /// <summary>
    /// The search for a replacement follows the spiral order. From the corner it meets (1, 0), (1,
    /// 1) and (0, 1) and then (-1, 1), which is off the picture. With a blue right neighbour the
    /// corner takes index 2. With those three green as well it takes the default, or 0 without one,
    /// although blue pixels remain further out.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 3)]
    public void An_unmatched_corner_pixel_takes_its_right_neighbour_or_the_default_past_the_edge(bool neighboursUnmatched, bool withDefault, int expected)
    {
        // A 3 × 3 picture of blue with a green pixel at (0, 0) that matches nothing.
        var source = new RGBAImage(3, 3);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                source[x, y] = new Color(0f, 0f, 1f, 1f);
            }
        }

        source[0, 0] = new Color(0f, 1f, 0f, 1f);
        if (neighboursUnmatched)
        {
            (source[1, 0], source[1, 1], source[0, 1]) = (source[0, 0], source[0, 0], source[0, 0]);
        }

        var targets = new RGBAPalette();
        targets.AddColor(new RGBAColor(0u));
        targets.AddColor(s_red);
        targets.AddColor(s_blue);
        targets.AddColor(new RGBAColor(0xFFFFFFFFu));
        // The limit of 10 is far below the distance from green to any of the four targets, so
        // green stays unmatched. Default 3 is the index of white, and -1 means no default.
        var image = new RGBAPaletteImage(source, targets, 10f, withDefault ? 3 : -1);

        Assert.Equal(expected, image[0, 0]);
        Assert.Equal(2, image[2, 2]);
    }

    [Fact]
    public void An_eaten_colour_grows_its_neighbours_in_and_with_nothing_else_becomes_zero()
    {
        var image = new RGBAPaletteImage(3, 1, [new RGBAColor(0u), s_red, s_blue]);
        (image[0, 0], image[1, 0], image[2, 0]) = (1, 2, 1);
        // Red, blue, red becomes all red: the blue pixel takes the index of its neighbours, not
        // that of the colour passed as second argument.
        image.EatColor(s_blue, new RGBAColor(0u));
        Assert.Equal([1, 1, 1], image.GetBytes());

        var all = new RGBAPaletteImage(2, 2, [new RGBAColor(7u), s_red]);
        all.Fill(s_red);
        // With red everywhere there is no neighbour to grow in, so the pixels become index 0, even
        // though the second colour is not in the palette.
        all.EatColor(s_red, new RGBAColor(0x12345678u));
        Assert.All(all.GetBytes(), b => Assert.Equal(0, b));
    }

    [Fact]
    public void The_swatch_image_shows_the_first_colours_side_by_side()
    {
        var palette = new RGBAPalette();
        palette.Load([s_red, s_red, s_red, s_blue, s_blue, new RGBAColor(0xFFFFFFFFu)]);
        // Two columns and one row of 4 × 4 cells make 8 × 4 pixels, with red first because it was
        // loaded most often.
        var swatches = palette.GetImage(2, 1, 4, 4, null);

        Assert.Equal((8, 4), (swatches.width, swatches.height));
        Assert.Equal(s_red, new RGBAColor(swatches[0, 0]));
        Assert.Equal(s_blue, new RGBAColor(swatches[7, 3]));
        // Three colours are asked for in a grid of one cell, which throws instead of dropping two
        // of them.
        Assert.Throws<InvalidOperationException>(() => palette.GetImage(1, 1, 1, 1, [s_red.Value, s_blue.Value, 0xFFFFFFFFu]));
    }

    /// <summary>
    /// Index 0 forms areas like any other index, and equal indices that do not touch stay apart: 1
    /// 0 1 gives three areas, 1 1 2 gives two.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 1 }, 3)]
    [InlineData(new byte[] { 1, 1, 2 }, 2)]
    [InlineData(new byte[] { 1, 1, 1 }, 1)]
    public void The_index_flood_cuts_connected_runs_of_one_index_in_seed_order(byte[] row, int areas)
    {
        var image = new RGBAPaletteImage(row.Length, 1, [new RGBAColor(0u), s_red, s_blue]);
        image.SetBytes(row);
        var found = new PixelsIndexGraph(image).BuildAreas();

        Assert.Equal(areas, found.Length);
        Assert.Equal(0, found[0].OriginBounds.MinX);
        // The node counts add up to the row's length, so the flood neither loses a pixel nor
        // counts one twice.
        Assert.Equal(row.Length, found.Sum(a => a.Nodes.Count));
    }

    [Fact]
    public void Two_blobs_joined_by_a_pixel_flood_as_one_and_an_expanded_pixel_holds_five()
    {
        var image = new RGBAPaletteImage(5, 3, [new RGBAColor(0u), s_red]);
        // Bytes run row by row from y = 0, so the two lower rows hold a 2 × 2 blob on each side of
        // an empty column.
        image.SetBytes([1, 1, 0, 1, 1, 1, 1, 0, 1, 1, 0, 0, 0, 0, 0]);
        Assert.Equal(2, new PixelsIndexGraph(image).BuildAreas().Count(a => a.Color == 1));
        image[2, 0] = 1;
        // A new graph is built after the pixel is set; the two blobs now touch through (2, 0).
        Assert.Single(new PixelsIndexGraph(image).BuildAreas(), a => a.Color == 1);

        var dot = new RGBAPaletteImage(11, 11, [new RGBAColor(0u), s_red]);
        dot[5, 5] = 1;
        var graph = new PixelsIndexGraph(dot);
        var area = graph.BuildAreas().Single(a => a.Color == 1);
        graph.ExpandArea(area);
        area.CalcBounds();
        // Expansion adds the four direct neighbours and no diagonals: 1 + 4 = 5 pixels, where a
        // full 3 × 3 block would hold 9.
        Assert.Equal(5, area.Nodes.Count);
        Assert.Equal((4, 4, 6, 6), (area.OriginBounds.MinX, area.OriginBounds.MinY, area.OriginBounds.MaxX, area.OriginBounds.MaxY));
    }

    [Fact]
    public void A_full_four_by_three_area_gives_the_lower_two_rows_for_a_wide_title()
    {
        var image = new RGBAPaletteImage(6, 5, [new RGBAColor(0u), s_red]);
        var area = new AreaInfo(1, Color.Red) { Bounds = new ColoringRect((1, 1), (4, 3)) };
        for (var y = 1; y <= 3; y++)
        {
            for (var x = 1; x <= 4; x++)
            {
                image[x, y] = 1;
            }
        }

        // A 2:1 title in a space 4 wide is at most 4 × 2, so the third row adds nothing and the
        // box stops at y = 2, the lower of the two possible places.
        var box = new LargestEmptyRectBuilder(image, area).Build([new LargestEmptyRectAspectSquareCalc(new Vector2(2f, 1f))]).Single();
        Assert.Equal(((1, 1), (4, 2), 0), (box.Rect.Min, box.Rect.Max, box.Angle));

        // A range from 0 to 0 tries the unturned grid alone, so it must agree with the overload
        // that takes no angles.
        var turned = new LargestEmptyRectBuilder(image, area).Build((0, 0), 10, [new LargestEmptyRectAspectSquareCalc(new Vector2(2f, 1f))]).Single();
        Assert.Equal((box.Rect.Min, box.Rect.Max), (turned.Rect.Min, turned.Rect.Max));
    }

    [Fact]
    public void On_an_l_shaped_area_the_square_title_takes_the_wider_bar()
    {
        var image = new RGBAPaletteImage(4, 4, [new RGBAColor(0u), s_red]);
        var area = new AreaInfo(1, Color.Red) { Bounds = new ColoringRect((0, 0), (3, 3)) };
        for (var i = 0; i < 4; i++)
        {
            (image[i, 0], image[0, i]) = (1, 1);
        }

        // A square title is one pixel high or wide in either bar, 4 × 1 or 1 × 4, so the score
        // alone cannot part them; the horizontal bar must win.
        var box = new LargestEmptyRectBuilder(image, area).Build([new LargestEmptyRectAspectSquareCalc(Vector2.One)]).Single();

        Assert.Equal(((0, 0), (3, 0)), (box.Rect.Min, box.Rect.Max));
    }

    [Fact]
    public void The_angle_search_tries_the_seven_angles_of_minus_thirty_to_thirty_and_finds_a_slanted_bar_slanted()
    {
        // A bar slanted by 20 degrees fits a long title only when turned back by that angle.
        var image = new RGBAPaletteImage(80, 80, [new RGBAColor(0u), s_red]);
        var angle = 20f * MathF.PI / 180f;
        // The bar is about 61 long and 9 thick round (40, 40). Steps of a quarter pixel along both
        // axes keep rounding from leaving holes, which would cut the empty box short.
        for (var t = -30f; t <= 30f; t += 0.25f)
        {
            for (var w = -4f; w <= 4f; w += 0.25f)
            {
                var x = (int)MathF.Round(40 + (t * MathF.Cos(angle)) - (w * MathF.Sin(angle)));
                var y = (int)MathF.Round(40 + (t * MathF.Sin(angle)) + (w * MathF.Cos(angle)));
                image[x, y] = 1;
            }
        }

        // A new rect holds no point, so the first Expand sets both corners and the bounds do not
        // reach back to (0, 0).
        var bounds = new ColoringRect();
        for (var y = 0; y < 80; y++)
        {
            for (var x = 0; x < 80; x++)
            {
                if (image[x, y] == 1)
                {
                    bounds.Expand((x, y));
                }
            }
        }

        var area = new AreaInfo(1, Color.Red) { Bounds = bounds };
        var calc = new CountingCalc(new Vector2(6f, 1f));
        var box = new LargestEmptyRectBuilder(image, area).Build((-30, 30), 10, [calc]).Single();

        // From -30 to 30 in steps of 10 makes seven angles. The best may be a neighbour of the
        // true 20, hence the range of 10 to 30 below.
        Assert.Equal(7, calc.Angles);
        Assert.InRange(box.Angle, 10, 30);
        Assert.True(box.Rect.Width > 30, $"the slanted title box is only {box.Rect.Width} wide");
    }

    /// <summary>Counts the grids it scores (a box of height 1 at column 0 row 0 starts each).</summary>
    private sealed class CountingCalc(Vector2 aspect) : ILargestEmptyRectSquareCalc
    {
        private readonly LargestEmptyRectAspectSquareCalc _inner = new(aspect);
        /// <summary>
        /// Starts at the largest int so that the first box scored counts as the start of a grid.
        /// </summary>
        private int _lastRow = int.MaxValue;

        public int Angles { get; private set; }

        public LargestEmptyRectSquare SquareFunction(LargestEmptyRect rect)
        {
            // Within one grid the rows are scored in rising order, so a smaller row than the last
            // one means that the next angle's grid has begun. The count rests on that order.
            if (rect.Y < _lastRow)
            {
                Angles++;
            }

            _lastRow = rect.Y;
            return _inner.SquareFunction(rect);
        }
    }
}

/// <summary>The older title finder's squares round row seeds.</summary>
public sealed class TextRectInitializerTests
{
    [Fact]
    public void A_full_ten_by_ten_picture_seeds_every_other_row_and_the_widest_square_wins()
    {
        var pixels = Enumerable.Repeat(new Color32(255, 255, 255, 255), 100).ToArray();

        var box = TextRectInitializer.GetNumberRect(pixels, 10, 10);

        // The numbers are fractions of the picture, so 0.8 is 8 of 10 pixels. X and Y fit only as
        // the centre: the box then spans 0.1 to 0.9 across and 0 to 0.8 upward, where a corner at
        // 0.5 would push it past the edge.
        Assert.Equal((0.5f, 0.4f, 0.8f, 0.8f), (box.X, box.Y, box.Width, box.Height));
        // An empty picture gives the default box instead of an exception.
        Assert.Equal(default, TextRectInitializer.GetNumberRect(new Color32[100], 10, 10));
    }
}
