namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>A dragged item moved.</summary>
public sealed record DragEvent(Drag Drag);
