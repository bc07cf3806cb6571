namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The right letter reached the gap.</summary>
public sealed record RightEvent(Drag Drag);
