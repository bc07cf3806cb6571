using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// Owns a puzzle's model: a correct answer plays the placement sound and asks for a praise (spoken
/// only when the speaker's praise time-out allows); the last one completes <see cref="PuzzleComplete"/>.
/// </summary>
public sealed class PuzzlePresenter
{
    private readonly LetterPuzzleSoundsService _soundsService;
    private readonly ITaskSpeaker _taskSpeaker;

    public PuzzlePresenter(PuzzleView view, LetterPuzzleSoundsService soundsService, ITaskSpeaker taskSpeaker)
    {
        this.view = view ?? throw new ArgumentNullException(nameof(view));
        _soundsService = soundsService ?? throw new ArgumentNullException(nameof(soundsService));
        _taskSpeaker = taskSpeaker ?? throw new ArgumentNullException(nameof(taskSpeaker));
        model = new PuzzleModel();
        model.OnPuzzleComplete += CompletePuzzle;
        model.OnPartAnswer += PartAnswer;
    }

    public PuzzleView view { get; }

    public PuzzleModel model { get; }

    public PromiseCompletionSource PuzzleComplete { get; } = new();

    public void SetPuzzleParts(Transform partsParent) => model.SetPuzzleParts(partsParent);

    public void SetVisible(bool visible) => view.SetVisible(visible);

    public void Explode() => view.Explode();

    public Promise SetFinish() => view.SetFinish();

    /// <summary>Every part's way back now leads to where its piece lies: a wrong drop returns it beside the puzzle.</summary>
    public void SyncPartsOriginPoints()
    {
        foreach (var part in model.PuzzleParts)
        {
            part.SyncOriginPoint();
        }
    }

    public void CompletePuzzle()
    {
        if (!PuzzleComplete.promise.GetAwaiter().IsCompleted)
        {
            PuzzleComplete.SetResult();
        }
    }

    public void PartAnswer(bool success)
    {
        if (!success)
        {
            return;
        }

        _soundsService.PlayPlaceElement();
        _taskSpeaker.SayMinigamePraise(true).Forget();
    }
}
