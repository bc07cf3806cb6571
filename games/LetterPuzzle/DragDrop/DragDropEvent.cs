namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>What a drag event carries: the drag component that raised it.</summary>
public readonly record struct DragDropEventArgs(DragDrop sender);

/// <summary>A handler of a drag component's begin, step or end.</summary>
public delegate void DragDropEvent(DragDropEventArgs args);
