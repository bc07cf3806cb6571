using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

/// <summary>
/// A glyph page keeps no pixels once a backend has them: glyphs placed later wait as blocks of
/// their own, and a page read back is drawn again from its glyphs, byte for byte what was written.
/// A font of its own, so that the shared fonts' pages are left as they are.
/// </summary>
[Collection(TestFonts.Collection)]
public sealed class GlyphPagePixelsTests
{
    [Fact]
    public void A_page_let_go_takes_later_glyphs_as_blocks_and_is_drawn_again_the_same()
    {
        Assert.True(Font.TryLoad(TestFonts.Sans.FilePath!, out var font, out var error), error);
        font.Atlas.Prepare("Ёжик Ay");
        var page = font.Atlas.Pages[0];
        var expected = (byte[])page.AlphaArray!.Clone();
        var uploaded = page.Version;
        page.PixelsUploaded();
        Assert.False(page.HoldsPixels);

        font.Atlas.Prepare("Щ%q");
        Assert.False(page.HoldsPixels);
        var blocks = new List<AlphaBlock>();
        Assert.True(page.TakeAlphaBlocks(uploaded, blocks, out _));
        Assert.Equal(3, blocks.Count);
        foreach (var block in blocks)
        {
            Assert.Contains(block.Alpha, a => a > 160);
            for (var row = 0; row < block.Height; row++)
            {
                block.Alpha.AsSpan(row * block.Width, block.Width).CopyTo(expected.AsSpan(((block.Y + row) * page.Width) + block.X));
            }
        }

        Assert.Equal(expected, page.AlphaArray);
        Assert.True(page.HoldsPixels);
        Assert.Single(font.Atlas.Pages);
    }
}
