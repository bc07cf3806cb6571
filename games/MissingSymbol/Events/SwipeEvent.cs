namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A dragged tool rubs over the animal.</summary>
public sealed record SwipeEvent;
