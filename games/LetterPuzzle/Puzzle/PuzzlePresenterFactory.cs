using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Has the container make a puzzle's presenter for its view (sounds and speaker injected) and gives it the parts under the parent.</summary>
public sealed class PuzzlePresenterFactory(IInstantiator container)
{
    private readonly IInstantiator _container = container ?? throw new ArgumentNullException(nameof(container));

    public PuzzlePresenter Create(PuzzleView view, Transform partsParent)
    {
        var presenter = _container.Instantiate<PuzzlePresenter>(view);
        presenter.SetPuzzleParts(partsParent);
        return presenter;
    }
}
