/*
 * Fixes the byte layout of a stored picture: an Int32 header, the palette, the number of lines and
 * then run-length lines in one of four codecs. RGBAPaletteImage encodes and decodes the whole
 * block, while RLECompressor splits the pixels into runs no longer than the codec's writer can
 * hold. The tests compare exact bytes, so a change of layout shows up here before it makes stored
 * pictures unreadable. They also cover damaged blocks, colour packing and the way a block is shown
 * on a sprite.
 */
using Galvor.Game.Coloring.Core;
using Galvor.Game.Coloring.Core.RLECompression;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The stored picture block: its header, the four line codecs, the run splits and the decoding faults.</summary>
public sealed class PaletteImageFormatTests
{

    /// <summary>4 × 2, bottom row 0 0 1 1, top row 2 2 2 1, over transparent, red and blue.</summary>
    private static RGBAPaletteImage Worked()
    {
        var image = new RGBAPaletteImage(4, 2, [new RGBAColor(0u), new RGBAColor(0xFF0000FFu), new RGBAColor(0x0000FFFFu)]);
        byte[] bottom = [0, 0, 1, 1], top = [2, 2, 2, 1];
        for (var x = 0; x < 4; x++)
        {
            (image[x, 0], image[x, 1]) = (bottom[x], top[x]);
        }

        return image;
    }

    /// <summary>
    /// The runs are 0 × 2, 1 × 2, 2 × 3 and 1 × 1, and each line stores its length less one. RLE256
    /// spends a byte each on index and length. RLE64 packs the index into the top two bits: 0x82 is
    /// index 2, length 3. The adaptive codecs clear the top bit for index 0 and otherwise set it
    /// and store the index less one: with two index bits 0xA2 is index 2, length 3, and with four
    /// index bits the same run is 0x8A.
    /// </summary>
    [Theory]
    [InlineData(RLEFormat.RLE256, "0001010102020100", 44)]
    [InlineData(RLEFormat.RLE64, "014182" + "40", 40)]
    [InlineData(RLEFormat.RLEAdaptive2Bpp, "0181A280", 40)]
    [InlineData(RLEFormat.RLEAdaptive4Bpp, "01818A80", 40)]
    public void The_worked_picture_encodes_to_its_bytes_and_back_in_every_codec(RLEFormat format, string lines, int length)
    {
        var bytes = Worked().EncodeToRLE(format);

        Assert.Equal(length, bytes.Length);
        Assert.Equal((int)format, BitConverter.ToInt32(bytes, 0));
        // After the format come the down-sample 1, width 4, height 2, three colours and the line
        // count 4, all little-endian. Blue, 0x0000FFFF, therefore appears as FFFF0000.
        Assert.Equal("01000000" + "04000000" + "02000000" + "03000000" + "00000000" + "FF0000FF" + "FFFF0000" + "04000000", Convert.ToHexString(bytes, 4, 32));
        Assert.Equal(lines, Convert.ToHexString(bytes, 36, bytes.Length - 36));
        var decoded = new RGBAPaletteImage(bytes);
        Assert.Equal(Worked().GetBytes(), decoded.GetBytes());
        Assert.Equal(bytes, decoded.EncodeToRLE(format));
        Assert.Equal(new RGBAColor(0x0000FFFFu), decoded.GetColor(2));
    }

    /// <summary>
    /// The longest run depends on the bits left for the length: 256 for RLE256, 64 for RLE64, and
    /// 128 for index 0 in the adaptive codecs. Index 1 with two index bits has only five left, so
    /// 300 becomes nine runs of 32 and one of 12.
    /// </summary>
    [Theory]
    [InlineData(RLEFormat.RLE256, 0, new[] { 256, 44 })]
    [InlineData(RLEFormat.RLE64, 0, new[] { 64, 64, 64, 64, 44 })]
    [InlineData(RLEFormat.RLEAdaptive2Bpp, 0, new[] { 128, 128, 44 })]
    [InlineData(RLEFormat.RLEAdaptive4Bpp, 0, new[] { 128, 128, 44 })]
    [InlineData(RLEFormat.RLE256, 1, new[] { 256, 44 })]
    [InlineData(RLEFormat.RLEAdaptive2Bpp, 1, new[] { 32, 32, 32, 32, 32, 32, 32, 32, 32, 12 })]
    public void A_long_stretch_of_one_index_becomes_full_lines_and_the_rest(RLEFormat format, byte value, int[] lengths)
    {
        var compressor = new RLECompressor(RLECodecs.Writer((int)format));
        compressor.LoadBytes(Enumerable.Repeat(value, 300).ToArray());

        Assert.Equal(lengths, compressor.Lines.Select(l => l.Length));
        Assert.All(compressor.Lines, l => Assert.Equal(value, l.Value));
    }

    /// <summary>
    /// Four index bits leave three for the length, so a run holds at most 8 and 20 pixels become 8
    /// + 8 + 4. The other codecs take 20 in one line.
    /// </summary>
    [Theory]
    [InlineData(RLEFormat.RLE256, 1)]
    [InlineData(RLEFormat.RLE64, 1)]
    [InlineData(RLEFormat.RLEAdaptive2Bpp, 1)]
    [InlineData(RLEFormat.RLEAdaptive4Bpp, 3)]
    public void Twenty_pixels_of_index_one_split_as_the_codec_allows(RLEFormat format, int lines)
    {
        var compressor = new RLECompressor(RLECodecs.Writer((int)format));
        compressor.LoadBytes(Enumerable.Repeat((byte)1, 20).ToArray());

        Assert.Equal(lines, compressor.Lines.Count);
    }

    [Fact]
    public void A_long_background_run_and_one_pixel_give_the_adaptive_bytes()
    {
        var compressor = new RLECompressor(new RLEAdaptiveLineWriter(2));
        compressor.LoadBytes([.. Enumerable.Repeat((byte)0, 300), 1]);

        // Four lines follow the count: 0x7F twice for 128 pixels each, 0x2B for the remaining 44,
        // and 0x80 for a single pixel of index 1.
        Assert.Equal("040000007F7F2B80", Convert.ToHexString(compressor.Compress()));
    }

    [Fact]
    public void A_one_pixel_picture_has_one_line_of_offset_zero()
    {
        var bytes = new RGBAPaletteImage(1, 1, [new RGBAColor(0u)]).EncodeToRLE(RLEFormat.RLE256);

        // With one palette colour the line count sits at byte 24, after five Int32 header fields
        // and four bytes of colour.
        Assert.Equal(1, BitConverter.ToInt32(bytes, 24));
        Assert.Equal("0000", Convert.ToHexString(bytes, 28, 2));
    }

    /// <summary>
    /// Each case is the first index past the codec's range: RLE64 holds 0 to 3, and the adaptive
    /// codecs hold up to 4 and up to 16, since they store the index less one.
    /// </summary>
    [Theory]
    [InlineData(RLEFormat.RLE64, 4)]
    [InlineData(RLEFormat.RLEAdaptive2Bpp, 5)]
    [InlineData(RLEFormat.RLEAdaptive4Bpp, 17)]
    public void An_index_the_codec_cannot_hold_is_refused_instead_of_written_corrupt(RLEFormat format, int index)
    {
        // The palette is just large enough to contain the index, so the refusal comes from the
        // codec and not from the picture.
        var image = new RGBAPaletteImage(2, 1, Enumerable.Range(0, index + 1).Select(i => new RGBAColor((uint)i)));
        image[1, 0] = (byte)index;

        var error = Assert.Throws<ArgumentException>(() => image.EncodeToRLE(format));
        Assert.Contains($"index {index}", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => RLECodecs.Writer((int)format).Write(new RLELine((byte)index, 0), new BinaryWriter(new MemoryStream())));
    }

    [Fact]
    public void An_unknown_format_number_is_kept_and_read_with_the_two_byte_codec()
    {
        var bytes = Worked().EncodeToRLE(9);

        Assert.Equal(9, BitConverter.ToInt32(bytes, 0));
        Assert.Equal(Worked().GetBytes(), new RGBAPaletteImage(bytes).GetBytes());
    }

    [Fact]
    public void Surplus_pixels_are_dropped_and_too_few_fail()
    {
        var bytes = Worked().EncodeToRLE(RLEFormat.RLE256);
        var longer = (byte[])bytes.Clone();
        // The last line now claims 6 pixels instead of 1, which makes 13 for a picture of 8; the
        // five extra are ignored.
        longer[^1] = 5;
        Assert.Equal(Worked().GetBytes(), new RGBAPaletteImage(longer).GetBytes());

        var shorter = (byte[])bytes.Clone();
        shorter[^1] = 0;
        // This shortens the run of index 2 from 3 to 2, so the lines give only 7 of the 8 pixels.
        shorter[^3] = 1;
        Assert.Throws<IndexOutOfRangeException>(() => new RGBAPaletteImage(shorter));
    }

    /// <summary>
    /// The header takes bytes 0 to 19, the palette 20 to 31 and the line count 32 to 35. The cuts
    /// fall inside the header, right after it, inside the last colour and one byte before the end
    /// of the lines.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(30)]
    [InlineData(43)]
    public void A_block_cut_short_in_its_header_palette_or_lines_fails_to_decode(int length)
    {
        var bytes = Worked().EncodeToRLE(RLEFormat.RLE256);

        Assert.Throws<EndOfStreamException>(() => new RGBAPaletteImage(bytes[..length]));
    }

    /// <summary>
    /// Each channel is multiplied by alpha and 255 and then cut down: white at alpha 0.5 gives
    /// 127.5, so 0x7F in all four bytes. At alpha 0 the colour is lost and the value is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0xFF0000FFu)]
    [InlineData(1f, 1f, 1f, 0.5f, 0x7F7F7F7Fu)]
    [InlineData(0.2f, 0.4f, 0.6f, 0f, 0x00000000u)]
    [InlineData(127 / 255f, 1f, 3 / 255f, 1f, 0x7FFF03FFu)]
    public void A_float_colour_packs_premultiplied_and_truncated(float r, float g, float b, float a, uint packed)
    {
        Assert.Equal(packed, new RGBAColor(new Color(r, g, b, a)).Value);
    }

    [Fact]
    public void Blend_scales_the_alpha_and_a_white_palette_keeps_only_the_alphas()
    {
        // Blend changes only the alpha byte and, unlike packing a float colour, leaves red at
        // 0xFF.
        Assert.Equal(0xFF000080u, new RGBAColor(0xFF0000FFu).Blend(128).Value);
        var outline = new RGBAPaletteImage(1, 1, [new RGBAColor(0u), new RGBAColor(0x80u), new RGBAColor(0xFFu)]);
        outline.ReplacePalette(new RGBAColor(0xFFFFFFFFu));

        Assert.Equal([0xFFFFFF00u, 0xFFFFFF80u, 0xFFFFFFFFu], Enumerable.Range(0, 3).Select(i => outline.GetColor(i).Value));
    }

    [Fact]
    public void Fill_needs_the_colour_in_the_palette_and_the_first_of_two_equal_colours_is_found()
    {
        var image = Worked();
        image.Fill(new RGBAColor(0x00FF00FFu));
        // A colour that the palette lacks leaves the picture as it was; it is not added.
        Assert.Equal(Worked().GetBytes(), image.GetBytes());

        image.Fill(new RGBAColor(0xFF0000FFu));
        Assert.All(image.GetBytes(), b => Assert.Equal(1, b));
        var twice = new RGBAPaletteImage(1, 1, [new RGBAColor(5u), new RGBAColor(7u), new RGBAColor(7u)]);
        Assert.Equal(1, twice.FindColorIndex(new RGBAColor(7u)));
    }

    [Fact]
    public void The_indexed_texture_holds_the_raw_indices_as_alpha()
    {
        var texture = Worked().ToIndexedTexture();

        Assert.Equal([0, 0, 1, 1, 2, 2, 2, 1], texture.GetPixels32().Select(p => (int)p.A));
        // Point filtering matters because the alphas are indices: blending 0 and 2 would read as
        // index 1, a different colour.
        Assert.Equal(Tumbli.Engine.Rendering.FilterMode.Point, texture.FilterMode);
        Assert.Equal(new Color32(0, 0, 255, 255), Worked().ToTexture().GetPixels32()[4]);
    }
}

/// <summary>A stored block shown on a sprite.</summary>
public sealed class RLESpriteTests : IDisposable
{
    private readonly Tumbli.Engine.Core.EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_block_shows_at_its_down_sample_and_white_keeps_only_the_alphas()
    {
        var outline = new RGBAPaletteImage(4, 2, [new RGBAColor(0u), new RGBAColor(0x123456FFu)]) { DownSample = 2 };
        outline[1, 1] = 1;
        var holder = _host.CreateObject("Outline");
        var renderer = holder.AddComponent<Tumbli.Engine.Rendering.SpriteRenderer>();
        var sprite = holder.AddComponent<RLESprite>();
        // Set before the block is loaded, so that the palette is already white when the texture is
        // made.
        sprite.ReplaceWhiteColor = true;

        sprite.SetRLETexture(outline.EncodeToRLE(RLEFormat.RLEAdaptive2Bpp));

        Assert.Same(sprite.Sprite, renderer.Sprite);
        // A down-sample of 2 halves 100 pixels per unit to 50, so the smaller picture keeps its
        // size in the scene.
        Assert.Equal(50f, renderer.Sprite!.PixelsPerUnit);
        // Pixel 5 is (1, 1) in a picture 4 wide: 1 × 4 + 1.
        Assert.Equal(new Color32(255, 255, 255, 255), renderer.Sprite.Texture!.GetPixels32()[5]);
        // Kept before ClearImage, which takes the sprite off the renderer and destroys this
        // texture with it.
        var texture = renderer.Sprite.Texture;
        sprite.ClearImage();
        Assert.Null(renderer.Sprite);
        Assert.True(texture.IsDestroyed);
    }
}
