/*
 * Checks that an Alpha8 texture stores one byte a pixel and reads back white with that alpha,
 * however the pixels arrived. The cases share one 3 x 2 set of colours, Written, and the alphas
 * derived from it. Write builds the texture by the named route and ImageOf supplies the same
 * pixels as an image; the first test then reads the result through each accessor. The other tests
 * cover the store after a resize or format change, and a placeholder, which has no alpha array.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// An Alpha8 texture keeps one byte a pixel, whichever way its pixels are written, and reads as it
/// did in four channels: white with its alpha. A placeholder keeps its colours.
/// </summary>
public sealed class AlphaTextureTests
{
    // 3 x 2, bottom row first; the colours are dropped, the alphas kept.
    private static readonly Color32[] Written =
    [
        new(10, 20, 30, 0), new(200, 0, 0, 60), new(0, 0, 0, 255),
        new(1, 2, 3, 128), new(255, 255, 255, 7), new(9, 9, 9, 199),
    ];

    /// <summary>
    /// Derived from Written in the same order, so the expected bytes are 0, 60, 255, 128, 7, 199.
    /// </summary>
    private static readonly byte[] Alphas = [.. Written.Select(c => c.A)];

    [Theory]
    [InlineData("pixel by pixel")]
    [InlineData("all at once")]
    [InlineData("as colours")]
    [InlineData("in two blocks")]
    [InlineData("as raw bytes")]
    [InlineData("from a PNG")]
    [InlineData("from an image")]
    [InlineData("reloaded after an upload")]
    public void Pixels_written_any_way_are_kept_as_one_byte_each_and_read_white(string how)
    {
        var texture = Write(how);

        Assert.Equal(Alphas, texture.AlphaArray);
        Assert.Equal(Written.Select(c => new Color32(255, 255, 255, c.A)), texture.GetPixels32());
        // Column 2 of row 1 is index 1 * 3 + 2 = 5, whose alpha is 199.
        Assert.Equal(new Color(1f, 1f, 1f, 199f / 255f), texture.GetPixel(2, 1));
        Assert.Equal(new Color32(255, 255, 255, 60), texture.GetPixels()[1].ToColor32());
        var image = texture.ToImage();
        // An image starts with its top row, so its first pixel is the texture's index 3, with
        // alpha 128.
        Assert.Equal(new byte[] { 255, 255, 255, 128 }, image.Pixels[..4]);
        // Across, 2/3 * 3 - 0.5 = 1.5 lies halfway between columns 1 and 2; up, 0.25 * 2 - 0.5 = 0
        // is exactly the bottom row. The alpha is therefore the mean of 60 and 255.
        var between = texture.GetPixelBilinear(2f / 3f, 0.25f);
        Assert.Equal((1f, 1f, 1f), (between.R, between.G, between.B));
        Assert.Equal((60f + 255f) / 2f / 255f, between.A, 5);
    }

    [Fact]
    public void Fill_resize_and_a_change_of_format_keep_the_store_of_the_format()
    {
        var texture = new Texture2D(2, 2, TextureFormat.Alpha8);
        texture.Fill(new Color32(1, 2, 3, 44));
        Assert.Equal(new byte[] { 44, 44, 44, 44 }, texture.AlphaArray);

        Assert.True(texture.Reinitialize(3, 1));
        // The old 44s must not survive the resize: the new array has 3 * 1 bytes, each zero.
        Assert.Equal(new byte[3], texture.AlphaArray);

        Assert.True(texture.Reinitialize(1, 1, TextureFormat.RGBA32));
        Assert.Null(texture.AlphaArray);
        texture.SetPixel32(0, 0, new Color32(1, 2, 3, 4));
        Assert.Equal(new Color32(1, 2, 3, 4), texture.PixelArray[0]);

        Assert.True(texture.Reinitialize(2, 1, TextureFormat.Alpha8));
        texture.SetPixel32(1, 0, new Color32(1, 2, 3, 4));
        Assert.Equal(new byte[] { 0, 4 }, texture.AlphaArray);
    }

    [Fact]
    public void A_placeholder_of_an_alpha_texture_keeps_its_colours()
    {
        using var host = new EngineHost();
        var texture = new Texture2D(0, 4, TextureFormat.Alpha8);

        Assert.True(texture.IsPlaceholder);
        Assert.Null(texture.AlphaArray);
        Assert.Equal(new Color32(255, 0, 255), texture.GetPixels32()[0]);
        texture.SetPixel32(0, 0, new Color32(1, 2, 3, 9));
        // Even with a colour store, a write through the Alpha8 format keeps just the alpha, so 1,
        // 2, 3 read back as white.
        Assert.Equal(new Color32(255, 255, 255, 9), texture.GetPixels32()[0]);
    }

    private static Texture2D Write(string how)
    {
        var texture = new Texture2D(3, 2, TextureFormat.Alpha8);
        switch (how)
        {
            case "pixel by pixel":
                for (var i = 0; i < Written.Length; i++)
                {
                    texture.SetPixel32(i % 3, i / 3, Written[i]);
                }

                break;
            case "all at once":
                texture.SetPixels32(Written);
                break;
            case "as colours":
                texture.SetPixels([.. Written.Select(c => c.ToColor())]);
                break;
            case "in two blocks":
                texture.SetPixels32(0, 0, 3, 1, Written.AsSpan(0, 3));
                texture.SetPixels32(0, 1, 3, 1, Written.AsSpan(3, 3));
                break;
            case "as raw bytes":
                texture.LoadRawTextureData(Alphas);
                break;
            case "from a PNG":
                Assert.True(texture.LoadImage(ImageCodec.EncodePng(ImageOf())));
                break;
            case "from an image":
                texture = Texture2D.FromImage(ImageOf(), TextureFormat.Alpha8);
                break;
            default:
                // Reached by "reloaded after an upload", and by any unknown name too. The upload
                // lets go of the pixels, so the caller's first read has to get them from ImageOf
                // again.
                texture = Texture2D.FromImage(ImageOf(), TextureFormat.Alpha8);
                texture.DropPixelsOnceUploaded(ImageOf);
                texture.PixelsUploaded();
                Assert.False(texture.HoldsPixels);
                break;
        }

        return texture;
    }

    // The written pixels as an image, top row first.
    private static RgbaImage ImageOf()
    {
        var bytes = new byte[Written.Length * 4];
        for (var i = 0; i < Written.Length; i++)
        {
            // Flips the rows: i = 0 takes Written[3], the start of the top row, and i = 3 takes
            // Written[0].
            var c = Written[((1 - (i / 3)) * 3) + (i % 3)];
            (bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]) = (c.R, c.G, c.B, c.A);
        }

        return new RgbaImage(3, 2, bytes);
    }
}
