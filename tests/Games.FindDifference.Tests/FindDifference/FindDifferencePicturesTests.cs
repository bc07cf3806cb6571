/*
 * Rasterises the seaside drawing at 660 by 495 and compares colours at fixed pixels of the castle
 * with the mean of two sand points.
 */
using Galvor.Content;
using Tumbli.Engine.Imaging;

namespace Tumbli.Games.Tests.FindDifference;

/// <summary>The levels' drawings as a child sees them.</summary>
public sealed class FindDifferencePicturesTests
{
    [Fact]
    public void The_beachs_sandcastle_stands_out_from_the_sand_it_stands_on()
    {
        var beach = SvgRasterizer.Rasterize(File.ReadAllBytes(Path.Combine(Tumbli.App.GameApp.ContentRoot, "pictures", "games", "finddifference", "seaside.svg")), 660, 495);

        // The castle's towers and wall, and the sand either side of them, in the drawing's pixels.
        (int X, int Y)[] castle = [(384, 400), (405, 400), (440, 400), (461, 400)];
        var sand = Mean(beach, [(340, 400), (505, 400)]);
        // Each castle point is judged alone, so one that blends in cannot hide behind the others.
        // A difference of 20 in each channel sums to 60 and just passes.
        foreach (var at in castle)
        {
            var c = Mean(beach, [at]);
            var apart = Math.Abs(c.R - sand.R) + Math.Abs(c.G - sand.G) + Math.Abs(c.B - sand.B);
            Assert.True(apart >= 60, $"the castle at {at} is {c}, the sand {sand}: {apart} apart");
        }
    }

    private static (int R, int G, int B) Mean(RgbaImage image, (int X, int Y)[] points)
    {
        var (r, g, b) = (0, 0, 0);
        foreach (var (x, y) in points)
        {
            // Pixels lie row by row, four bytes each: (384, 400) at width 660 starts at byte
            // 1057536.
            var i = ((y * image.Width) + x) * 4;
            (r, g, b) = (r + image.Pixels[i], g + image.Pixels[i + 1], b + image.Pixels[i + 2]);
        }

        // Integer division drops the fraction, and at least one point is required.
        return (r / points.Length, g / points.Length, b / points.Length);
    }
}
