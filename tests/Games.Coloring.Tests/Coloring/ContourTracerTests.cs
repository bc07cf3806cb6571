using System.Numerics;
using Galvor.Game.Coloring;
using Galvor.Sdf;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The outline tracer on small pictures of opaque pixels.</summary>
public sealed class ContourTracerTests
{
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
        Assert.Equal([new(4, 1), new(4, 3), new(1, 3), new(1, 1)], tracer.GetPath(0));
        var longer = Enumerable.Repeat(Vector2.One, 9).ToList();
        Assert.Equal(4, tracer.GetPath(0, longer));
        Assert.Equal(4, longer.Count);
    }

    [Fact]
    public void A_square_ring_gives_its_outer_outline_and_one_round_the_hole_and_two_blocks_two()
    {
        var ring = Trace(Picture(10, 10, (x, y) => x is >= 1 and <= 8 && y is >= 1 and <= 8 && !(x is >= 4 and <= 5 && y is >= 4 and <= 5)));
        Assert.Equal(2, ring.PathCount);

        var blocks = Trace(Picture(12, 5, (x, y) => y is >= 1 and <= 3 && (x is >= 1 and <= 4 || x is >= 7 and <= 10)));
        Assert.Equal(2, blocks.PathCount);
    }

    [Fact]
    public void A_right_triangle_gives_its_three_corners()
    {
        var tracer = Trace(Picture(14, 14, (x, y) => x >= 1 && y >= 1 && x + y <= 11));

        Assert.Equal(1, tracer.PathCount);
        Assert.Equal(3, tracer.GetPath(0).Count);
    }

    [Fact]
    public void The_pivot_and_pixels_per_unit_take_pixels_to_world_units()
    {
        var tracer = new ContourTracer();
        tracer.Trace(Picture(101, 101, (x, y) => x <= 10 && y <= 10), new Vector2(0.5f, 0.5f), 100f, 3, 0.99f, 0.5f);

        Assert.Contains(new Vector2(-0.5f, -0.5f), tracer.GetPath(0));
    }
}
