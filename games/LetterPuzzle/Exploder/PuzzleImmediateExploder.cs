/*
 * Places the pieces within the call itself and returns a promise that is already complete, so the
 * base class's sequence carries straight on.
 */
using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Puts every piece on its slot at once.</summary>
public sealed class PuzzleImmediateExploder : PuzzleExploder
{
    protected override Promise ExplodeAsync(IPuzzleActionSlot[] slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        foreach (var slot in slots)
        {
            slot.ApplyPosition();
        }

        var done = new Promise();
        done.SetResult();
        return done;
    }
}
