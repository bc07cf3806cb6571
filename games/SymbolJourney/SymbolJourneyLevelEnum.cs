namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>The two journeys: under water in a submarine, and in space.</summary>
public enum SymbolJourneyLevelEnum
{
    Underwater = 0,
    Space = 1,
}
