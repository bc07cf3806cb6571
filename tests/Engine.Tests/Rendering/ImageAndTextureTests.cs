/*
 * Exercises textures, the image codec, render texture sizes and shader property ids without
 * stepping a frame. Sample supplies a small texture with known pixels, which the tests encode,
 * decode, damage or read back. Pixel arrays run row by row from the bottom, left to right, so
 * pixel (x, y) is at y * width + x. Textures are never handed the EngineHost, yet their errors
 * turn up in its log, so a test that expects an entry creates the host first.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class ImageAndTextureTests
{
    /// <summary>3 × 2 pixels, all different, one half transparent; (0, 0) is the lower-left.</summary>
    private static Texture2D Sample()
    {
        // The list below fills y = 0 first, so the half transparent pixel at index 5 is (2, 1).
        var texture = new Texture2D(3, 2);
        texture.SetPixels32(
        [
            new(255, 0, 0), new(0, 255, 0), new(0, 0, 255),
            new(255, 255, 0), new(0, 255, 255), new(200, 100, 50, 128),
        ]);
        return texture;
    }

    [Fact]
    public void Png_round_trip_keeps_every_pixel_and_the_bottom_row_stays_at_the_bottom()
    {
        using var host = new EngineHost();
        var png = Sample().EncodeToPNG();

        // In the file the top row comes first: the texture's row y = 1.
        Assert.True(ImageCodec.TryDecode(png, out var image, out _));
        // Yellow is index 3 of Sample, the left pixel of y = 1; finding it first in the decoded
        // image shows that the rows were flipped on encoding.
        Assert.Equal((255, 255, 0), (image!.Pixels[0], image.Pixels[1], image.Pixels[2]));

        // The size differs from the picture's on purpose: LoadImage has to take the size from the
        // data.
        var loaded = new Texture2D(2, 2);
        Assert.True(loaded.LoadImage(png));
        Assert.Equal((3, 2), (loaded.Width, loaded.Height));
        Assert.Equal(Sample().GetPixels32(), loaded.GetPixels32());
        Assert.False(loaded.IsPlaceholder);
    }

    [Fact]
    public void Jpeg_round_trip_keeps_colours_within_a_tolerance()
    {
        using var host = new EngineHost();
        var texture = new Texture2D(16, 16);
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                // The halves differ in red and blue, so rows loaded upside down would fail the
                // comparison below; green is 40 in both and is not compared.
                texture.SetPixel32(x, y, y < 8 ? new Color32(200, 40, 40) : new Color32(40, 40, 200));
            }
        }

        var loaded = new Texture2D(2, 2);
        Assert.True(loaded.LoadImage(texture.EncodeToJPG(95)));

        Assert.Equal((16, 16), (loaded.Width, loaded.Height));
        // One point in each quarter, away from the colour edge between y = 7 and y = 8, where
        // lossy compression blurs most. The tolerance of 0.06 is about 15 steps of 255.
        foreach (var (x, y) in new[] { (2, 2), (13, 3), (3, 12), (12, 13) })
        {
            var expected = texture.GetPixel(x, y);
            var actual = loaded.GetPixel(x, y);
            Assert.True(MathF.Abs(expected.R - actual.R) < 0.06f && MathF.Abs(expected.B - actual.B) < 0.06f, $"({x}, {y}): {expected} vs {actual}");
        }
    }

    /// <summary>
    /// The first value of each row becomes the texture's name, which the test then looks for in the
    /// error message. Forty bytes of a PNG cover its 8 byte signature and 25 byte header chunk, so
    /// that picture breaks off after a readable header.
    /// </summary>
    public static TheoryData<string, byte[]> BadImages => new()
    {
        { "empty", [] },
        { "not an image", "hello, this is text"u8.ToArray() },
        { "truncated png", Sample().EncodeToPNG()[..40] },
        { "png with a corrupt body", CorruptAfterHeader(Sample().EncodeToPNG()) },
        { "truncated jpeg", Sample().EncodeToJPG()[..30] },
    };

    [Theory]
    [MemberData(nameof(BadImages))]
    public void Bad_image_data_logs_an_error_and_leaves_a_placeholder(string what, byte[] data)
    {
        using var host = new EngineHost();
        var texture = new Texture2D(2, 2) { Name = what };

        Assert.False(texture.LoadImage(data));

        Assert.True(texture.IsPlaceholder);
        // The failed load also replaces the 2 × 2 size the texture was created with.
        Assert.Equal((Texture2D.PlaceholderSize, Texture2D.PlaceholderSize), (texture.Width, texture.Height));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(what, StringComparison.Ordinal));
        // Asked directly, the codec reports the same data through its result and a reason, without
        // throwing.
        Assert.False(ImageCodec.TryDecode(data, out _, out var reason));
        Assert.False(string.IsNullOrEmpty(reason));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(-3, 4)]
    public void Zero_sized_textures_and_render_textures_log_and_give_placeholders(int width, int height)
    {
        using var host = new EngineHost();

        var texture = new Texture2D(width, height);
        var target = new RenderTexture(width, height);

        Assert.True(texture.IsPlaceholder);
        Assert.Equal(Texture2D.PlaceholderSize, texture.Width);
        Assert.True(target.IsPlaceholder);
        Assert.Equal((1, 1), (target.Width, target.Height));
        // One error from each of the two constructors; neither throws.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Pixels_wrap_or_clamp_and_alpha_textures_read_white()
    {
        var texture = Sample();
        // Before WrapMode is set, coordinates are clamped: (7, 9) becomes the nearest pixel, (2,
        // 1).
        Assert.Equal(texture.GetPixel(2, 1), texture.GetPixel(7, 9));
        texture.WrapMode = TextureWrapMode.Repeat;
        // Repeat takes the remainder, kept positive: 4 modulo 3 is 1, and -1 modulo 2 is 1.
        Assert.Equal(texture.GetPixel(1, 1), texture.GetPixel(4, -1));

        // Between the four lower-left pixels: the mean of red, green, yellow and cyan.
        var mid = texture.GetPixelBilinear(1f / 3f, 0.5f);
        // Pixel centres lie at half steps: 1/3 of 3 less 0.5 is 0.5, and 0.5 of 2 less 0.5 is 0.5,
        // halfway both ways. Two of the four pixels have red, three green and one blue, hence 0.5,
        // 0.75 and 0.25.
        Assert.Equal(new Color(0.5f, 0.75f, 0.25f, 1f), mid);

        var alpha = new Texture2D(2, 1, TextureFormat.Alpha8);
        alpha.SetPixel32(0, 0, new Color32(10, 20, 30, 77));
        Assert.Equal(new Color32(255, 255, 255, 77), alpha.GetPixels32()[0]);
    }

    [Fact]
    public void Set_pixels_checks_sizes_and_blocks_land_where_asked()
    {
        var texture = new Texture2D(4, 4);
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
        // The array has the right length here; it is the block that fails, since two columns from
        // x = 3 run past the width of 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixels32(3, 3, 2, 2, new Color32[4]));

        texture.SetPixels32(1, 2, 2, 1, [new(9, 9, 9), new(8, 8, 8)]);
        // Row 2, column 1 of a texture 4 wide is index 9; the second colour follows it in the same
        // row.
        Assert.Equal(new Color32(9, 9, 9), texture.GetPixels32()[2 * 4 + 1]);
        Assert.Equal(new Color32(8, 8, 8), texture.GetPixels32()[2 * 4 + 2]);

        // Read after the writes, so that the rise seen below is due to Apply alone.
        var version = texture.Version;
        texture.Apply();
        Assert.True(texture.Version > version);
    }

    private static byte[] CorruptAfterHeader(byte[] png)
    {
        var copy = (byte[])png.Clone();
        // The first 40 bytes stay, so the signature and header chunk are still readable, and so do
        // the last 12, the length of the closing IEND chunk. XOR with a non-zero value changes
        // every byte in between.
        for (var i = 40; i < copy.Length - 12; i++)
        {
            copy[i] ^= 0x5A;
        }

        return copy;
    }

    /// <summary>
    /// The first two rows hold the same pixels in different orders: ARGB32 puts alpha first, so 40,
    /// 10, 20, 30 reads as (10, 20, 30, 40). Alpha8 has one byte per pixel and reads white with
    /// that alpha.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.RGBA32, new byte[] { 10, 20, 30, 40, 50, 60, 70, 80 }, 10, 20, 30, 40)]
    [InlineData(TextureFormat.ARGB32, new byte[] { 40, 10, 20, 30, 80, 50, 60, 70 }, 10, 20, 30, 40)]
    [InlineData(TextureFormat.Alpha8, new byte[] { 40, 80 }, 255, 255, 255, 40)]
    public void Raw_data_is_read_in_the_format_s_byte_order(TextureFormat format, byte[] data, byte r, byte g, byte b, byte a)
    {
        var texture = new Texture2D(2, 1, format, false);

        texture.LoadRawTextureData(data);

        Assert.Equal(new Color32(r, g, b, a), texture.GetPixels32()[0]);
        // Three bytes fit none of the formats: two pixels take 8 bytes, or 2 as Alpha8.
        Assert.Throws<ArgumentException>(() => texture.LoadRawTextureData(new byte[3]));
    }

    [Fact]
    public void Property_ids_stand_for_names()
    {
        var id = Shader.PropertyToID("_FillTexture");
        Assert.Equal(id, Shader.PropertyToID("_FillTexture"));
        Assert.NotEqual(id, Shader.PropertyToID("_OtherTexture"));

        var block = new MaterialPropertyBlock();
        block.SetFloat(id, 3f);
        // Set by id and read by name, the value is the same, so both lead to one property.
        Assert.Equal(3f, block.GetFloat("_FillTexture"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Shader.PropertyName(-1));
    }
}
