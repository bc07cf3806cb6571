using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The root of a letter puzzle: when injected it has the scene's factory make its presenter over
/// the parts under <see cref="PartsParent"/>. It shows, explodes and finishes the puzzle through the
/// root's <see cref="PuzzleAnimator"/>; a root without one shows no animation.
/// </summary>
public sealed class PuzzleView : Behaviour
{
    private PuzzlePresenter? _presenter;

    public Transform? PartsParent { get; set; }

    public PuzzlePresenter Presenter => _presenter ?? throw new InvalidOperationException($"The puzzle '{Name}' was not made through the container.");

    [Inject]
    public void Construct(PuzzlePresenterFactory puzzlePresenterFactory)
    {
        ArgumentNullException.ThrowIfNull(puzzlePresenterFactory);
        _presenter = puzzlePresenterFactory.Create(this, PartsParent ?? Transform);
    }

    /// <summary>Shows or hides the puzzle; every part's shaking is stopped either way.</summary>
    public void SetVisible(bool visible)
    {
        if (!TryGetComponent<PuzzleAnimator>(out var animator))
        {
            return;
        }

        animator.SetVisible(visible);
        foreach (var part in PartAnimators())
        {
            part.SetShakeValue(true);
        }
    }

    public void Explode()
    {
        if (!TryGetComponent<PuzzleAnimator>(out var animator))
        {
            return;
        }

        animator.Explode();
        foreach (var part in PartAnimators())
        {
            part.SetShakeValue(false);
        }
    }

    public Promise SetFinish()
    {
        if (TryGetComponent<PuzzleAnimator>(out var animator))
        {
            return animator.SetFinish();
        }

        var done = new Promise();
        done.SetResult();
        return done;
    }

    private List<PuzzlePartAnimator> PartAnimators()
    {
        var parts = new List<PuzzlePartAnimator>();
        SceneObject.GetComponentsInChildren(parts);
        return parts;
    }
}
