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
        new(PlayLog, "FindOddWardrobe", "Signal EraseInputSignal was fired with no subscriber", "SeasonWalk's rubbed bush fires its signals unheard (g3-small)"),
        new(PlayLog, "FindOddWardrobe", "Signal PictureErasedSignal was fired with no subscriber", "SeasonWalk's rubbed bush fires its signals unheard (g3-small)"),
        new(PlayLog, "TypeSorter", "Signal ReturnSignal was fired with no subscriber", "TypeSorter's return signal after a right drop is unheard (g3-small)"),
        new(PlayLog, "SymbolJourneyUnderwater", "SortingLayers: no layer \"Darken\" was set up", "SymbolJourney's darkening layer is not set up (g3-small)"),
        new(PlayLog, "SymbolJourneySpace", "SortingLayers: no layer \"Darken\" was set up", "SymbolJourney's darkening layer is not set up (g3-small)"),
    ];

    /// <summary>The open fault of <paramref name="check"/> at <paramref name="where"/> whose text is in <paramref name="what"/>, if there is one.</summary>
    public static KnownFault? Excusing(string check, string where, string what) =>
        Open.FirstOrDefault(f => f.Check == check && f.Where == where && what.Contains(f.Fragment, StringComparison.Ordinal));
}

/// <summary>One open fault: the check that sees it, where, a piece of the text the check reports for it, and the mend it waits for.</summary>
public sealed record KnownFault(string Check, string Where, string Fragment, string Mend);
