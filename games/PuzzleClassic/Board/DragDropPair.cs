namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>A cell's part and its place; paired once the part lies on its place.</summary>
public sealed class DragDropPair(DragPart dragController, DropPart dropController)
{
    public DragPart DragController { get; } = dragController;

    public DropPart DropController { get; } = dropController;

    public bool Paired { get; set; }
}
