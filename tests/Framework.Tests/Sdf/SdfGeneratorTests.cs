/*
 * Checks signed-distance-field generation and the image steps around it on small synthetic images
 * whose results can be worked out by hand. Two families with some equally named types are
 * exercised, Galvor.Sdf and Galvor.Fx.Sprites, and the aliases below settle which one a bare name
 * means. Filled builds an image of the first family and InSpritesFamily copies it for the second,
 * so that one source can go through both. The tests share no state and need no order.
 */
using Galvor.Fx.Sprites.SdfPipeline;
using Galvor.Sdf;
using Tumbli.Engine.Mathematics;
using Sprites = Galvor.Fx.Sprites;
using FxPipeline = Galvor.Fx.Sprites.SdfPipeline;
using GalvorSdfGenerator = Galvor.Sdf.GalvorSdfGenerator;
using RGBAImage = Galvor.Sdf.RGBAImage;
using SdfImage = Galvor.Sdf.SdfImage;
using TransparentImageException = Galvor.Sdf.TransparentImageException;

namespace Galvor.Framework.Tests.Sdf;

public class SdfGeneratorTests
{
    /// <summary>
    /// Calls pixel with the column first, once for each position, so a test describes its picture
    /// as a function and relies on nothing the new image holds beforehand.
    /// </summary>
    private static RGBAImage Filled(int w, int h, Func<int, int, Color> pixel)
    {
        var image = new RGBAImage(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                image[x, y] = pixel(x, y);
            }
        }

        return image;
    }

    /// <summary>The same pixels in an image of the sprites family.</summary>
    private static Sprites.RGBAImage InSpritesFamily(RGBAImage image)
    {
        // The two RGBAImage types are distinct but both take the same Color, so pixels cross over
        // through the indexers without a conversion.
        var copy = new Sprites.RGBAImage(image.width, image.height);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                copy[x, y] = image[x, y];
            }
        }

        return copy;
    }

    /// <summary>
    /// Alpha is 0.5 on the edge and changes by 0.5 over 32 pixels, so one pixel is worth 1/64.
    /// Pixel centres count: column 39 lies 0.5 inside the edge and gives 0.5 + 0.5 * 0.5 / 32 =
    /// 0.5078125, and column 40 mirrors it.
    /// </summary>
    [Fact]
    public void Hard_vertical_edge_gives_half_a_pixel_steps_of_1_over_64()
    {
        // Opaque for x < 40, transparent from x = 40: the edge lies between columns 39 and 40.
        var source = Filled(80, 8, (x, _) => new Color(0.3f, 0.6f, 0.9f, x < 40 ? 1f : 0f));
        var field = GalvorSdfGenerator.Generate(source, 32, 32, 32);
        Assert.Equal(0.5078125f, field[39, 4].A, 5);
        Assert.Equal(0.4921875f, field[40, 4].A, 5);
        // The centre of column 29 is 29.5, which is 10.5 from the edge at 40; column 50, with its
        // centre at 50.5, is as far away on the other side.
        Assert.Equal(0.5f + 0.5f * 10.5f / 32f, field[29, 4].A, 4);
        Assert.Equal(0.5f - 0.5f * 10.5f / 32f, field[50, 4].A, 4);
        // This centre is 39.5 outside, beyond the distance of 32, so the value stops at 0 instead
        // of going negative.
        Assert.Equal(0f, field[79, 4].A, 4);
        // The source has this colour even where its alpha is 0, and it must come through
        // unchanged.
        Assert.Equal((0.3f, 0.6f, 0.9f), (field[50, 4].R, field[50, 4].G, field[50, 4].B));
        Assert.Equal(field.GetPixels(), FxPipeline.GalvorSdfGenerator.Generate(InSpritesFamily(source), 32, 32, 32).GetPixels());
    }

    /// <summary>
    /// Without an edge there is no distance to measure, so the result must settle at fully inside
    /// or fully outside, not at the midpoint 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    public void Uniform_sources_give_uniform_fields(float alpha, float expected)
    {
        var source = Filled(6, 5, (_, _) => new Color(1, 0, 0, alpha));
        Assert.All(GalvorSdfGenerator.Generate(source, 4, 4, 4).GetPixels(), c => Assert.Equal(expected, c.A));
        Assert.All(FxPipeline.GalvorSdfGenerator.Generate(InSpritesFamily(source), 4, 4, 4).GetPixels(), c => Assert.Equal(expected, c.A));
    }

    /// <summary>
    /// With a distance of 1 the ramp is one pixel wide on each side of the edge at 5. Column 4 is
    /// 0.5 inside and gives 0.5 + 0.5 * 0.5 / 1 = 0.75, while columns 3 and 6 are 1.5 away and
    /// already saturate. The -3 shows that negative distances are raised too.
    /// </summary>
    [Fact]
    public void Distances_of_zero_act_as_one()
    {
        var source = Filled(10, 4, (x, _) => new Color(1, 1, 1, x < 5 ? 1f : 0f));
        var field = GalvorSdfGenerator.Generate(source, 0, -3, 0);
        Assert.Equal(1f, field[3, 2].A, 4);
        Assert.Equal(0f, field[6, 2].A, 4);
        Assert.Equal(0.75f, field[4, 2].A, 4);
        Assert.Equal(field.GetPixels(), FxPipeline.GalvorSdfGenerator.Generate(InSpritesFamily(source), 0, -3, 0).GetPixels());
    }

    [Fact]
    public void Edge_delta_falls_back_without_a_gradient()
    {
        // A zero gradient has no direction to normalise, so the result must come from the last
        // argument alone and stay finite.
        Assert.Equal(0.25f, SdfImage.ApproximateEdgeDelta(0f, 0f, 0.25f));
        Assert.Equal(0f, SdfImage.ApproximateEdgeDelta(1f, 1f, 0.5f), 5);
        Assert.Equal(0.25f, FxPipeline.SdfImage.ApproximateEdgeDelta(0f, 0f, 0.25f));
    }

    /// <summary>
    /// Column 5 is three pixels away from the nearest opaque one, so the colour has to travel
    /// further than to direct neighbours. Only the colour changes; alpha stays 0.
    /// </summary>
    [Fact]
    public void Colour_bleed_spreads_the_opaque_colour_and_keeps_alpha()
    {
        var source = Filled(6, 3, (x, _) => x < 3 ? new Color(1, 0, 0, 1) : new Color(0, 0, 0, 0));
        var bled = new GalvorSdfFillTransparentColorProcessor(0.1f).Process(source);
        for (var x = 3; x < 6; x++)
        {
            Assert.Equal(new Color(1, 0, 0, 0), bled[x, 1]);
        }

        Assert.Equal(new Color(1, 0, 0, 1), bled[0, 0]);
        // Process must leave its input alone and return the result in another image.
        Assert.Equal(new Color(0, 0, 0, 0), source[5, 1]);
    }

    [Fact]
    public void Colour_bleed_averages_two_opaque_neighbours()
    {
        // The middle pixel's alpha of 0.05 is below the cutoff of 0.1, so its green is discarded
        // and replaced by the mean of red and blue, (0.5, 0, 0.5), while the 0.05 is kept.
        var source = Filled(3, 1, (x, _) => x switch
        {
            0 => new Color(1, 0, 0, 1),
            2 => new Color(0, 0, 1, 1),
            _ => new Color(0, 1, 0, 0.05f),
        });
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.05f), new GalvorSdfFillTransparentColorProcessor(0.1f).Process(source)[1, 0]);
        Sprites.RGBAImage bled = new GalvorFillTransparentColor { alphaCutoff = 0.1f }.Process(InSpritesFamily(source));
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.05f), bled[1, 0]);
        // With no opaque pixel there is no colour to spread, and the step must still end and
        // change nothing.
        var untouched = new GalvorSdfFillTransparentColorProcessor(0.1f).Process(new RGBAImage(2, 2));
        Assert.All(untouched.GetPixels(), c => Assert.Equal(Color.Clear, c));
    }

    /// <summary>
    /// 0.9 itself counts as solid and 0.89 does not; the colour is kept even where alpha drops to
    /// 0. The sprites step gets no cutoff here and must cut these two values the same way by
    /// default.
    /// </summary>
    [Theory]
    [InlineData(0.89f, 0f)]
    [InlineData(0.9f, 1f)]
    public void Solid_alpha_cuts_at_the_cutoff_inclusive(float alpha, float expected)
    {
        var source = Filled(1, 1, (_, _) => new Color(0.2f, 0.4f, 0.6f, alpha));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, expected), new GalvorSdfSolidAlphaProcessor(0.9f).Process(source)[0, 0]);
        Assert.Equal(expected, new GalvorSdfSolidAlpha().Process(InSpritesFamily(source))[0, 0].A);
    }

    [Fact]
    public void Expand_without_crop_adds_a_white_transparent_border()
    {
        var source = Filled(10, 10, (_, _) => Color.Black);
        var expanded = new GalvorSdfExpandProcessor(0.9f, 32, false).Process(source);
        // 10 + 2 * 32 = 74 on both axes, which puts the source's first pixel at (32, 32).
        Assert.Equal((74, 74), (expanded.width, expanded.height));
        Assert.Equal(new Color(1, 1, 1, 0), expanded[0, 0]);
        Assert.Equal(Color.Black, expanded[32, 32]);
        // Cropping needs at least one visible pixel to find its bounds, so a fully transparent
        // image is refused, by each family with its own exception type.
        Assert.Throws<TransparentImageException>(() => new GalvorSdfExpandProcessor(0.9f, 32, true).Process(new RGBAImage(4, 4)));
        Assert.Throws<Sprites.TransparentImageException>(() => new GalvorSdfExpand().Process(new Sprites.RGBAImage(4, 4)));
    }

    [Fact]
    public void Pass_through_copies()
    {
        var source = InSpritesFamily(Filled(2, 2, (x, y) => new Color(x, y, 0, 0.5f)));
        var copy = new GalvorAntiAliasingTransparentColor().Process(source);
        Assert.NotSame(source, copy);
        Assert.Equal(source.GetPixels(), copy.GetPixels());
    }
}
