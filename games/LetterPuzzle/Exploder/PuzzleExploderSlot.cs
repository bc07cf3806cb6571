using System.Numerics;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>A slot that takes pieces smaller than its size in both directions.</summary>
public sealed class PuzzleExploderSlot : Behaviour, IPuzzleActionSlot
{
    private PuzzleExploderSlotAmount? _slotAmount;

    /// <summary>The largest piece the slot takes (exclusive), in the units of <see cref="DragDropPosition.Size"/>.</summary>
    public Vector2 Size { get; set; } = new(2f, 2f);

    public DragDropPosition? DragDrop { get; private set; }

    public IPuzzleActionSlotAmount SlotAmount() => _slotAmount = new PuzzleExploderSlotAmount(this);

    public void SetDragDrop(DragDropPosition? dragDrop) => DragDrop = dragDrop;

    public void ApplyPosition() => ApplyPosition(Transform.Position);

    public void ApplyPosition(Vector3 position)
    {
        if (DragDrop is { } piece)
        {
            piece.position = position;
        }
    }

    public void ApplyScale(Vector3 scale)
    {
        if (DragDrop is { } piece)
        {
            piece.Transform.LocalScale = scale;
        }
    }

    public bool CanFit(Vector2 size) => size.X < Size.X && size.Y < Size.Y;
}
