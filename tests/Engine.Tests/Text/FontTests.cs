/*
 * Checks font loading, glyph lookup, vertical metrics, kerning, the placeholder and the search for
 * fonts by name against a real DejaVu file. Tests that just read glyphs share TestFonts.Sans; the
 * threading test loads a font of its own, and the locator tests work on copies in a TempFolder.
 * Where a fallback should be logged, an EngineHost is created first and its Log is read after the
 * call. BrokenFiles feeds damaged bytes to Font.TryCreate here and, written to disk, to
 * Font.TryLoad in MappedFontTests.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

[Collection(TestFonts.Collection)]
public sealed class FontTests
{
    /// <summary>
    /// The "AV Ta" near the end repeats letters of the alphabets, which is why the atlas check
    /// below runs over Distinct characters.
    /// </summary>
    private const string Alphabets = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz AV Ta 0123456789";

    [Fact]
    public async Task One_font_laid_out_from_many_threads_at_once_gives_every_thread_the_serial_layout_and_packs_each_glyph_once()
    {
        const int Threads = 8;
        var reference = new TextLayout();
        reference.Build(Alphabets, new TextLayoutSettings { Font = TestFonts.Sans, FontSize = 1f });
        // Value tuples let Assert.Equal compare the sequences element by element with exact
        // floats, so even a tiny difference in a position fails.
        var expected = reference.Characters.Select(c => (c.Codepoint, c.Origin, c.QuadMin, c.QuadMax)).ToArray();
        for (var round = 0; round < 5; round++)
        {
            // A font of its own, its caches empty, so the threads race to fill them.
            Assert.True(Font.TryLoad(TestFonts.Sans.FilePath!, out var font, out _));
            // Nobody passes the barrier until all eight threads have arrived, so their first
            // builds start together on empty caches.
            using var start = new Barrier(Threads);
            // LongRunning asks for dedicated threads, so that eight tasks blocked in the barrier
            // do not wait for the pool to grow. Thread t starts at character 17t of 137: thread 1
            // at 'Р', thread 7 at index 119. A rotation keeps the characters and changes just
            // their order, so the threads ask for the same glyphs at different moments.
            var layouts = Enumerable.Range(0, Threads).Select(t => Task.Factory.StartNew(() =>
            {
                // Each thread walks the characters from its own starting point, so misses collide.
                var text = Alphabets[(t * 17 % Alphabets.Length)..] + Alphabets[..(t * 17 % Alphabets.Length)];
                var layout = new TextLayout();
                start.SignalAndWait();
                layout.Build(text, new TextLayoutSettings { Font = font, FontSize = 1f });
                // This second layout is the one compared: it has the character order of the
                // reference, while the rotated text puts the same letters at other positions.
                layout.Build(Alphabets, new TextLayoutSettings { Font = font, FontSize = 1f });
                return layout.Characters.Select(c => (c.Codepoint, c.Origin, c.QuadMin, c.QuadMax)).ToArray();
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToArray();

            foreach (var layout in await Task.WhenAll(layouts))
            {
                Assert.Equal(expected, layout);
            }

            var placed = new List<AtlasGlyph>();
            // Glyphs without ink, such as the space, get no place in the atlas, so TryGet would
            // return false for them.
            foreach (var glyph in Alphabets.Distinct().Select(c => font.GetGlyph(c)).Where(g => !g.IsEmpty))
            {
                Assert.True(font.Atlas.TryGet(glyph, out var place));
                placed.Add(place);
            }

            // A glyph packed twice by two racing threads would push GlyphCount above the list. The
            // equality also rests on the characters having distinct glyphs: two sharing one would
            // be listed twice and counted once.
            Assert.Equal(placed.Count, font.Atlas.GlyphCount);
            for (var i = 0; i < placed.Count; i++)
            {
                // Starting at i + 1 visits each pair once and never compares a glyph with itself.
                // Rectangles matter within one page alone, since Uv coordinates start again on
                // each page.
                for (var j = i + 1; j < placed.Count; j++)
                {
                    Assert.False(placed[i].Page == placed[j].Page && placed[i].Uv.Overlaps(placed[j].Uv), $"two glyphs share atlas pixels in round {round}");
                }
            }
        }
    }

    [Theory]
    [InlineData('Ё')]
    [InlineData('ё')]
    [InlineData('Ж')]
    [InlineData('ж')]
    [InlineData('Я')]
    [InlineData('щ')]
    [InlineData('A')]
    [InlineData('z')]
    public void The_system_font_has_its_own_glyph_for_Cyrillic_and_Latin_letters(char letter)
    {
        var font = TestFonts.Sans;

        Assert.True(font.HasGlyph(letter));
        var glyph = font.GetGlyph(letter);
        Assert.False(glyph.IsEmpty);
        // The limits are in ems, so they do not depend on a font size, and they are loose enough
        // for a narrow z and a wide щ alike.
        Assert.True(glyph.Advance > 0.3f && glyph.Advance < 1.2f, $"advance {glyph.Advance} em");
    }

    [Fact]
    public void Vertical_metrics_are_in_ems_around_the_baseline()
    {
        var font = TestFonts.Sans;

        Assert.InRange(font.Ascent, 0.7f, 1.1f);
        Assert.InRange(font.Descent, -0.4f, -0.1f);
        // Descent is negative, so subtracting it adds the depth below the baseline: an ascent of
        // 0.9, a descent of -0.2 and no gap give a line height of 1.1.
        Assert.Equal(font.Ascent - font.Descent + font.LineGap, font.LineHeight, 5);
    }

    [Fact]
    public void A_capital_with_a_diaeresis_reaches_higher_than_a_lower_case_letter_and_both_sit_on_the_baseline()
    {
        var font = TestFonts.Sans;
        var yo = font.GetGlyph('Ё');
        var zhe = font.GetGlyph('ж');
        var capitalE = font.GetGlyph('Е');

        Assert.True(yo.InkMax.Y > capitalE.InkMax.Y, "the dots stand above the capital");
        Assert.True(capitalE.InkMax.Y > zhe.InkMax.Y);
        // Y grows upwards from the baseline at 0; the 0.02 em either way allows for outlines that
        // end slightly above or below it.
        Assert.InRange(yo.InkMin.Y, -0.02f, 0.02f);
        Assert.InRange(zhe.InkMin.Y, -0.02f, 0.02f);
    }

    [Fact]
    public void Space_has_an_advance_but_no_ink()
    {
        var space = TestFonts.Sans.GetGlyph(' ');

        // An empty glyph is not a missing one: it has nothing to draw but still moves the pen by
        // its advance.
        Assert.True(space.IsEmpty);
        Assert.True(space.Advance > 0f);
    }

    [Fact]
    public void Kerning_pulls_a_capital_A_and_V_together()
    {
        var font = TestFonts.Sans;

        // A negative value moves the second letter closer to the first. The pair H and H is the
        // control: a pair without kerning must give exactly 0.
        Assert.True(font.GetKerning(font.GetGlyph('A'), font.GetGlyph('V')) < 0f);
        Assert.Equal(0f, font.GetKerning(font.GetGlyph('H'), font.GetGlyph('H')));
    }

    /// <summary>
    /// Public and static because MemberData reads it, here and from MappedFontTests. It needs the
    /// DejaVu font installed as soon as the cases are listed.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var real = File.ReadAllBytes(TestFonts.Sans.FilePath!);
        // The copy keeps real intact: the slices below are cut from it after the flip and must
        // still begin with the genuine signature.
        var flipped = (byte[])real.Clone();
        // Inverting all the bits of the first byte is certain to change it, whatever its value
        // was.
        flipped[0] ^= 0xFF;
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "a PNG header", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52] },
            { "the first 64 bytes of a font", real[..64] },
            { "half a font", real[..(real.Length / 2)] },
            { "a font with a broken signature", flipped },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Bytes_that_are_no_whole_font_are_refused_with_a_reason(string what, byte[] bytes)
    {
        // A refusal has to arrive as false, a null font and a reason that is not blank. An
        // exception would fail the case too, even for the empty array.
        Assert.False(Font.TryCreate(what, bytes, null, out var font, out var error));
        Assert.Null(font);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_refused_with_a_reason()
    {
        // The new Guid in the name makes sure that no such file exists.
        Assert.False(Font.TryLoad(Path.Combine(Path.GetTempPath(), "no-such-font-" + Guid.NewGuid() + ".ttf"), out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void The_placeholder_draws_every_letter_as_the_same_box()
    {
        var font = Font.CreatePlaceholder();

        Assert.True(font.IsPlaceholder);
        var a = font.GetGlyph('Ж');
        var b = font.GetGlyph('q');
        Assert.Equal(a.InkMin, b.InkMin);
        Assert.Equal(a.InkMax, b.InkMax);
        Assert.False(a.IsEmpty);
        // The box stands in for inked characters alone; the space stays empty, and a positive line
        // height keeps lines of placeholder text from falling onto one another.
        Assert.True(font.GetGlyph(' ').IsEmpty);
        Assert.True(font.LineHeight > 0f);
    }

    [Fact]
    public void The_locator_finds_a_font_file_by_name_in_any_letter_case_below_its_folders()
    {
        using var folder = new TempFolder();
        // Two folder levels below the root, so a search of the top folder alone would miss the
        // copy.
        var nested = Directory.CreateDirectory(Path.Combine(folder.Path, "truetype", "test"));
        var copy = Path.Combine(nested.FullName, "MyFont.ttf");
        File.Copy(TestFonts.Sans.FilePath!, copy);
        var locator = new FontLocator([folder.Path]);

        // The result carries the spelling on disk, MyFont.ttf, not the one that was asked for.
        Assert.Equal(copy, locator.FindFile("myfont.TTF"));
        Assert.Null(locator.FindFile("Other.ttf"));
        // The file does exist at this relative path, yet a name with folders in it finds nothing,
        // and neither does one that climbs out with "..".
        Assert.Null(locator.FindFile(Path.Combine("truetype", "test", "MyFont.ttf")));
        Assert.Null(locator.FindFile(Path.Combine("..", "MyFont.ttf")));
    }

    [Fact]
    public void No_font_to_be_found_logs_an_error_and_gives_the_placeholder()
    {
        // The locator is not handed the host, yet its messages are read from host.Log, so the host
        // must exist before the load.
        using var host = new EngineHost();
        using var folder = new TempFolder();
        // Naming an empty folder confines the search; a locator with its default folders could
        // find the installed DejaVuSans.ttf.
        var locator = new FontLocator([folder.Path]);

        var font = locator.LoadFirstOrPlaceholder(["DejaVuSans.ttf", "NotoSans-Regular.ttf"]);

        Assert.True(font.IsPlaceholder);
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("DejaVuSans.ttf", error.Message, StringComparison.Ordinal);
        Assert.Contains("placeholder", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_candidate_is_skipped_with_a_warning_for_the_next_one()
    {
        using var host = new EngineHost();
        using var folder = new TempFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, "Broken.ttf"), [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13]);
        File.Copy(TestFonts.Sans.FilePath!, Path.Combine(folder.Path, "Good.ttf"));
        var locator = new FontLocator([folder.Path]);

        var font = locator.LoadFirstOrPlaceholder(["Broken.ttf", "Good.ttf"]);

        Assert.False(font.IsPlaceholder);
        // A font loaded from a file is named after it without the extension.
        Assert.Equal("Good", font.Name);
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Broken.ttf", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_default_font_asked_for_by_several_threads_at_once_is_one_font()
    {
        // The program's worker and the first frame may both be the first to ask.
        var library = new FontLibrary(new FontLocator([Path.GetDirectoryName(TestFonts.Sans.FilePath!)!]));
        // The tasks run on the thread pool and block here, so none asks for the font until the
        // pool has all eight running.
        using var start = new Barrier(8);

        var fonts = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            start.SignalAndWait();
            return library.DefaultFont;
        })));

        // One distinct entry means that no thread got a font built in parallel, and the later read
        // shows that the same one was kept.
        Assert.Single(fonts.Distinct());
        Assert.Same(fonts[0], library.DefaultFont);
    }

    [Fact]
    public void A_named_font_that_is_missing_falls_back_to_the_default_font_with_an_error()
    {
        using var host = new EngineHost();
        using var folder = new TempFolder();
        // Setting DefaultFont gives the fallback a known font, since the empty folder offers none
        // to load.
        var library = new FontLibrary(new FontLocator([folder.Path])) { DefaultFont = TestFonts.Sans };

        var font = library.LoadFont("Title", "NoSuchTitleFont.ttf");

        Assert.Same(TestFonts.Sans, font);
        // The fallback is registered under the requested name, so later lookups succeed, and
        // "title" finds "Title" because letter case is ignored.
        Assert.True(library.TryGetFont("title", out var registered));
        Assert.Same(font, registered);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Title", StringComparison.Ordinal));
    }
}
