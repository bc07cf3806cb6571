/*
 * Checks the colour image used for distance field work: sampling, resizing, cropping, blurring,
 * padding, and conversion to bytes, PNG and textures. Most tests start from Gradient, whose pixel
 * values follow from their coordinates, so expected averages can be worked out by hand. The colour
 * D is passed wherever an operation may read outside the image, and shows up in a result only if
 * it did. The last test feeds the same pixels to the sprites image type and demands equal output
 * from both.
 */
using Galvor.Core;
using Galvor.Framework.Tests.Core;
using Galvor.Sdf;
using Tumbli.Engine.Mathematics;
using Sprites = Galvor.Fx.Sprites;

namespace Galvor.Framework.Tests.Sdf;

public class RGBAImageTests
{
    /// <summary>
    /// Its red, green and blue are not whole numbers, unlike the pixels of Gradient, so a default
    /// colour that leaks into a result shows.
    /// </summary>
    private static readonly Color D = new(0.1f, 0.2f, 0.3f, 0.4f);

    private static RGBAImage Gradient(int w, int h)
    {
        var image = new RGBAImage(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Red gives the column and green the row. Values go above 1, so the image must
                // keep them unclamped for the averages to come out.
                image[x, y] = new Color(x, y, x * y, 1f);
            }
        }

        return image;
    }

    [Fact]
    public void Factors_below_2_return_the_very_same_image()
    {
        var image = Gradient(4, 4);
        // Same, not Equal: no copy is made, so a later write through the result also changes the
        // source.
        Assert.Same(image, image.DownSample(1, D));
        Assert.Same(image, image.DownSampleNearestNeighbour(0));
    }

    [Fact]
    public void Down_sample_averages_exactly_each_block_without_the_default_colour()
    {
        var half = Gradient(4, 4).DownSample(2, D);
        Assert.Equal((2, 2), (half.width, half.height));
        // The block covers columns and rows 0 and 1: red is (0+1+0+1)/4 = 0.5 and blue (0+0+0+1)/4
        // = 0.25. In the last block blue is (4+6+6+9)/4 = 6.25.
        Assert.Equal(new Color(0.5f, 0.5f, 0.25f, 1f), half[0, 0]);
        Assert.Equal(new Color(2.5f, 2.5f, 6.25f, 1f), half[1, 1]);
    }

    [Fact]
    public void Resize_covers_the_whole_source_when_enlarging_and_shrinking()
    {
        var image = Gradient(3, 1);
        // Each new column covers half a source pixel, so columns 0 and 5 lie wholly inside the
        // first and last pixels. Shrinking to one column averages all three: (0+1+2)/3 = 1.
        var wide = image.Resize(6, 1, D);
        Assert.Equal(0f, wide[0, 0].R, 4);
        Assert.Equal(2f, wide[5, 0].R, 4);
        var narrow = image.Resize(1, 1, D);
        Assert.Equal(1f, narrow[0, 0].R, 4);
    }

    [Fact]
    public void Area_colour_of_a_range_inside_one_pixel_is_that_pixel()
    {
        var image = Gradient(4, 4);
        // Ranges are fractions of the image size: 0.3 to 0.45 of 4 is 1.2 to 1.8, inside column 1,
        // and 0.55 to 0.7 is 2.2 to 2.8, inside row 2.
        var c = image.CalcAreaColor(new RangeFloat(0.3f, 0.45f), new RangeFloat(0.55f, 0.7f), D);
        Assert.Equal(image[1, 2].R, c.R, 4);
        Assert.Equal(image[1, 2].G, c.G, 4);
    }

    [Theory]
    [InlineData(8, 2, 4)]
    [InlineData(5, 2, 2)]
    [InlineData(3, 2, 1)]
    [InlineData(1, 2, 0)]
    public void Nearest_neighbour_takes_the_end_columns_and_a_single_column_the_middle(int size, int level, int expected)
    {
        var image = Gradient(size, level);
        var small = image.DownSampleNearestNeighbour(level);
        // The width is divided as a whole number: 5 / 2 gives 2 columns, taken from source columns
        // 0 and 4, and 1 / 2 gives an image of width 0, which has no pixel to check.
        Assert.Equal(expected, small.width);
        if (expected >= 2)
        {
            Assert.Equal(0f, small[0, 0].R);
            Assert.Equal(size - 1f, small[expected - 1, 0].R);
        }
        else if (expected == 1)
        {
            Assert.Equal(1f, small[0, 0].R);
        }
    }

    [Fact]
    public void Crop_past_the_edges_takes_the_default_colour()
    {
        var image = Gradient(2, 2);
        Assert.Equal(D, image.GetPixel(-1, 0, D));
        // The crop starts at (-2, -2), so framed[x, y] is source (x-2, y-2): [3, 3] reads (1, 1),
        // and [1, 4] reads (-1, 2), which is outside.
        var framed = image.Crop(-2, -2, 6, 6, D);
        Assert.Equal(D, framed[0, 0]);
        Assert.Equal(D, framed[1, 4]);
        Assert.Equal(image[1, 1], framed[3, 3]);
        // The indexer has no default to fall back on and throws, where GetPixel would return the
        // given colour.
        Assert.Throws<IndexOutOfRangeException>(() => image[2, 0]);
    }

    [Fact]
    public void Blur_of_one_pixel_mixes_in_four_default_colours()
    {
        var image = new RGBAImage(1, 1) { [0, 0] = new Color(1f, 1f, 1f, 1f) };
        var blurred = image.SimpleBlur(Color.Clear);
        // The pixel counts twice and its four neighbours once each: (2*1 + 4*0) / 6. Alpha is
        // averaged in the same way.
        Assert.Equal(2f / 6f, blurred[0, 0].R, 5);
        Assert.Equal(2f / 6f, blurred[0, 0].A, 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    public void Square_alpha_thickens_soft_edges(float alpha, float expected)
    {
        // The expected alphas fit 1 - (1 - a)², so 0.5 becomes 0.75 while 0 and 1 stay put. The
        // filter changes the image in place and leaves the other channels alone.
        var image = new RGBAImage(1, 1) { [0, 0] = new Color(0.2f, 0.3f, 0.4f, alpha) };
        image.SquareAlphaFilter();
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, expected), image[0, 0]);
    }

    [Fact]
    public void Padding_crops_to_the_opaque_box_and_reports_its_bounds()
    {
        var image = new RGBAImage(100, 80);
        for (var y = 5; y <= 9; y++)
        {
            for (var x = 10; x <= 19; x++)
            {
                image[x, y] = Color.White;
            }
        }

        var padded = image.SetTransparentPaddings(32, 0.9f, D, crop: true, out var bounds);
        // The opaque box is 10 by 5 pixels, and 32 are added on each side: 10 + 64 = 74 and 5 + 64
        // = 69.
        Assert.Equal((74, 69), (padded.width, padded.height));
        // The size is last minus first pixel, 19 - 10 = 9 and 9 - 5 = 4, one less than the number
        // of pixels covered.
        Assert.Equal(new BoundsInt(10, 5, 0, 9, 4, 0), bounds);
        // The border maps back onto the source: outside it the default colour, inside it the source's own pixels.
        Assert.Equal(D, padded[0, 0]);
        // Maps to source (31-32+10, 31-32+5) = (9, 4), which is inside the source but transparent,
        // so the border holds the source's pixel and not D.
        Assert.Equal(image[9, 4], padded[31, 31]);
        Assert.Equal(Color.White, padded[32, 32]);
    }

    [Fact]
    public void Padding_a_transparent_image_fails_only_when_cropping()
    {
        var image = new RGBAImage(6, 3);
        // Cropping needs at least one opaque pixel to form a box. Without cropping the whole image
        // is framed: 6 + 2*2 = 10 by 3 + 2*2 = 7.
        Assert.Throws<TransparentImageException>(() => image.SetTransparentPaddings(1, 0.9f, D, crop: true, out _));
        var framed = image.SetTransparentPaddings(2, 0.9f, D, crop: false, out _);
        Assert.Equal((10, 7), (framed.width, framed.height));
    }

    [Fact]
    public void Pixels32_round_halves_to_even_and_clamp()
    {
        var image = new RGBAImage(2, 1) { [0, 0] = new Color(0.5f, 1.5f, -1f, 1f) };
        var bytes = image.GetPixels32();
        // 0.5 * 255 is 127.5, which goes to the even 128; 1.5 and -1 are clamped to 255 and 0.
        Assert.Equal(new Color32(128, 255, 0, 255), bytes[0]);
        Assert.Equal(2, image.GetPixels().Length);
    }

    [Fact]
    public void Png_round_trip_keeps_size_pixels_and_orientation()
    {
        using var world = new TestWorld();
        // Two different colours in opposite corners, so a flip along either axis would show.
        var image = new RGBAImage(3, 2) { [0, 0] = Color.Red, [2, 1] = Color.Blue };
        var back = new RGBAImage(image.EncodeToPNG());
        Assert.Equal((3, 2), (back.width, back.height));
        Assert.Equal(Color.Red, back[0, 0]);
        Assert.Equal(Color.Blue, back[2, 1]);
        Assert.Equal(Color.Clear, back[1, 0]);
        var texture = image.ToTexture();
        Assert.Equal(Color.Blue, new RGBAImage(texture)[2, 1]);
    }

    [Fact]
    public void Weighted_average_divides_alpha_too()
    {
        var weight = new ColorWeight();
        weight.AddColor(new Color(1f, 0f, 0f, 1f), 3f);
        weight.AddColor(new Color(0f, 0f, 1f, 0f), 1f);
        // Weights 3 and 1 add up to 4: red 3/4, blue 1/4, alpha (1*3 + 0*1)/4. Blue counts in full
        // although its alpha is 0, so colours are not multiplied by alpha.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.75f), weight.value);
        weight.Clear();
        // With no weight gathered the value is clear, not the result of dividing by zero.
        Assert.Equal(Color.Clear, weight.value);
    }

    [Fact]
    public void The_sprites_family_image_does_the_same_and_makes_and_throws_its_own_types()
    {
        var source = Gradient(5, 4);
        var image = new Sprites.RGBAImage(5, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                image[x, y] = source[x, y];
            }
        }

        Assert.Same(image, image.DownSample(1, D));
        // The explicit type makes the compiler check that the result belongs to the sprites family
        // too.
        Sprites.RGBAImage half = image.DownSample(2, D);
        Assert.Equal(source.DownSample(2, D).GetPixels(), half.GetPixels());
        Assert.Equal(source.Resize(3, 7, D).GetPixels(), image.Resize(3, 7, D).GetPixels());
        Assert.Equal(source.SimpleBlur(D).GetPixels(), image.SimpleBlur(D).GetPixels());
        Assert.Equal(source.Crop(-1, 2, 4, 4, D).GetPixels(), image.Crop(-1, 2, 4, 4, D).GetPixels());
        Assert.Equal(source.DownSampleNearestNeighbour(2).GetPixels(), image.DownSampleNearestNeighbour(2).GetPixels());
        Assert.Equal(
            source.CalcAreaColor(new RangeFloat(0.1f, 0.9f), new RangeFloat(0.3f, 1f), D),
            image.CalcAreaColor(new RangeFloat(0.1f, 0.9f), new RangeFloat(0.3f, 1f), D));
        var row = new Sprites.ColorWeight();
        image.AddRowColors(new RangeFloat(0f, 1f), 1, 1f, D, row);
        // A full row of five pixels at weight 1 each adds up to 5.
        Assert.Equal(5f, row.weight, 4);

        // Assert.Throws accepts only the exact type, so these two lines prove that each family
        // throws its own exception.
        Assert.Throws<Sprites.TransparentImageException>(() => new Sprites.RGBAImage(3, 3).SetTransparentPaddings(1, 0.9f, D, crop: true, out _));
        Assert.Throws<TransparentImageException>(() => new RGBAImage(3, 3).SetTransparentPaddings(1, 0.9f, D, crop: true, out _));
    }
}
