namespace EduTumbli.EduGames.Core;

/// <summary>
/// The bands a mini-game scene draws in under its main camera, back to front. A scene gives each
/// of its pictures the band it belongs to, plus a small step within the band where two pictures of
/// one band must lie in a set order (<c>SortingBands.Pieces + 1</c>): at most
/// <see cref="Width"/> - 1 steps, so that a band never reaches into the next. The tutorial hands
/// draw through a camera of their own, above all of these.
/// </summary>
public static class SortingBands
{
    /// <summary>How many orders each band holds.</summary>
    public const int Width = 20;

    /// <summary>The picture the scene stands on: the landscape, the room, the page.</summary>
    public const int Backdrop = -100;

    /// <summary>What dresses the backdrop and takes no part in play: clouds, trees, frames.</summary>
    public const int Decor = -60;

    /// <summary>Where pieces go or are found: slots, boxes, outlines, targets, the picture played on.</summary>
    public const int Places = 0;

    /// <summary>What the child moves or taps: cards, letters, animals, the characters.</summary>
    public const int Pieces = 20;

    /// <summary>What plays over the pieces: a piece held by the finger, sparkles, stars, a flight to the sun.</summary>
    public const int Effects = 40;

    /// <summary>Above the play: the board of the intro, the windows of progress, the end of the round.</summary>
    public const int Overlay = 60;
}
