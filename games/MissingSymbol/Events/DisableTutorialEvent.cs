namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The child has acted in a stage: its tutorial hand goes.</summary>
public readonly record struct DisableTutorialEvent;
