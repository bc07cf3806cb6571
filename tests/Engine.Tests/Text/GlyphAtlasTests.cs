/*
 * Checks the distance field and the packing of a font's glyph atlas. Font.GetGlyph gives a glyph's
 * ink box in ems, and Atlas.TryGet places the glyph on first request and returns its page, its
 * quad in ems and its Uv rectangle. FieldAt joins the two by turning a point in ems into a page
 * pixel, so tests can sample strokes, holes and margins. Tests that count glyphs either load a
 * font of their own or compare with a count taken beforehand, because the shared fonts keep what
 * earlier tests placed.
 */
using System.Numerics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

[Collection(TestFonts.Collection)]
public sealed class GlyphAtlasTests
{
    /// <summary>The field's value at a point of a glyph's em space (pen at the origin, y up).</summary>
    private static float FieldAt(Font font, AtlasGlyph placed, Vector2 em)
    {
        var page = font.Atlas.Pages[placed.Page];
        // The point becomes a fraction of the quad, then a Uv position, then a pixel. With a quad
        // from -0.1 to 0.9, x = 0.4 gives 0.5; a Uv.X of 0.25 and a width of 0.1 give 0.30, which
        // is pixel 300 on a page 1000 wide. Y needs no flip because Uv.Y belongs to the quad's
        // lower edge. Points outside the quad would read a neighbour's pixels.
        var t = (em - placed.PlaneMin) / (placed.PlaneMax - placed.PlaneMin);
        var x = (int)((placed.Uv.X + (t.X * placed.Uv.Width)) * page.Width);
        var y = (int)((placed.Uv.Y + (t.Y * placed.Uv.Height)) * page.Height);
        return page.GetPixel(x, y).A;
    }

    [Fact]
    public void The_field_is_high_inside_the_strokes_low_in_holes_and_zero_at_the_margin()
    {
        var font = TestFonts.Sans;
        var o = font.GetGlyph('О');
        var l = font.GetGlyph('l');

        Assert.True(font.Atlas.TryGet(o, out var placedO));
        Assert.True(font.Atlas.TryGet(l, out var placedL));

        var oCentre = (o.InkMin + o.InkMax) / 2f;
        // At half height the round letter reaches its leftmost ink, so 0.03 em further in lies
        // within the stroke.
        var oLeftStroke = new Vector2(o.InkMin.X + 0.03f, oCentre.Y);
        var lCentre = (l.InkMin + l.InkMax) / 2f;
        Assert.True(FieldAt(font, placedO, oCentre) < GlyphAtlas.EdgeValue, "the hole of О");
        Assert.True(FieldAt(font, placedO, oLeftStroke) > GlyphAtlas.EdgeValue, "the stroke of О");
        Assert.True(FieldAt(font, placedL, lCentre) > GlyphAtlas.EdgeValue, "the stem of l");
        // Just inside the quad's lower left corner, about a full spread away from the ink both
        // ways, where the field has run out.
        Assert.True(FieldAt(font, placedL, placedL.PlaneMin + new Vector2(0.005f)) < 0.05f, "the margin");
    }

    [Fact]
    public void The_placed_quad_holds_the_ink_box_with_the_spread_around_it()
    {
        var font = TestFonts.Sans;
        var glyph = font.GetGlyph('Ж');

        Assert.True(font.Atlas.TryGet(glyph, out var placed));

        // The width of one atlas pixel in ems, used as the tolerance on the spread at either edge.
        var pixel = 1f / GlyphAtlas.PixelsPerEm;
        Assert.InRange(glyph.InkMin.X - placed.PlaneMin.X, GlyphAtlas.SpreadEms - pixel, GlyphAtlas.SpreadEms + pixel);
        Assert.InRange(placed.PlaneMax.Y - glyph.InkMax.Y, GlyphAtlas.SpreadEms - pixel, GlyphAtlas.SpreadEms + pixel);
        var planeSize = placed.PlaneMax - placed.PlaneMin;
        // Both sides are a size in atlas pixels; if they differed, the glyph would be stretched
        // when its quad is drawn.
        Assert.Equal(planeSize.X * GlyphAtlas.PixelsPerEm, placed.Uv.Width * GlyphAtlas.PageSize, 3);
        Assert.Equal(planeSize.Y * GlyphAtlas.PixelsPerEm, placed.Uv.Height * GlyphAtlas.PageSize, 3);
    }

    [Fact]
    public void A_glyph_is_rasterised_once_and_a_space_not_at_all()
    {
        var font = TestFonts.Serif;
        Assert.True(font.Atlas.TryGet(font.GetGlyph('ё'), out var first));
        // Serif is shared and may already hold other glyphs, so the count is taken after the first
        // request and compared, not checked against a fixed number.
        var count = font.Atlas.GlyphCount;

        Assert.True(font.Atlas.TryGet(font.GetGlyph('ё'), out var again));
        Assert.False(font.Atlas.TryGet(font.GetGlyph(' '), out _));

        Assert.Equal(first, again);
        Assert.Equal(count, font.Atlas.GlyphCount);
    }

    [Fact]
    public void Preparing_an_alphabet_rasterises_each_distinct_glyph_once()
    {
        Assert.True(Font.TryLoad(TestFonts.Sans.FilePath!, out var font, out _));

        font.Atlas.Prepare("АаБбЁё  Ёё");

        // А, а, Б, б, Ё and ё make six; the two spaces have no ink, and the second Ёё is already
        // there.
        Assert.Equal(6, font.Atlas.GlyphCount);
    }

    [Fact]
    public void Many_glyphs_spill_onto_further_pages_without_overlapping()
    {
        // A font of its own, so the pages hold only what this test put there.
        Assert.True(Font.TryLoad(TestFonts.Sans.FilePath!, out var font, out _));
        var placed = new List<AtlasGlyph>();
        // Stops once the second page, index 1, holds ten glyphs, enough to test overlaps there as
        // well; the upper codepoint ends the loop if the pages never fill.
        for (var codepoint = 0x21; codepoint < 0x530 && placed.Count(p => p.Page == 1) < 10; codepoint++)
        {
            // Codepoints the font lacks are skipped: if several shared one substitute glyph, its
            // place would be listed repeatedly and reported as an overlap.
            if (font.HasGlyph(codepoint) && font.Atlas.TryGet(font.GetGlyph(codepoint), out var p))
            {
                placed.Add(p);
            }
        }

        Assert.True(font.Atlas.Pages.Count >= 2, $"{placed.Count} glyphs fit on {font.Atlas.Pages.Count} page(s)");
        Assert.All(font.Atlas.Pages, page => Assert.Equal(TextureFormat.Alpha8, page.Format));

        // One byte a pixel: a page of distances takes a quarter of the room of four channels.
        Assert.All(font.Atlas.Pages, page => Assert.Equal(GlyphAtlas.PageSize * GlyphAtlas.PageSize, page.AlphaArray?.Length));
        // Grouped by page because equal Uv rectangles on different pages are no collision.
        foreach (var group in placed.GroupBy(p => p.Page))
        {
            var rects = group.Select(p => p.Uv).ToList();
            Assert.All(rects, r => Assert.True(r.XMin >= 0f && r.YMin >= 0f && r.XMax <= 1f && r.YMax <= 1f, r.ToString()));
            for (var a = 0; a < rects.Count; a++)
            {
                for (var b = a + 1; b < rects.Count; b++)
                {
                    Assert.False(rects[a].Overlaps(rects[b]), $"{rects[a]} overlaps {rects[b]} on page {group.Key}");
                }
            }
        }
    }

    [Fact]
    public void The_placeholder_box_is_a_frame_with_an_empty_middle()
    {
        var font = Font.CreatePlaceholder();
        var box = font.GetGlyph('Ы');

        Assert.True(font.Atlas.TryGet(box, out var placed));

        var middle = (box.InkMin + box.InkMax) / 2f;
        // 0.03 em in from the left ink edge falls on the frame's line, while the middle must read
        // as outside the shape.
        var onFrame = new Vector2(box.InkMin.X + 0.03f, middle.Y);
        Assert.True(FieldAt(font, placed, middle) < GlyphAtlas.EdgeValue);
        Assert.True(FieldAt(font, placed, onFrame) > GlyphAtlas.EdgeValue);
    }
}
