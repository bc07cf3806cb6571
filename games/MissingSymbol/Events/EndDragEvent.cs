namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>The drag of an enabled item ended; every drop target of the scene decides its fate.</summary>
public sealed record EndDragEvent(Drag Drag);
