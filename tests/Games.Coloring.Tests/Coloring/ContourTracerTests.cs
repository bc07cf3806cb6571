/*
 * Checks two readers of pixel images on pictures small enough to work out by hand. The tracer
 * tests draw a shape from a rule on x and y and compare the number of paths and their corner
 * points. The graph tests draw from rows of letters and compare the areas that come out, with
 * their colour, pixel count and bounds. Each class has its own Picture helper, and in both a pixel
 * not drawn stays transparent.
 */
using System.Numerics;
using Galvor.Game.Coloring;
using Galvor.Sdf;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The outline tracer on small pictures of opaque pixels.</summary>
public sealed class ContourTracerTests
{
    /// <summary>
    /// The rule is asked once for each pixel; only opaque or transparent matters to these tests, so
    /// a single colour is enough.
    /// </summary>
    private static RGBAImage Picture(int width, int height, Func<int, int, bool> opaque)
    {
        var image = new RGBAImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image[x, y] = opaque(x, y) ? Color.White : default;
            }
        }

        return image;
    }

    /// <summary>
    /// With a zero pivot and one pixel a unit, path points come out as pixel coordinates and can be
    /// compared directly.
    /// </summary>
    private static ContourTracer Trace(RGBAImage image, float ppu = 1f)
    {
        var tracer = new ContourTracer();
        tracer.Trace(image, Vector2.Zero, ppu, 3, 0.99f, 0.5f);
        return tracer;
    }

    [Fact]
    public void A_transparent_picture_and_a_single_pixel_give_no_outline()
    {
        Assert.Equal(0, Trace(Picture(5, 5, (_, _) => false)).PathCount);
        Assert.Equal(0, Trace(Picture(5, 5, (x, y) => x == 2 && y == 2)).PathCount);
    }

    [Fact]
    public void A_rectangle_gives_its_four_corner_pixels_last_found_first()
    {
        var tracer = Trace(Picture(7, 6, (x, y) => x is >= 1 and <= 4 && y is >= 1 and <= 3));

        Assert.Equal(1, tracer.PathCount);
        // The points are the outermost opaque pixels themselves: x runs from 1 to 4, not to 5.
        Assert.Equal([new(4, 1), new(4, 3), new(1, 3), new(1, 1)], tracer.GetPath(0));
        // The list starts with nine entries, more than the path needs, to show that the old
        // contents are replaced and the list is cut to the four points returned.
        var longer = Enumerable.Repeat(Vector2.One, 9).ToList();
        Assert.Equal(4, tracer.GetPath(0, longer));
        Assert.Equal(4, longer.Count);
    }

    [Fact]
    public void A_square_ring_gives_its_outer_outline_and_one_round_the_hole_and_two_blocks_two()
    {
        // An 8 × 8 block with a 2 × 2 hole at columns and rows 4 and 5; the hole's border counts
        // as a path of its own.
        var ring = Trace(Picture(10, 10, (x, y) => x is >= 1 and <= 8 && y is >= 1 and <= 8 && !(x is >= 4 and <= 5 && y is >= 4 and <= 5)));
        Assert.Equal(2, ring.PathCount);

        // Columns 5 and 6 are empty, so the two blocks share no pixel and are traced separately.
        var blocks = Trace(Picture(12, 5, (x, y) => y is >= 1 and <= 3 && (x is >= 1 and <= 4 || x is >= 7 and <= 10)));
        Assert.Equal(2, blocks.PathCount);
    }

    [Fact]
    public void A_right_triangle_gives_its_three_corners()
    {
        // The slanted side is a staircase of pixels from (10, 1) to (1, 10); it must be reduced to
        // one straight edge, or there would be more than three points.
        var tracer = Trace(Picture(14, 14, (x, y) => x >= 1 && y >= 1 && x + y <= 11));

        Assert.Equal(1, tracer.PathCount);
        Assert.Equal(3, tracer.GetPath(0).Count);
    }

    [Fact]
    public void The_pivot_and_pixels_per_unit_take_pixels_to_world_units()
    {
        var tracer = new ContourTracer();
        tracer.Trace(Picture(101, 101, (x, y) => x <= 10 && y <= 10), new Vector2(0.5f, 0.5f), 100f, 3, 0.99f, 0.5f);

        // The centre of pixel 0 is at 0.5 and the middle of 101 pixels at 50.5, so the distance is
        // -50 pixels, or -0.5 units at 100 pixels a unit.
        Assert.Contains(new Vector2(-0.5f, -0.5f), tracer.GetPath(0));
    }
}

/// <summary>The float image's area graph: areas parted only by the contour colour or transparency.</summary>
public sealed class PixelsGraphTests
{
    private static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);

    /// <summary>
    /// Rows are parted by '/', the first being y = 0, and the first row sets the width, so no row
    /// may be longer. Letters other than r, b and k give transparent pixels.
    /// </summary>
    private static RGBAImage Picture(string rows)
    {
        var lines = rows.Split('/');
        var image = new RGBAImage(lines[0].Length, lines.Length);
        for (var y = 0; y < lines.Length; y++)
        {
            for (var x = 0; x < lines[y].Length; x++)
            {
                image[x, y] = lines[y][x] switch
                {
                    'r' => Color.Red,
                    'b' => Color.Blue,
                    'k' => Ink,
                    _ => default,
                };
            }
        }

        return image;
    }

    [Theory]
    [InlineData("rr.rr/rr.rr", 2)]
    [InlineData("rr.rr/rrrrr", 1)]
    [InlineData("rrkrr/rrkrr", 2)]
    public void Same_coloured_blobs_apart_are_two_areas_and_joined_by_a_pixel_one(string rows, int areas)
    {
        // The ink column is opaque, yet it parts the areas as a transparent gap does, because Ink
        // is passed as the contour colour.
        Assert.Equal(areas, new PixelsGraph(Picture(rows), 0.5f, 16f).BuildAreas(0, 0, Ink).Length);
    }

    [Fact]
    public void Touching_colours_are_one_area_of_the_more_frequent_colour_and_two_index_areas()
    {
        // There are 7 red pixels and 5 blue ones, all connected, so the one area takes red.
        var area = Assert.Single(new PixelsGraph(Picture("rrrb/rrbb/rrbb"), 0.5f, 16f).BuildAreas(0, 0, Ink));
        Assert.Equal(Color.Red, area.Color);
        Assert.Equal(1f, area.GetAlpha(Color.Red));
    }

    [Fact]
    public void An_expanded_pixel_holds_five_and_its_bounds_widen_by_the_margin()
    {
        var rows = string.Join('/', Enumerable.Range(0, 11).Select(y => y == 5 ? ".....r....." : "..........."));
        var grown = Assert.Single(new PixelsGraph(Picture(rows), 0.5f, 16f).BuildAreas(1, 0, Ink));
        // Growing by one adds the four side neighbours but not the diagonal ones, 1 + 4 = 5
        // pixels, and the bounds go from 5..5 to 4..6.
        Assert.Equal((5, 4, 4, 6, 6), (grown.Nodes.Count, grown.OriginBounds.MinX, grown.OriginBounds.MinY, grown.OriginBounds.MaxX, grown.OriginBounds.MaxY));

        var margin = Assert.Single(new PixelsGraph(Picture(rows), 0.5f, 16f).BuildAreas(1, 2, Ink));
        // The margin of 2 widens the grown bounds on each side: 4 - 2 = 2 and 6 + 2 = 8.
        Assert.Equal((2, 2, 8, 8), (margin.OriginBounds.MinX, margin.OriginBounds.MinY, margin.OriginBounds.MaxX, margin.OriginBounds.MaxY));
        // Both ends of the bounds count, so 2 to 8 is 7 pixels a side, and 7 - 2 = 5.
        Assert.Equal((5, 5), (margin.CreateTrimmedImage().width - 2, margin.CreateTrimmedImage().height - 2));
    }
}
