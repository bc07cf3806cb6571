/*
 * Checks how TextLayout.Build reads rich text tags and what look each shown character ends up
 * with. Lay builds a layout with the shared Sans font, and the tests read ShownText and the
 * per-character colour, size, font, material preset and source index. Tests with font or material
 * tags also pass a FontLibrary, which resolves the names; those that expect warnings create an
 * EngineHost first to collect the log.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

[Collection(TestFonts.Collection)]
public sealed class RichTextTests
{
    private static readonly Color s_red = new(1f, 0f, 0f);
    private static readonly Color s_blue = new(0f, 0f, 1f);
    private static readonly Color s_green = new(0f, 1f, 0f);

    private static TextLayout Lay(string text, TextLayoutSettings? settings = null, FontLibrary? library = null)
    {
        var layout = new TextLayout();
        // The with expression puts Sans over any Font in the settings passed in, so a test changes
        // the font through tags, not through settings.
        layout.Build(text, (settings ?? new TextLayoutSettings()) with { Font = TestFonts.Sans }, library);
        return layout;
    }

    /// <summary>
    /// A tag disappears only if its whole form is valid: a colour needs # and a full set of hex
    /// digits, a size needs a percentage that is not negative, and a font needs a name. Closing
    /// tags vanish even with nothing open. In the last case the first &lt; starts no tag and is
    /// shown, the colour tag inside is taken out, and the leftover &gt; completes "&lt;&gt;".
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>м</color>ама", "мама")]
    [InlineData("<COLOR=\"#ff0000\">м</Color>", "м")]
    [InlineData("<size=120%>а</size>б", "аб")]
    [InlineData("<font=\"Franxurter\" material=\"FranxurterH\">м</font>а", "ма")]
    [InlineData("<font=Serif>м</font>", "м")]
    [InlineData("</color></size></font>ок", "ок")]
    [InlineData("<b>жук</b>", "<b>жук</b>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=red>x", "<color=red>x")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=50>x", "<size=50>x")]
    [InlineData("<size=-5%>x", "<size=-5%>x")]
    [InlineData("<font=>x", "<font=>x")]
    [InlineData("<font=A colour=B>x", "<font=A colour=B>x")]
    [InlineData("<>", "<>")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    [InlineData("<<color=#FF0000>>", "<>")]
    public void Known_tags_are_taken_out_and_anything_else_is_shown_as_written(string text, string shown)
    {
        using var host = new EngineHost();
        // A locator without folders finds no files, so the font names in the cases cannot be
        // resolved; their tags must still vanish from the text.
        var layout = Lay(text, library: new FontLibrary(new FontLocator([])) { DefaultFont = TestFonts.Sans });

        Assert.Equal(shown, layout.ShownText);
        // Character entries are made for shown text alone, so a removed tag must leave none
        // behind.
        Assert.Equal(shown.Length, layout.CharacterCount);
        Assert.Equal(shown, string.Concat(layout.Characters.Select(c => c.Character)));
    }

    [Fact]
    public void Without_rich_text_tags_are_shown()
    {
        var layout = Lay("<color=#FF0000>м</color>", new TextLayoutSettings { RichText = false });

        Assert.Equal("<color=#FF0000>м</color>", layout.ShownText);
    }

    [Fact]
    public void Size_and_colour_tags_left_open_give_each_letter_its_own_look()
    {
        // The finishing word of a puzzle round writes every letter with its own open tags.
        var text = "<size=100%><color=#FF0000>м<size=100%><color=#0000FF>а<size=100%><color=#FF0000>м<size=120%><color=#0000FF>а";
        var layout = Lay(text, new TextLayoutSettings { FontSize = 2f });

        Assert.Equal("мама", layout.ShownText);
        Assert.Equal([s_red, s_blue, s_red, s_blue], layout.Characters.Select(c => c.Color));
        // 120% of the font size 2 is 2.4, and 100% leaves it at 2. No tag is closed, so a later
        // tag simply takes over from the one before.
        Assert.Equal([2f, 2f, 2f, 2.4f], layout.Characters.Select(c => c.PointSize));
    }

    [Fact]
    public void Closing_tags_return_to_the_look_outside_them()
    {
        var layout = Lay("<color=#FF0000>a<color=#00FF00>b</color>c</color>d", new TextLayoutSettings { Color = Color.White });

        // Colours nest: the first closing tag ends green and brings back red for c, not the white
        // of the settings, which returns with the second.
        Assert.Equal([s_red, s_green, s_red, Color.White], layout.Characters.Select(c => c.Color));
    }

    [Fact]
    public void A_tag_colour_keeps_its_own_alpha_times_the_text_alpha()
    {
        var layout = Lay("<color=#FF000080>a</color>b", new TextLayoutSettings { Color = new Color(1f, 1f, 1f, 0.5f) });

        // The tag's alpha 80 is hexadecimal, 128 of 255 or about 0.502; times the text's 0.5 that
        // gives about 0.251. The untagged b keeps the plain 0.5.
        Assert.Equal(0.5f * (128f / 255f), layout.Characters[0].Color.A, 4);
        Assert.Equal(1f, layout.Characters[0].Color.R);
        Assert.Equal(0.5f, layout.Characters[1].Color.A);
    }

    [Fact]
    public void A_size_span_scales_its_glyphs_and_the_size_is_restored_after_it()
    {
        var layout = Lay("ж<size=50%>ж</size>ж", new TextLayoutSettings { FontSize = 2f });
        var (big, small, after) = (layout.Characters[0], layout.Characters[1], layout.Characters[2]);

        Assert.Equal(1f, small.PointSize);
        Assert.Equal(2f, after.PointSize);
        Assert.Equal(big.Advance / 2f, small.Advance, 5);
        Assert.Equal((big.InkMax.Y - big.InkMin.Y) / 2f, small.InkMax.Y - small.InkMin.Y, 4);
        // Both sizes stand on one baseline, so the half-size letter is neither centred nor hung
        // from the top of the line.
        Assert.Equal(big.Baseline, small.Baseline);
    }

    [Fact]
    public void A_font_tag_picks_a_registered_font_and_material_preset()
    {
        var library = new FontLibrary(new FontLocator([])) { DefaultFont = TestFonts.Sans };
        library.RegisterFont("Franxurter", TestFonts.Serif);
        var preset = new Material(Shaders.TextDefault) { Name = "FranxurterH" };
        library.RegisterMaterial("FranxurterH", preset);

        var layout = Lay("ма<font=\"Franxurter\" material=\"FranxurterH\">м</font>а", library: library);

        // A single closing font tag ends the font and the material together: the last letter is
        // back to Sans and has no preset.
        Assert.Equal([TestFonts.Sans, TestFonts.Sans, TestFonts.Serif, TestFonts.Sans], layout.Characters.Select(c => c.Font));
        Assert.Equal([null, null, preset, null], layout.Characters.Select(c => c.MaterialPreset));
    }

    [Fact]
    public void An_unknown_font_or_preset_keeps_the_text_as_it_was_and_warns_once()
    {
        using var host = new EngineHost();
        var library = new FontLibrary(new FontLocator([])) { DefaultFont = TestFonts.Sans };

        var layout = Lay("<font=\"Nowhere\" material=\"NoPreset\">м</font><font=\"Nowhere\">а</font>", library: library);

        Assert.Equal("ма", layout.ShownText);
        Assert.All(layout.Characters, c => Assert.Same(TestFonts.Sans, c.Font));
        Assert.All(layout.Characters, c => Assert.Null(c.MaterialPreset));
        // The name Nowhere is used by two tags but logged once, so repeated tags do not flood the
        // log.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Nowhere'", StringComparison.Ordinal));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'NoPreset'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_font_tag_never_reads_a_path_it_names()
    {
        using var host = new EngineHost();
        // The locator gets the real DejaVu folder, so a refused path cannot be explained by the
        // file being out of reach.
        var library = new FontLibrary(new FontLocator([Path.GetDirectoryName(TestFonts.Sans.FilePath!)!])) { DefaultFont = TestFonts.Sans };

        var layout = Lay($"<font=\"{TestFonts.Sans.FilePath}\">a</font><font=\"../dejavu/DejaVuSans.ttf\">b</font><font=DejaVuSans>c</font>", library: library);

        Assert.Same(TestFonts.Sans, layout.Characters[0].Font);
        Assert.Same(TestFonts.Sans, layout.Characters[1].Font);
        // The bare name, given without an extension, is looked up and loaded as a separate Font.
        // NotSame therefore tells a real load from the fallback, which would be the shared Sans
        // object.
        Assert.NotSame(TestFonts.Sans, layout.Characters[2].Font);
        Assert.Equal("DejaVuSans", layout.Characters[2].Font.Name);
    }

    [Fact]
    public void Source_indices_point_past_the_tags_into_the_written_text()
    {
        var text = "<color=#FF0000>м</color>а";
        var layout = Lay(text);

        // The opening tag is 15 characters long, so м is at index 15; the closing tag fills 16 to
        // 23, and а is at 24.
        Assert.Equal('м', text[layout.Characters[0].SourceIndex]);
        Assert.Equal('а', text[layout.Characters[1].SourceIndex]);
    }
}
