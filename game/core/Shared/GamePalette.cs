using Tumbli.Engine.Mathematics;

namespace EduTumbli.Shared;

/// <summary>The colours the menus and the games share: the ink of outlines and letters, and the sky behind the pictures.</summary>
public static class GamePalette
{
    /// <summary>The ink of the pictures' outlines, of letters and of text on light ground.</summary>
    public static readonly Color Ink = new(0.17f, 0.17f, 0.23f, 1f);

    /// <summary>The sky the start-up screen, the main menu and most game scenes stand on.</summary>
    public static readonly Color Sky = new(0.55f, 0.78f, 0.93f, 1f);
}
