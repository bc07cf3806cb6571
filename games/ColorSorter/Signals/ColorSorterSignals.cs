using EduTumbli.EduGames.ColorSorter.Inventory;

namespace EduTumbli.EduGames.ColorSorter.Signals;

/// <summary>The finger went down on an item.</summary>
public sealed record DragStartSignal(DraggableItem Item);

/// <summary>The finger that dragged an item was lifted.</summary>
public sealed record DropSignal(DraggableItem Item);
