namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>A word and the address of its picture, which the scene loads before play.</summary>
public readonly record struct SymbolJourneyImageWordPair(string Image, string Word);
