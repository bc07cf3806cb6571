/*
 * Checks how GameFonts.Install registers the reading font in the font library of a test world,
 * once with the real content folder and once with a folder that lacks the font file. The second
 * case must still give a usable font and leave an error in the log.
 */
using EduTumbli.GameCore.Content;
using Galvor.Framework.Tests.Core;
using Galvor.Framework.Tests.Support;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Tumbli.Game.Tests.Content;

public sealed class GameFontsTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_reading_font_comes_from_the_content_with_every_letter_of_both_alphabets_and_its_highlight_preset()
    {
        var library = FontLibrary.Of(_world.Host);
        GameFonts.Install(library, RepoPaths.Content);

        Assert.True(library.TryGetFont("Franxurter", out var font));
        Assert.Equal(Path.Combine(RepoPaths.Content, "fonts", "Andika-Regular.ttf"), font.FilePath);
        var letters = "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюяABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
        // Upper and lower case are both tested, and a failure names the missing glyph.
        Assert.All(letters, letter => Assert.True(font.HasGlyph(letter), $"no glyph for '{letter}'"));
        Assert.True(library.TryGetMaterial("FranxurterH", out _));
        // Rules out the fallback, since a lookup by name also succeeds when the default font has
        // been registered under it.
        Assert.NotSame(font, library.DefaultFont);
    }

    [Fact]
    public void Without_the_shipped_file_the_reading_font_is_the_default_one_and_the_fault_is_logged()
    {
        var library = FontLibrary.Of(_world.Host);
        GameFonts.Install(library, Path.Combine(RepoPaths.Content, "no-such-folder"));

        Assert.True(library.TryGetFont("Franxurter", out var font));
        Assert.Same(library.DefaultFont, font);
        Assert.Contains(_world.Logged(LogLevel.Error), entry => entry.Message.Contains("Andika-Regular.ttf", StringComparison.Ordinal));
    }
}
