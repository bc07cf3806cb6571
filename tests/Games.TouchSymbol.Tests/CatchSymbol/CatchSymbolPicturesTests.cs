/*
 * Rasterises the game's SVG pictures and compares their colours as numbers, with no game session.
 * One pixel of the car serves as the reference: it is measured against the mean colour of a
 * creature, then looked for across the tile. Both checks read the raster as RGBA bytes, four to a
 * pixel.
 */
using Galvor.Content;
using Tumbli.Engine.Imaging;

namespace Tumbli.Games.Tests.CatchSymbol;

/// <summary>The ride's pictures as a child sees them: the car stands out from whoever rides it, and the game's tile shows that car.</summary>
public sealed class CatchSymbolPicturesTests
{
    private const int Side = 128;

    /// <summary>Where the car's body is drawn in its 256 view box.</summary>
    private static readonly (int X, int Y) CarBody = (64, 88);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_car_is_of_another_colour_than_the_creature_who_rides_it(int creature)
    {
        var car = Pixel(Picture("games/catchsymbol/car"), CarBody);
        var body = MeanColour(Picture($"game/characters/character_{creature}"));

        // Straight-line distance in RGB: channel differences of 40, 40 and 20 give the square root
        // of 3600, which is 60 and just passes.
        var distance = Math.Sqrt(Square(car.R - body.R) + Square(car.G - body.G) + Square(car.B - body.B));

        Assert.True(distance >= 60d, $"the car's {car} and the creature's {body} are {distance:0} apart");
    }

    [Fact]
    public void The_games_tile_shows_the_games_car()
    {
        var car = Pixel(Picture("games/catchsymbol/car"), CarBody);
        var tile = Picture("games/CatchSymbol");

        var share = Share(tile, c => Math.Abs(c.R - car.R) <= 24 && Math.Abs(c.G - car.G) <= 24 && Math.Abs(c.B - car.B) <= 24);

        // At 128 by 128 the tile has 16384 pixels, so at least 656 must match.
        Assert.True(share >= 0.04d, $"{share:P1} of the tile is in the car's colour {car}");
    }

    private static RgbaImage Picture(string key) =>
        SvgRasterizer.Rasterize(File.ReadAllBytes(Path.Combine(Tumbli.App.GameApp.ContentRoot, "pictures", key + ".svg")), Side, Side);

    private static (int R, int G, int B) Pixel(RgbaImage image, (int X, int Y) at)
    {
        // Rows lie one after another: (64, 88) in a raster 128 wide starts at byte (88 * 128 + 64)
        // * 4 = 45312.
        var i = ((at.Y * image.Width) + at.X) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
    }

    /// <summary>The mean of the picture's coloured pixels: neither the outline's ink, nor white, nor see-through.</summary>
    private static (int R, int G, int B) MeanColour(RgbaImage image)
    {
        // The spread between the strongest and weakest channel drops greys: (200, 150, 130)
        // spreads 70 and counts, (230, 200, 180) spreads 50 and does not.
        var coloured = Pixels(image).Where(c => c.A > 200 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) > 60).ToList();
        Assert.NotEmpty(coloured);
        return ((int)coloured.Average(c => c.R), (int)coloured.Average(c => c.G), (int)coloured.Average(c => c.B));
    }

    /// <summary>
    /// See-through pixels never match but still count in the total, so the share is of the whole
    /// square.
    /// </summary>
    private static double Share(RgbaImage image, Func<(int R, int G, int B, int A), bool> counts) =>
        Pixels(image).Count(c => c.A > 200 && counts(c)) / (double)(image.Width * image.Height);

    private static IEnumerable<(int R, int G, int B, int A)> Pixels(RgbaImage image)
    {
        for (var i = 0; i < image.Pixels.Length; i += 4)
        {
            yield return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
        }
    }

    private static double Square(int x) => x * (double)x;
}
