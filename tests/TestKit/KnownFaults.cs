namespace Tumbli.TestKit;

/// <summary>
/// The games' faults that the kit's checks see and that are not mended yet, in one list: each names
/// the check, where it fails (a game id, or a scene at an aspect) and what fails, and is excused by
/// that check there and nowhere else, so the checks stay strict everywhere else. A mended fault is
/// taken off the list.
/// </summary>
public static class KnownFaults
{
    /// <summary>The check of a play-through's log: nothing at warning or above from the start to the return.</summary>
    public const string PlayLog = "play log";

    /// <summary>The check of the screen: what the child must touch lies on the screen, clear of the exit button, and takes a tap at its middle.</summary>
    public const string Screen = "screen";

    /// <summary>The open faults, each with the mend that is on its way.</summary>
    public static readonly IReadOnlyList<KnownFault> Open =
    [
        new(Screen, "LetterPuzzle 16:9", "a tap at the middle of Puzzles/", "the scattered pieces' boxes overlap, so a tap at the middle of one can take the piece beside it (not mended yet)"),
        new(Screen, "TapSymbol 4:3", "CandyArea/Candy is drawn at", "at 4:3 the still field's candies are cut by the top and left edges, one over the exit button (not mended yet)"),
        new(Screen, "TapSymbol 4:3", "Tutorial/Hands/TapTutorialHand is drawn at", "at 4:3 the hand on a candy by the left edge reaches past it (not mended yet)"),
        new(Screen, "Shadows 4:3", "Tutorial/Hands/DragDropTutorialHand is drawn at", "at 4:3 the hand on the bottom row reaches below the screen (not mended yet)"),
        new(Screen, "EggsSymbolWord 4:3", "Tutorial/Hands/DragDropTutorialHand is drawn at", "at 4:3 the hand on the bottom row reaches below the screen (not mended yet)"),
        new(Screen, "DragSymbolNature 4:3", "Tutorial/Hands/DragDropTutorialHand is drawn at", "at 4:3 the hand on the bottom row reaches below the screen (not mended yet)"),
        new(Screen, "FindDifferencePicture 4:3", "Tutorial/Hands/TapTutorialHand is drawn at", "at 4:3 the hand on the left picture reaches past the left edge (not mended yet)"),
    ];

    /// <summary>The open fault of <paramref name="check"/> at <paramref name="where"/> whose text is in <paramref name="what"/>, if there is one.</summary>
    public static KnownFault? Excusing(string check, string where, string what) =>
        Open.FirstOrDefault(f => f.Check == check && f.Where == where && what.Contains(f.Fragment, StringComparison.Ordinal));
}

/// <summary>One open fault: the check that sees it, where, a piece of the text the check reports for it, and the mend it waits for.</summary>
public sealed record KnownFault(string Check, string Where, string Fragment, string Mend);
