using EduTumbli.MetaGame.Audio;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// The solving of the board, told by its parts and places on the scene's bus: a held part lights
/// its place's hint; a drop on the held part's own place puts it there with a sound, particles and
/// a praise and offers the next part in the freed slot; a drop on another place only sounds the
/// fail; when every pair is paired the puzzle is solved, once, and the controller stops listening.
/// </summary>
public sealed class SolvePuzzleController
{
    private readonly IEventBus _eventBus;
    private readonly List<DragDropPair> _pairList;
    private readonly Transform _puzzlePartsParent;
    private readonly BusEvent<PuzzleDragStartEvent> _dragEvent;
    private readonly BusEvent<PuzzleDragEndEvent> _dragEndEvent;
    private readonly BusEvent<PuzzleDropEvent> _dropEvent;
    private readonly BusEvent<ClearPairEvent> _clearCurrentPair;
    private AudioFxService? _audioFxService;
    private PuzzleClassicSoundsService? _soundsService;
    private ITaskSpeaker? _taskSpeaker;
    private DragDropTutorialController? _dragDropTutorial;
    private DragDropPair? _draggedPair;

    public SolvePuzzleController(List<DragDropPair> pairs, Transform puzzlePartsParent, IEventBus eventBus)
    {
        _pairList = pairs ?? throw new ArgumentNullException(nameof(pairs));
        _puzzlePartsParent = puzzlePartsParent ?? throw new ArgumentNullException(nameof(puzzlePartsParent));
        _eventBus = eventBus ?? throw new ArgumentNullException(nameof(eventBus));
        (_dragEvent, _dragEndEvent, _dropEvent, _clearCurrentPair) = (DragEvent, DragEndEvent, DropEvent, ClearCurrentPair);
        _eventBus.Subscribe(_dragEvent);
        _eventBus.Subscribe(_dragEndEvent);
        _eventBus.Subscribe(_dropEvent);
        _eventBus.Subscribe(_clearCurrentPair);
    }

    public event Action? PuzzleSolved;

    public bool Solved => _pairList.All(p => p.Paired);

    public DragDropPair? DraggedPair => _draggedPair;

    [Inject]
    public void Construct(AudioFxService audioFxService, PuzzleClassicSoundsService soundsService, ITaskSpeaker taskSpeaker, DragDropTutorialController dragDropTutorial) =>
        (_audioFxService, _soundsService, _taskSpeaker, _dragDropTutorial) = (audioFxService, soundsService, taskSpeaker, dragDropTutorial);

    /// <summary>Fills every empty slot of the panel, in order, with the next part not offered yet; the hand points from the last one to its place.</summary>
    public void ShowAvailablePuzzleParts() => ShowParts().Forget();

    private async Promise ShowParts()
    {
        for (var i = 0; i < _puzzlePartsParent.ChildCount; i++)
        {
            var slot = _puzzlePartsParent.GetChild(i);
            if (slot.ChildCount > 0 || _pairList.FirstOrDefault(p => !p.DragController.IsPlaced) is not { } pair)
            {
                continue;
            }

            var part = pair.DragController;
            _dragDropTutorial?.CacheTutorialArgs(new DragDropTutorialHandArgs(part.Transform, pair.DropController.Transform, 0f));
            part.PlaceInPanel(slot);
            await part.Show();
        }
    }

    private void DragEvent(PuzzleDragStartEvent e)
    {
        _draggedPair = _pairList.FirstOrDefault(p => p.DragController.ID == e.Id);
        _draggedPair?.DropController.PlayHint();
    }

    private void DragEndEvent(PuzzleDragEndEvent e) => _draggedPair?.DropController.StopHint();

    /// <summary>The glide back of the held part ends its drag; that of another part leaves the part held now alone.</summary>
    private void ClearCurrentPair(ClearPairEvent e)
    {
        if (_draggedPair?.DragController.ID == e.Id)
        {
            _draggedPair = null;
        }
    }

    private void DropEvent(PuzzleDropEvent e)
    {
        if (_draggedPair is not { } dragged)
        {
            return;
        }

        var target = _pairList.FirstOrDefault(p => p.DropController.ID == e.Id);
        if (target is null || target.DragController != dragged.DragController)
        {
            _audioFxService?.PlayFail();
            return;
        }

        _dragDropTutorial?.Stop();
        _dragDropTutorial?.SetEnabled(false);
        _soundsService?.PlayPlaceElement();
        _taskSpeaker?.SayMinigamePraise(true).Forget();
        target.DragController.PlaceInPuzzle(target.DropController.Transform);
        target.DropController.PuzzlePlaced();
        target.Paired = true;
        _draggedPair = null;
        if (!Solved)
        {
            ShowAvailablePuzzleParts();
            return;
        }

        _eventBus.UnSubscribe(_dragEvent);
        _eventBus.UnSubscribe(_dragEndEvent);
        _eventBus.UnSubscribe(_dropEvent);
        _eventBus.UnSubscribe(_clearCurrentPair);
        PuzzleSolved?.Invoke();
    }
}

/// <summary>Has the container make the controller over the pairs and the panel, with the scene's bus.</summary>
public sealed class SolvePuzzleControllerFactory(IInstantiator container, IEventBus eventBus)
{
    public SolvePuzzleController Create(List<DragDropPair> pairs, Transform puzzlePartsParent) =>
        container.Instantiate<SolvePuzzleController>(pairs, puzzlePartsParent, eventBus);
}
