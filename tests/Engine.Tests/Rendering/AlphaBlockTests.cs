using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A one-byte texture written in blocks (as a glyph page is): while it holds its alpha a block goes
/// into it; once uploaded and dropped, the blocks wait for the backend whose copy is of the version
/// they change, and a read makes the alpha again from the reload, holding every block, and keeps it.
/// </summary>
public sealed class AlphaBlockTests
{
    private readonly List<AlphaBlock> _taken = [];
    private int _reloads;

    [Fact]
    public void A_block_goes_into_the_held_alpha_and_waits_once_the_alpha_is_dropped()
    {
        var texture = Droppable(4, 3);
        texture.WriteAlphaBlock(1, 1, 2, 2, [1, 2, 3, 4]);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 1, 2, 0, 0, 3, 4, 0 }, texture.AlphaArray);
        Assert.False(texture.TakeAlphaBlocks(texture.Version, _taken, out _));

        var uploaded = texture.Version;
        texture.PixelsUploaded();
        Assert.False(texture.HoldsPixels);
        texture.WriteAlphaBlock(0, 0, 1, 1, [9]);
        texture.WriteAlphaBlock(3, 2, 1, 1, [8]);
        Assert.False(texture.HoldsPixels);
        Assert.NotEqual(uploaded, texture.Version);

        // A copy of another version needs the whole texture; the copy of the dropped one takes the blocks, in order, once.
        Assert.False(texture.TakeAlphaBlocks(uploaded - 1, _taken, out _));
        Assert.True(texture.TakeAlphaBlocks(uploaded, _taken, out var version));
        Assert.Equal(texture.Version, version);
        Assert.Equal([(0, 0, 9), (3, 2, 8)], _taken.Select(b => (b.X, b.Y, b.Alpha[0])));
        _taken.Clear();
        Assert.True(texture.TakeAlphaBlocks(version, _taken, out _));
        Assert.Empty(_taken);
        Assert.False(texture.HoldsPixels);
        Assert.Equal(0, _reloads);
    }

    [Fact]
    public void A_read_while_blocks_wait_makes_the_alpha_again_and_the_copy_then_takes_the_whole_texture()
    {
        var texture = Droppable(2, 2);
        var uploaded = texture.Version;
        texture.PixelsUploaded();
        texture.WriteAlphaBlock(1, 0, 1, 1, [200]);

        Assert.Equal(200, texture.GetPixel(1, 0).ToColor32().A);
        Assert.Equal(1, _reloads);
        Assert.False(texture.TakeAlphaBlocks(uploaded, _taken, out _));

        // Read back once, it may be read again: it keeps its alpha from then on, and later blocks go into it.
        texture.PixelsUploaded();
        Assert.True(texture.HoldsPixels);
        texture.WriteAlphaBlock(0, 1, 1, 1, [7]);
        Assert.Equal(new byte[] { 0, 200, 7, 0 }, texture.AlphaArray);
        Assert.False(texture.TakeAlphaBlocks(texture.Version, _taken, out _));
        Assert.Equal(1, _reloads);
    }

    // Glyphs are placed on a worker while the window's thread uploads: neither race may lose a block.
    [Fact]
    public void A_block_written_during_an_upload_or_a_reload_is_not_lost()
    {
        var texture = Droppable(2, 2);
        var reading = texture.Version;
        texture.WriteAlphaBlock(0, 1, 1, 1, [5]);
        texture.PixelsUploaded(reading);
        Assert.True(texture.HoldsPixels);
        texture.PixelsUploaded(texture.Version);
        Assert.False(texture.HoldsPixels);

        // The reload made before the block was written lacks it; the block still waiting is written over it.
        texture.WriteAlphaBlock(1, 1, 1, 1, [6]);
        Assert.Equal(new byte[] { 0, 200, 0, 6 }, texture.AlphaArray);
    }

    [Fact]
    public void Any_other_write_makes_the_alpha_the_texture_s_own()
    {
        var texture = Droppable(2, 2);
        texture.SetPixel32(0, 0, new Color32(255, 255, 255, 50));
        texture.Apply();
        texture.PixelsUploaded();

        Assert.True(texture.HoldsPixels);
        texture.WriteAlphaBlock(1, 1, 1, 1, [60]);
        Assert.Equal(new byte[] { 50, 0, 0, 60 }, texture.AlphaArray);
        Assert.Equal(0, _reloads);
    }

    [Theory]
    [InlineData(3, 0, 2, 1, 2)]
    [InlineData(-1, 0, 1, 1, 1)]
    [InlineData(0, 2, 1, 2, 2)]
    [InlineData(0, 0, 2, 2, 3)]
    public void A_block_that_does_not_fit_or_has_the_wrong_length_is_refused(int x, int y, int width, int height, int bytes)
    {
        var texture = Droppable(4, 3);
        var version = texture.Version;
        var refused = Record.Exception(() => texture.WriteAlphaBlock(x, y, width, height, new byte[bytes]));
        Assert.IsAssignableFrom<ArgumentException>(refused);
        Assert.Equal(version, texture.Version);
    }

    [Fact]
    public void Only_a_one_byte_texture_takes_alpha_blocks()
    {
        var colours = new Texture2D(2, 2);
        Assert.Throws<InvalidOperationException>(() => colours.DropAlphaOnceUploaded(() => new byte[4]));
        Assert.Throws<InvalidOperationException>(() => colours.WriteAlphaBlock(0, 0, 1, 1, [1]));
    }

    private Texture2D Droppable(int width, int height)
    {
        var texture = new Texture2D(width, height, TextureFormat.Alpha8);
        var alpha = new byte[width * height];
        texture.DropAlphaOnceUploaded(() =>
        {
            _reloads++;
            var copy = (byte[])alpha.Clone();
            copy[1] = 200;
            return copy;
        });
        return texture;
    }
}
