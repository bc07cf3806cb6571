using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>A set of slots laid out for up to <see cref="SlotCount"/> pieces: the slots on its object and its active descendants.</summary>
public sealed class PuzzleExploderLayer : Behaviour
{
    public int SlotCount { get; set; }

    public IPuzzleActionSlot[] GetSlots()
    {
        var slots = new List<IPuzzleActionSlot>();
        SceneObject.GetComponentsInChildren(slots);
        return [.. slots];
    }
}
