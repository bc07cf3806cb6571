using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>The explosion's animation: runs the progress of <see cref="Amount"/> from 0 to 1 with a burst at the start.</summary>
public sealed class PuzzleExploderAnimator : Behaviour
{
    public PuzzleExploderAnimatorAmount? Amount { get; set; }

    public float Duration { get; set; } = 0.8f;

    public async Promise RunAsync()
    {
        var amount = Amount ?? throw new InvalidOperationException($"'{Name}' has nothing to drive.");
        amount.Amount = 0f;
        await Tween.To(() => amount.Amount, v => amount.Amount = v, 1f, Duration).SetEase(Ease.OutCubic).SetLink(SceneObject).ToPromise();
        amount.Amount = 1f;
    }
}
