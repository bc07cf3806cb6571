/*
 * Builds the jigsaw board at set-up and plays it as one step that the scenario awaits. Init needs
 * the payload and the board to be assigned already; it creates the solver and the completion
 * source, and Run relies on both. Run then waits on that source while the solver reports through
 * PuzzleSolved. OnPuzzleSolved starts FinishGame, which completes the source, so Run returns after
 * the finish animation and not when the last part lands.
 */
using EduTumbli.EduGames.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The puzzle chapter: the board of the "2x2" settings is built at set-up; the run brings it in,
/// offers the parts in the panel, shows the hand a second later, and ends once the solved board has
/// shown its picture and word.
/// </summary>
public sealed class PuzzleChapterRunner : PayloadChapterRunner<PuzzleChapterArgs>
{
    public const string BoardSettings = "2x2";

    private IReadOnlyList<PuzzleSettings> _puzzleSettings = [];
    private SolvePuzzleControllerFactory? _solvePuzzleControllerFactory;
    private DragDropTutorialController? _dragDropTutorial;
    private SolvePuzzleController? _solvePuzzleController;
    private PromiseCompletionSource _promiseCompletionSource = new();

    public LayoutController? LayoutController { get; set; }

    /// <summary>
    /// Seconds from offering the parts to showing the hand.
    /// </summary>
    public float TutorialShowDelay { get; set; } = 1f;

    public float FinalAnimationDelay { get; set; } = 0.5f;

    public SolvePuzzleController SolvePuzzleController => _solvePuzzleController ?? throw new InvalidOperationException("The puzzle chapter was not set up.");

    [Inject]
    public void Construct(IReadOnlyList<PuzzleSettings> puzzleSettings, SolvePuzzleControllerFactory solvePuzzleControllerFactory, DragDropTutorialController dragDropTutorial) =>
        (_puzzleSettings, _solvePuzzleControllerFactory, _dragDropTutorial) = (puzzleSettings, solvePuzzleControllerFactory, dragDropTutorial);

    /// <exception cref="InvalidOperationException">There are no "2x2" settings, no board or no payload.</exception>
    public override void Init()
    {
        SceneObject.SetActive(true);
        var payload = Payload ?? throw new InvalidOperationException("The puzzle chapter has no payload.");
        var settings = _puzzleSettings.FirstOrDefault(s => s.Id == BoardSettings)
            ?? throw new InvalidOperationException($"PuzzleClassic: there are no \"{BoardSettings}\" board settings.");
        var board = LayoutController ?? throw new InvalidOperationException("PuzzleClassic: the scene has no board.");
        // Lowercasing ignores the device's culture, so "I" reaches the board as "i" under a
        // Turkish locale too.
        board.Init(payload.Letter.ToLowerInvariant(), settings, payload.Word, payload.Theme);
        var pairs = board.GetPairsShuffled();
        _solvePuzzleController = _solvePuzzleControllerFactory!.Create(pairs, board.PartsContainer ?? board.Transform);
        _solvePuzzleController.PuzzleSolved += OnPuzzleSolved;
        // A source completed by an earlier round would let Run return before this puzzle is
        // solved.
        _promiseCompletionSource = new PromiseCompletionSource();
        SceneObject.SetActive(false);
    }

    public override async Promise Run()
    {
        await LayoutController!.PlayAppearAnimation();
        _dragDropTutorial!.SetEnabled(true);
        SolvePuzzleController.ShowAvailablePuzzleParts();
        // Started but not awaited, so the hand's delay never holds up a puzzle that is solved
        // sooner.
        SceneObject.Promise(RunTutorialDelayed, PromiseMode.Single);
        await _promiseCompletionSource.promise;
    }

    public void OnPuzzleSolved() => SceneObject.Promise(FinishGame, PromiseMode.Single);

    public async Promise RunTutorialDelayed()
    {
        await Timeline.Delay(TutorialShowDelay);
        _dragDropTutorial!.RunWithCachedArgs(false);
    }

    public async Promise FinishGame()
    {
        // Unsubscribing before the first wait keeps a repeated event from starting a second finish
        // during the delay.
        SolvePuzzleController.PuzzleSolved -= OnPuzzleSolved;
        await Timeline.Delay(FinalAnimationDelay);
        await LayoutController!.PlayFinishAnimation();
        _promiseCompletionSource.SetResult();
    }
}
