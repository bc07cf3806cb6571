using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The explosion's progress, 0 to 1, driven by its animation: after every frame's updates each piece's flight is set to it.</summary>
public sealed class PuzzleExploderAnimatorAmount : Behaviour, ILateUpdate
{
    private IPuzzleActionSlotAmount[]? _slots;

    public float Amount { get; set; }

    /// <summary>Takes every slot's flight record now (its start position and scale); none ends the driving.</summary>
    public void SetSlots(IPuzzleActionSlot[]? slots) => _slots = slots?.Select(s => s.SlotAmount()).ToArray();

    public void OnLateUpdate()
    {
        if (_slots is null)
        {
            return;
        }

        foreach (var slot in _slots)
        {
            slot.SetAmount(Amount);
        }
    }
}
