namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A free-play stage's complete button was tapped, or a medicine was put on.</summary>
public readonly record struct CompleteEvent;
