namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The journeys of the game: entry 0 is under water, entry 1 in space.</summary>
public sealed class SymbolJourneyContentConfig
{
    public IReadOnlyList<SymbolJourneyLevelSettings> LevelsList { get; init; } = [];
}
