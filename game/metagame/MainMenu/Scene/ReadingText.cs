using EduTumbli.GameCore.Content;
using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// Sets the text on its object in the typeface for beginning readers, so a letter's text stays the
/// bare letter (no font tags) for the code that reads it back; without the shipped typeface the
/// text keeps the default font.
/// </summary>
public sealed class ReadingText : Behaviour
{
    protected override void OnCreated()
    {
        if (GetComponent<TextRenderer>() is { } text && FontLibrary.Of(Host).TryGetFont(GameFonts.ReadingFont, out var font))
        {
            text.Font = font;
        }
    }
}
