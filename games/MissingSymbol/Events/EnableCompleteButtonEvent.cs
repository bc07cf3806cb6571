namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The child has done something in a free-play stage: its complete button may show.</summary>
public readonly record struct EnableCompleteButtonEvent;
