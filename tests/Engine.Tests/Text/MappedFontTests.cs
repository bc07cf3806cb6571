/*
 * Compares fonts that Font.TryLoad reads from a file with a font built from the same bytes or
 * loaded earlier. AssertReadsAlike does the comparing, from metrics and glyph boxes to rendered
 * distance fields and kerning. Copied and damaged files go into a TempFolder that belongs to one
 * test, since xUnit creates a new instance of the class for each.
 */
using Tumbli.Engine.Text;

namespace Tumbli.Engine.Tests.Text;

/// <summary>
/// A font read from its file maps the file instead of copying it into memory, and reads the same as
/// a font made from the file's bytes; a file that is no whole font is refused with a reason, and
/// the font goes on reading after its file is removed.
/// </summary>
[Collection(TestFonts.Collection)]
public sealed class MappedFontTests : IDisposable
{
    /// <summary>
    /// The space sends a glyph without ink through RenderDistanceField too, and A and V are the
    /// pair whose kerning is compared.
    /// </summary>
    private const string Letters = "АБЖЯабжя AVTaWo0?";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_font_read_from_its_file_keeps_no_copy_of_it_and_reads_as_the_font_of_its_bytes()
    {
        var path = TestFonts.Sans.FilePath!;
        var bytes = File.ReadAllBytes(path);
        Assert.True(Font.TryCreate("bytes", bytes, null, out var copied, out _));

        // The counter covers this thread alone, so parallel tests do not disturb it. The file's
        // bytes and the copied font are allocated before it is read and do not count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(Font.TryLoad(path, out var mapped, out var error), error);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // For a file of 800,000 bytes the limit is 100,000, far too little for a copy of the
        // whole.
        Assert.True(allocated < bytes.Length / 8, $"{allocated} B allocated to read a file of {bytes.Length} B");
        Assert.Equal(path, mapped.FilePath);
        AssertReadsAlike(copied, mapped);
    }

    [Fact]
    public void A_font_goes_on_reading_after_its_file_is_removed()
    {
        var path = Path.Combine(_folder.Path, "copy.ttf");
        File.Copy(TestFonts.Sans.FilePath!, path);
        Assert.True(Font.TryLoad(path, out var font, out _));
        File.Delete(path);
        // Runs the finalizers of whatever nobody refers to any more; the font itself must keep
        // alive what it reads from.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        AssertReadsAlike(TestFonts.Sans, font);
    }

    [Theory]
    [MemberData(nameof(FontTests.BrokenFiles), MemberType = typeof(FontTests))]
    public void A_file_that_is_no_whole_font_is_refused_with_a_reason(string what, byte[] bytes)
    {
        var path = Path.Combine(_folder.Path, "broken.ttf");
        File.WriteAllBytes(path, bytes);

        Assert.False(Font.TryLoad(path, out var font, out var error), what);
        Assert.Null(font);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    private static void AssertReadsAlike(Font expected, Font actual)
    {
        Assert.Equal((expected.Ascent, expected.Descent, expected.LineGap), (actual.Ascent, actual.Descent, actual.LineGap));
        foreach (var c in Letters)
        {
            var e = expected.GetGlyph(c);
            var a = actual.GetGlyph(c);
            Assert.Equal((e.GlyphIndex, e.Advance, e.InkMin, e.InkMax), (a.GlyphIndex, a.Advance, a.InkMin, a.InkMax));
            var field = expected.RenderDistanceField(e, 32f, 4, 128, 16f, out var w, out var h, out _, out _);
            Assert.Equal(field, actual.RenderDistanceField(a, 32f, 4, 128, 16f, out var w2, out var h2, out _, out _));
            // Equal data alone would not prove equal shape: 24 values could be 4 by 6 or 6 by 4.
            Assert.Equal((w, h), (w2, h2));
        }

        Assert.Equal(expected.GetKerning(expected.GetGlyph('A'), expected.GetGlyph('V')), actual.GetKerning(actual.GetGlyph('A'), actual.GetGlyph('V')));
    }
}
