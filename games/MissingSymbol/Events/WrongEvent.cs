namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A wrong letter reached the gap.</summary>
public sealed record WrongEvent(Drag Drag);
