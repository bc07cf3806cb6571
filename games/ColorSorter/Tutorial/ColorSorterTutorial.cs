/*
 * Drives a tutorial hand that points from an unsorted item to a box of its colour, and only while
 * the stage is 0. SetEnabled subscribes it to drop signals, and StartTutorial sets the stage and
 * picks the first target. From then on OnDrop judges drops with the shared resolution service,
 * records the right ones, and picks again when the current target is sorted. CurrentTarget and the
 * sorted list carry the progress between calls; Stop and OnStageCompleted reset both.
 */
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Services;
using EduTumbli.EduGames.ColorSorter.Signals;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.ColorSorter.Tutorial;

/// <summary>
/// The drag-drop hand of the filler stage: it shows the leftmost item not yet sorted toward the box
/// of its colour, and moves on to the next leftmost once that one is sorted.
/// </summary>
public sealed class ColorSorterTutorial : Behaviour
{
    private readonly List<DraggableItem> _sortedItems = [];
    private DragDropTutorialController? _tutorial;
    private SignalBus? _signalBus;
    private IReadOnlyList<DraggableItem> _draggableItems = [];
    private IReadOnlyList<BoxController> _boxes = [];
    private DropResolutionService? _dropResolutionService;
    /// <summary>
    /// Mirrors whether OnDrop is subscribed, so repeated SetEnabled calls with the same value
    /// neither subscribe twice nor unsubscribe what was not subscribed.
    /// </summary>
    private bool _listening;
    private int _currentStage;

    public float TutorialHandAngle { get; set; }

    public DraggableItem? CurrentTarget { get; private set; }

    public IReadOnlyList<DraggableItem> SortedItems => _sortedItems;

    [Inject]
    public void Construct(DragDropTutorialController tutorial, SignalBus signalBus, IReadOnlyList<DraggableItem> draggableItems, IReadOnlyList<BoxController> boxes, DropResolutionService dropResolutionService)
    {
        (_tutorial, _signalBus, _draggableItems, _boxes, _dropResolutionService) = (tutorial, signalBus, draggableItems, boxes, dropResolutionService);
    }

    /// <summary>Switches the hand on or off; while it is on, the tutorial follows the drops.</summary>
    public void SetEnabled(bool value)
    {
        _tutorial?.SetEnabled(value);
        if (value && !_listening)
        {
            _signalBus?.Subscribe<DropSignal>(OnDrop);
            _listening = true;
        }
        else if (!value && _listening)
        {
            _signalBus?.Unsubscribe<DropSignal>(OnDrop);
            _listening = false;
        }
    }

    public void SetCurrentStage(int stage) => _currentStage = stage;

    public void StartTutorial(int currentStage)
    {
        _currentStage = currentStage;
        SetNextTarget();
    }

    /// <summary>Shows the hand from the leftmost unsorted shown item to the first shown box of its colour.</summary>
    public void SetNextTarget()
    {
        // A target still waiting to be sorted is kept, so calling this again does not move the
        // hand; OnDrop clears CurrentTarget first for this reason.
        if (CurrentTarget is not null || _currentStage != 0)
        {
            return;
        }

        // Being shown is not enough to qualify, because a rightly dropped item can still be
        // visible when its signal arrives; the sorted list rules it out.
        var candidate = _draggableItems
            .Where(i => i.IsShown && !_sortedItems.Contains(i))
            .OrderBy(i => i.Transform.Position.X)
            .FirstOrDefault();
        if (candidate is null)
        {
            Stop();
            return;
        }

        CurrentTarget = candidate;
        if (_boxes.FirstOrDefault(b => b.IsShown && b.Color == candidate.Color) is { } box)
        {
            _tutorial?.Run(new DragDropTutorialHandArgs(candidate.Transform, box.Transform, TutorialHandAngle), false);
        }
    }

    public void Stop()
    {
        _tutorial?.Stop();
        CurrentTarget = null;
        _sortedItems.Clear();
    }

    /// <summary>
    /// Unlike Stop, this leaves the hand controller alone and only forgets the progress.
    /// </summary>
    public void OnStageCompleted()
    {
        CurrentTarget = null;
        _sortedItems.Clear();
    }

    public void OnDrop(DropSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (_dropResolutionService is null || !_dropResolutionService.ResolveDrop(signal.Item, _boxes).IsCorrect)
        {
            return;
        }

        // Right drops of other items count too. With items at x = -3, 0 and 3 and the hand on -3,
        // sorting 0 first leaves the hand there; sorting -3 then moves it straight to 3.
        _sortedItems.Add(signal.Item);
        if (signal.Item == CurrentTarget)
        {
            _tutorial?.Stop();
            CurrentTarget = null;
            SetNextTarget();
        }
    }

    protected override void OnDestroyed()
    {
        // Drops the bus subscription, which would otherwise keep calling a destroyed object.
        SetEnabled(false);
        base.OnDestroyed();
    }
}
