using EduTumbli.EduGames.Core;
using EduTumbli.MinigamesConfigs;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.MinigamesConfigs;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The puzzle itself: the letter's puzzle is made at set-up with its pieces not yet draggable; the
/// run lets them be dragged, starts the idle help, shows the hand on the piece nearest the middle
/// until the first correct placement, and ends when every piece is home.
/// </summary>
public sealed class LetterPuzzleChapter : PayloadChapterRunner<PuzzleChapterArgs>
{
    private IImageDatabaseProvider? _imageDatabase;
    private DragDropTutorialController? _tutorial;
    private MinigamesImagesGameData? _currentData;
    private PuzzlePresenter? _currentPuzzle;

    public LetterPuzzleFactory? LetterPuzzleFactory { get; set; }

    /// <summary>Seconds before the tutorial hand starts.</summary>
    public float TutorialDelay { get; set; } = 0.1f;

    public PuzzlePresenter CurrentPuzzle => _currentPuzzle ?? throw new InvalidOperationException("The letter puzzle chapter was not set up.");

    public MinigamesImagesGameData? CurrentData => _currentData;

    [Inject]
    public void Construct(IImageDatabaseProvider imageDatabase, DragDropTutorialController tutorial) => (_imageDatabase, _tutorial) = (imageDatabase, tutorial);

    public override void Init()
    {
        var payload = Payload ?? throw new InvalidOperationException("The letter puzzle chapter has no payload.");
        _currentPuzzle = LoadPuzzleAsync(payload.Letter);
        _currentPuzzle.view.GetComponent<PuzzlePatternBuilder>()?.SetPattern(payload.Pattern, Color.White);
        foreach (var part in _currentPuzzle.model.PuzzleParts)
        {
            part.DragDrop.Enabled = false;
        }
    }

    /// <summary>The puzzle of a word picture of the letter, chosen at random (made at once, despite the name).</summary>
    /// <exception cref="InvalidOperationException">The letter has no word picture, or there is no puzzle for it.</exception>
    public PuzzlePresenter LoadPuzzleAsync(string letter)
    {
        var rows = _imageDatabase!.GetSetsForKey(letter);
        if (rows.Count == 0)
        {
            throw new InvalidOperationException($"LetterPuzzle: the letter \"{letter}\" has no word picture.");
        }

        _currentData = rows[EngineRandom.Range(0, rows.Count)];
        var factory = LetterPuzzleFactory ?? throw new InvalidOperationException("LetterPuzzle: the scene has no puzzle factory.");
        return factory.Instantiate(_currentData.Letter).Presenter;
    }

    public override async Promise Run()
    {
        SceneObject.Promise(RunTutorial, PromiseMode.Single);
        foreach (var part in CurrentPuzzle.model.PuzzleParts)
        {
            part.DragDrop.Enabled = true;
        }

        // A child who does not start at all is helped too, not only one who has dropped a piece.
        CurrentPuzzle.view.GetComponent<PuzzleHelp>()?.StartHelpSystem();

        await CurrentPuzzle.PuzzleComplete.promise;
    }

    public async Promise RunTutorial()
    {
        var model = CurrentPuzzle.model;
        if (model.GetClosestToCenter(0f) is not { } closest)
        {
            return;
        }

        var start = closest.CorrectReceiverTransform;
        var finish = closest.Place?.Transform ?? closest.Transform;
        model.OnPartAnswer += OnFirstAnswer;
        await Timeline.Delay(TutorialDelay);
        _tutorial!.SetEnabled(true);
        _tutorial.Run(new DragDropTutorialHandArgs(start, finish, 0f), false);
    }

    public void OnFirstAnswer(bool success)
    {
        if (!success)
        {
            return;
        }

        CurrentPuzzle.model.OnPartAnswer -= OnFirstAnswer;
        _tutorial!.Stop();
        _tutorial.SetEnabled(false);
    }
}
