using Galvor.Core.Asyncs;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Flies every piece to its slot along the explosion's animation, then puts each exactly on its slot.</summary>
public sealed class PuzzleAnimatorExploder : PuzzleExploder
{
    public PuzzleExploderAnimator? Animator { get; set; }

    public PuzzleExploderAnimatorAmount? AnimatorAmount { get; set; }

    protected override async Promise ExplodeAsync(IPuzzleActionSlot[] slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var amount = AnimatorAmount ?? throw new InvalidOperationException($"'{Name}' has no explosion progress.");
        amount.SetSlots(slots);
        await (Animator ?? throw new InvalidOperationException($"'{Name}' has no explosion animation.")).RunAsync();
        amount.SetSlots(null);
        foreach (var slot in slots)
        {
            slot.ApplyPosition();
        }
    }
}
