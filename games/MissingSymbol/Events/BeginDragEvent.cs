namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A drag began on an enabled item.</summary>
public sealed record BeginDragEvent(Drag Drag);
