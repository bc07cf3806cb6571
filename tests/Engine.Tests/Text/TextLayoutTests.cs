/*
 * Lays out strings directly with TextLayout, needing neither a host nor a renderer, and checks the
 * characters, lines, bounds and size that come back. Lay is the usual path: it makes a new layout,
 * supplies the test font when the settings name none, and calls Build. Expected values are mostly
 * taken from the font's own advances, kerning, line height, ascent and descent times the font
 * size, so they don't depend on numbers of one particular face. Positions are in a space with y up
 * whose origin is the centre of the box, so later lines have lower baselines.
 */
using System.Numerics;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class and TextRendererTests
/// don't use the shared fonts at the same time.
/// </summary>
[Collection(TestFonts.Collection)]
public sealed class TextLayoutTests
{
    /// <summary>
    /// Slack for comparing a line's width with the box: a sum of float advances can end a hair
    /// above the limit it was wrapped to.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Null settings stand for the defaults. The with expression works on a copy, so the caller's
    /// settings stay as they were, and a font the caller did give is kept.
    /// </summary>
    private static TextLayout Lay(string text, TextLayoutSettings? settings = null)
    {
        var layout = new TextLayout();
        layout.Build(text, (settings ?? new TextLayoutSettings()) with { Font = settings?.Font ?? TestFonts.Sans });
        return layout;
    }

    [Fact]
    public void Yozhik_lays_out_four_characters_advancing_along_one_baseline()
    {
        // A size other than 1 makes a missing multiplication by the font size show up in the
        // advance and kerning checks below.
        var layout = Lay("Ёжик", new TextLayoutSettings { FontSize = 2f, Alignment = TextAlignment.TopLeft });

        Assert.Equal(4, layout.CharacterCount);
        Assert.Equal("Ёжик", string.Concat(layout.Characters.Select(c => c.Character)));
        Assert.All(layout.Characters, c => Assert.True(c.IsVisible));
        Assert.Single(layout.Lines);
        var baseline = layout.Characters[0].Baseline;
        for (var i = 0; i < 4; i++)
        {
            var c = layout.Characters[i];
            Assert.Equal(i, c.Index);
            Assert.Equal(baseline, c.Baseline);
            // The glyph's advance is for font size 1, so at size 2 the character's own advance
            // must be twice that.
            Assert.Equal(c.Font.GetGlyph(c.Codepoint).Advance * 2f, c.Advance, 5);
            // The inequalities are strict because the quad carries a margin for the distance field
            // around the ink on all four sides.
            Assert.True(c.QuadMin.X < c.InkMin.X && c.QuadMin.Y < c.InkMin.Y && c.QuadMax.X > c.InkMax.X && c.QuadMax.Y > c.InkMax.Y, "the quad holds the ink");
            Assert.True(c.Uv.Width > 0f && c.Uv.Height > 0f && c.Uv.XMax <= 1f && c.Uv.YMax <= 1f);
            Assert.Equal(c.QuadMin, new Vector2(c.BottomLeft.X, c.BottomLeft.Y));
            Assert.Equal(c.QuadMax, new Vector2(c.TopRight.X, c.TopRight.Y));
            if (i > 0)
            {
                var previous = layout.Characters[i - 1];
                Assert.True(c.Origin.X > previous.Origin.X);
                // Kerning belongs to the ordered pair, previous glyph first. It is scaled like the
                // advance and shifts the origin of the second character, so the previous
                // character's own advance stays free of it.
                var kern = c.Font.GetKerning(previous.Font.GetGlyph(previous.Codepoint), c.Font.GetGlyph(c.Codepoint)) * 2f;
                Assert.Equal(previous.Origin.X + previous.Advance + kern, c.Origin.X, 4);
            }
        }

        var yo = layout.Characters[0];
        var zhe = layout.Characters[1];
        Assert.True(yo.InkMax.Y - yo.InkMin.Y > (zhe.InkMax.Y - zhe.InkMin.Y) * 1.3f, "Ё is taller than ж");
        // With no box width, left alignment starts the line at x = 0.
        Assert.Equal(0f, yo.Origin.X);
    }

    /// <summary>
    /// The first case counts three letters, one space and one break, which makes 5. In the last
    /// case the closing tags come in the wrong order and must still be taken as tags, leaving one
    /// character.
    /// </summary>
    [Theory]
    [InlineData("а б\nв", 5)]
    [InlineData("", 0)]
    [InlineData("   ", 3)]
    [InlineData("<color=#FF0000>м</color>ама", 4)]
    [InlineData("<size=120%><color=#00FF00>ё</size></color>", 1)]
    public void The_character_count_includes_spaces_and_breaks_but_no_tags(string text, int count)
    {
        var layout = Lay(text);

        Assert.Equal(count, layout.CharacterCount);
        Assert.All(layout.Characters, c => Assert.Equal(c.IsVisible, !char.IsWhiteSpace(c.Character)));
    }

    [Fact]
    public void Lines_wrap_at_spaces_within_the_width_and_start_at_the_left_of_the_box()
    {
        const float width = 4f;
        var layout = Lay("мама мыла раму мылом", new TextLayoutSettings { RectSize = new Vector2(width, 0f), Alignment = TextAlignment.TopLeft });

        Assert.True(layout.Lines.Count >= 2);
        // Trim drops a space left at the end of a wrapped line and Join puts one back, so the
        // comparison holds whether or not a line counts the space it broke at.
        var words = layout.Lines.Select(l => new string([.. layout.Characters.Skip(l.FirstCharacter).Take(l.CharacterCount).Select(c => c.Character)]).Trim());
        Assert.Equal("мама мыла раму мылом", string.Join(' ', words));
        foreach (var line in layout.Lines)
        {
            Assert.True(line.Width <= width + Tolerance, $"line width {line.Width}");
            // The box is centred on the origin, so a width of 4 puts its left edge at -2.
            Assert.Equal(-width / 2f, layout.Characters[line.FirstCharacter].Origin.X, 4);
            Assert.NotEqual(' ', layout.Characters[line.FirstCharacter].Character);
        }

        for (var l = 1; l < layout.Lines.Count; l++)
        {
            Assert.Equal(TestFonts.Sans.LineHeight, layout.Lines[l - 1].Baseline - layout.Lines[l].Baseline, 4);
        }
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_where_it_overflows()
    {
        var layout = Lay("Достопримечательность", new TextLayoutSettings { RectSize = new Vector2(3f, 0f) });

        Assert.True(layout.Lines.Count >= 3);
        // A line without characters would mean that the break was made before anything was placed
        // on it.
        Assert.All(layout.Lines, l => Assert.True(l.Width <= 3f + Tolerance && l.CharacterCount > 0));
        // The word has 21 letters and no spaces; the sum shows that breaking inside it neither
        // loses nor repeats one.
        Assert.Equal(21, layout.Lines.Sum(l => l.CharacterCount));
    }

    /// <summary>
    /// A width of 0 means no limit, even with wrapping on. At width 3 the four words no longer
    /// share a line, which gives 4 lines.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 1)]
    [InlineData(true, 0f, 1)]
    [InlineData(true, 100f, 1)]
    [InlineData(true, 3f, 4)]
    public void Wrapping_needs_word_wrap_and_a_width(bool wrap, float width, int lines)
    {
        var layout = Lay("раз два три four", new TextLayoutSettings { WordWrap = wrap, RectSize = new Vector2(width, 0f) });

        Assert.Equal(lines, layout.Lines.Count);
    }

    [Fact]
    public void A_line_break_starts_a_new_line_and_a_final_one_adds_an_empty_line()
    {
        // The indices are a 0, b 1, break 2, c 3, d 4, break 5.
        var layout = Lay("ab\ncd\n");

        Assert.Equal(3, layout.Lines.Count);
        // The line after the final break has no characters but still has a baseline, one line
        // height below the second.
        Assert.Equal(0, layout.Lines[2].CharacterCount);
        Assert.Equal(1, layout.Characters[3].LineIndex);
        // A break belongs to the line it ends, not to the one it starts.
        Assert.Equal(1, layout.Characters[5].LineIndex);
        Assert.Equal(2f * TestFonts.Sans.LineHeight, layout.Lines[0].Baseline - layout.Lines[2].Baseline, 4);
    }

    /// <summary>
    /// Column and row name the expected place: 0 is left or top, 1 is the centre, 2 is right or
    /// bottom.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 0)]
    [InlineData(TextAlignment.TopCenter, 1, 0)]
    [InlineData(TextAlignment.TopRight, 2, 0)]
    [InlineData(TextAlignment.MiddleLeft, 0, 1)]
    [InlineData(TextAlignment.MiddleCenter, 1, 1)]
    [InlineData(TextAlignment.MiddleRight, 2, 1)]
    [InlineData(TextAlignment.BottomLeft, 0, 2)]
    [InlineData(TextAlignment.BottomCenter, 1, 2)]
    [InlineData(TextAlignment.BottomRight, 2, 2)]
    public void Alignment_places_each_line_and_the_block_in_the_box(TextAlignment alignment, int column, int row)
    {
        var box = new Vector2(8f, 6f);
        // The two words differ in width, so centred and right-aligned lines must start at
        // different x positions; aligning the block as a whole would fail.
        var layout = Lay("Ёж\nмедвежонок", new TextLayoutSettings { Alignment = alignment, RectSize = box, FontSize = 1.5f });
        var font = TestFonts.Sans;

        foreach (var line in layout.Lines)
        {
            var start = layout.Characters[line.FirstCharacter].Origin.X;
            var expected = column switch { 0 => -box.X / 2f, 1 => -line.Width / 2f, _ => (box.X / 2f) - line.Width };
            Assert.Equal(expected, start, 4);
        }

        // The block reaches from the ascent of the first line to the descent of the last. Descent
        // is added because it counts as negative below the baseline.
        var top = layout.Lines[0].Baseline + (font.Ascent * 1.5f);
        var bottom = layout.Lines[^1].Baseline + (font.Descent * 1.5f);
        Assert.Equal(layout.Size.Y, top - bottom, 4);
        switch (row)
        {
            case 0:
                Assert.Equal(box.Y / 2f, top, 4);
                break;
            case 1:
                Assert.Equal(0f, (top + bottom) / 2f, 4);
                break;
            default:
                Assert.Equal(-box.Y / 2f, bottom, 4);
                break;
        }
    }

    /// <summary>
    /// The box shrinks to a point here: centred text spreads half its width to either side of x =
    /// 0, right-aligned text ends at x = 0, and bottom-aligned text has its descent at y = 0.
    /// </summary>
    [Fact]
    public void Without_a_box_text_aligns_on_the_origin()
    {
        var centred = Lay("мир", new TextLayoutSettings { Alignment = TextAlignment.MiddleCenter });
        var right = Lay("мир", new TextLayoutSettings { Alignment = TextAlignment.BottomRight });

        Assert.Equal(-centred.Lines[0].Width / 2f, centred.Characters[0].Origin.X, 4);
        Assert.Equal(0f, right.Lines[0].X + right.Lines[0].Width, 4);
        Assert.Equal(0f, right.Lines[0].Baseline + right.Lines[0].Descent, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.8f)]
    public void Line_spacing_scales_the_distance_between_baselines(float spacing)
    {
        var layout = Lay("а\nб", new TextLayoutSettings { LineSpacing = spacing, FontSize = 2f });

        // At font size 2, a spacing of 1.5 puts the baselines 3 line heights apart and 0.8 puts
        // them 1.6 apart.
        Assert.Equal(TestFonts.Sans.LineHeight * 2f * spacing, layout.Lines[0].Baseline - layout.Lines[1].Baseline, 4);
    }

    [Fact]
    public void The_bounds_are_the_union_of_the_visible_ink()
    {
        var layout = Lay("ёж Ёж\nой", new TextLayoutSettings { Alignment = TextAlignment.TopLeft });

        // The space and the break have no ink and must stay out of the union. Aggregate without a
        // seed throws on an empty sequence, so the text needs at least one visible letter.
        var visible = layout.Characters.Where(c => c.IsVisible).ToList();
        var min = visible.Select(c => c.InkMin).Aggregate(Vector2.Min);
        var max = visible.Select(c => c.InkMax).Aggregate(Vector2.Max);
        Assert.Equal(min, new Vector2(layout.TextBounds.Min.X, layout.TextBounds.Min.Y));
        Assert.Equal(max, new Vector2(layout.TextBounds.Max.X, layout.TextBounds.Max.Y));
        Assert.Equal(0f, layout.TextBounds.Size.Z);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(40f)]
    public void Bounds_grow_in_proportion_to_the_font_size(float size)
    {
        var unit = Lay("Ё", new TextLayoutSettings { FontSize = 1f }).TextBounds.Size;
        var scaled = Lay("Ё", new TextLayoutSettings { FontSize = size }).TextBounds.Size;

        Assert.Equal(unit.X * size, scaled.X, 3);
        Assert.Equal(unit.Y * size, scaled.Y, 3);
        // Ties the scale to the font: at size 1 the bounds are as tall as the glyph's own ink, so
        // the proportion above can't hold with a wrong unit.
        Assert.Equal(TestFonts.Sans.GetGlyph('Ё').InkMax.Y - TestFonts.Sans.GetGlyph('Ё').InkMin.Y, unit.Y, 4);
    }

    /// <summary>
    /// Spaces and breaks count as characters but leave no ink, so the bounds must collapse to zero
    /// size.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n ")]
    public void Text_without_ink_has_empty_bounds(string text)
    {
        var layout = Lay(text);

        Assert.Equal(Vector3.Zero, layout.TextBounds.Size);
    }

    [Fact]
    public void Truncation_hides_the_lines_that_fall_below_the_box()
    {
        // At the default size, a height of 2.5 has room for two lines but not for the third.
        var settings = new TextLayoutSettings { RectSize = new Vector2(10f, 2.5f), Alignment = TextAlignment.TopLeft, Overflow = TextOverflowMode.Truncate };
        var truncated = Lay("раз\nдва\nтри", settings);
        var overflowing = Lay("раз\nдва\nтри", settings with { Overflow = TextOverflowMode.Overflow });

        // Truncating hides characters without removing them: three words of 3 letters and two
        // breaks still make 11, so indices stay valid.
        Assert.Equal(11, truncated.CharacterCount);
        Assert.Equal([0, 1], truncated.Characters.Where(c => c.IsVisible).Select(c => c.LineIndex).Distinct());
        Assert.Equal([0, 1, 2], overflowing.Characters.Where(c => c.IsVisible).Select(c => c.LineIndex).Distinct());
        // Hidden characters no longer add ink, so the truncated bounds end higher.
        Assert.True(truncated.TextBounds.Min.Y > overflowing.TextBounds.Min.Y);
    }

    [Fact]
    public void A_rebuild_replaces_the_previous_result()
    {
        var layout = Lay("длинный текст\nв две строки");

        // Build is called directly to reuse the same instance, so the font that Lay would fill in
        // has to be given here.
        layout.Build("ок", new TextLayoutSettings { Font = TestFonts.Sans });

        Assert.Equal(2, layout.CharacterCount);
        Assert.Single(layout.Lines);
        Assert.Equal("ок", layout.ShownText);
    }

    [Fact]
    public void Characters_outside_the_font_draw_its_missing_glyph_box()
    {
        // U+E000 lies in the private use area and stands for a character the font can't draw.
        var layout = Lay("a\uE000b");

        Assert.Equal(3, layout.CharacterCount);
        Assert.True(layout.Characters[1].IsVisible);
        // The box must take up room, or the next letter would be laid over it.
        Assert.True(layout.Characters[1].Advance > 0f);
    }
}
