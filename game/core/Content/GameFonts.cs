using Galvor.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.Content;

/// <summary>
/// The typeface of the letters and words a child reads, shipped in the content so the game looks
/// the same on every machine, registered under the name the highlighted texts ask for, with the
/// material preset of their picked-out letters. Other text keeps the library's default font, which
/// also stands in when the shipped file cannot be read.
/// </summary>
public static class GameFonts
{
    public const string ReadingFont = "Franxurter";
    public const string ReadingHighlight = "FranxurterH";
    public const string ReadingFontFile = "Andika-Regular.ttf";

    /// <summary>The picked-out letters' outline: the menus' dark plum, a third of the field's spread.</summary>
    public static readonly Color HighlightOutline = new(0.33f, 0.16f, 0.36f, 1f);

    public static void Install(FontLibrary library, string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(library);
        var path = Path.Combine(contentRoot, "fonts", ReadingFontFile);
        string? error = null;
        if (Shipped(contentRoot, ref error) is { } file && Font.TryLoad(file, out var font, out error))
        {
            library.RegisterFont(ReadingFont, font);
        }
        else
        {
            Log.Error($"GameFonts: '{path}' cannot be used ({error}); the reading font falls back to '{library.DefaultFont.Name}'.");
            library.RegisterFont(ReadingFont, library.DefaultFont);
        }

        var highlight = new Material(Shaders.TextDefault) { Name = ReadingHighlight };
        highlight.SetColor(TextRenderer.OutlineColorProperty, HighlightOutline);
        highlight.SetFloat(TextRenderer.OutlineWidthProperty, TextRenderer.MaxOutlineFieldWidth / 3f);
        library.RegisterMaterial(ReadingHighlight, highlight);
    }

    private static string? Shipped(string contentRoot, ref string? error)
    {
        try
        {
            return ContentAddress.ResolveFile(contentRoot, "fonts/" + ReadingFontFile);
        }
        catch (ArgumentException e)
        {
            error = e.Message;
            return null;
        }
    }
}
