using System.Numerics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>A free place round the puzzle that an exploded piece flies to.</summary>
public interface IPuzzleActionSlot
{
    IPuzzleActionSlotAmount SlotAmount();

    void SetDragDrop(DragDropPosition? dragDrop);

    void ApplyPosition();

    bool CanFit(Vector2 size);
}

/// <summary>How far a piece has flown to its slot, 0 to 1.</summary>
public interface IPuzzleActionSlotAmount
{
    void SetAmount(float amount);
}
