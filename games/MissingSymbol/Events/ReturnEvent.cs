namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>An item must go back to where it rests; its own listeners take it there.</summary>
public sealed record ReturnEvent(Drag Drag);
