/*
 * Runs the game as a chain of stages driven by two signals. Init must come first, as it supplies
 * the colours and places and subscribes to drags and drops; Run then colours the boxes and plays
 * the stages in order. Each stage deals out items and waits on a completion source, while OnDrop
 * judges each drop and HandleCorrectDrop resolves that source once nothing is left to sort or
 * animate. The list of waiting items, the set of items in animation and the StageCompleting flag
 * are shared by these overlapping asynchronous methods, so the order of their updates matters.
 */
using EduTumbli.EduGames.ColorSorter.Configs;
using EduTumbli.EduGames.ColorSorter.Inventory;
using EduTumbli.EduGames.ColorSorter.Services;
using EduTumbli.EduGames.ColorSorter.Signals;
using EduTumbli.EduGames.ColorSorter.Tutorial;
using EduTumbli.EduGames.Shared.Birthday;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.ColorSorter.Controllers;

/// <summary>
/// The stages of the sorter: the boxes take the task's colours, then the same items are dressed as
/// fillers, toys and lids in turn, one per box colour; every drop is judged, a stage ends when its
/// last shown item is sorted and no sorting animation runs, and the boxes' celebration ends the game.
/// </summary>
public sealed class ColorSorterController(
    SignalBus signalBus,
    ColorSorterConfig config,
    ColorSorterAudioService audioService,
    DropResolutionService dropResolutionService,
    IReadOnlyList<BoxController> boxes,
    IdleBouncerColorSorter idleBouncer,
    AudioFxService audioFxService,
    IReadOnlyList<DraggableItem> draggableItems,
    BirthdayBalloonSceneFx sceneFx,
    FinalCharacterAnimationController characterAnimationController,
    ColorSorterTutorial tutorial) : IDisposable
{
    /// <summary>
    /// Items shown and not yet sorted; one joins only after its show animation and leaves as soon
    /// as a correct drop is accepted.
    /// </summary>
    private readonly List<DraggableItem> _currentItems = [];
    /// <summary>
    /// Items whose correct drop is still animating; they hold the stage open although they have
    /// left the current list.
    /// </summary>
    private readonly HashSet<DraggableItem> _processingItems = [];
    private SorterColor[] _boxColors = [];
    private IReadOnlyList<Transform> _itemTargets = [];
    private IReadOnlyList<Transform> _lidTargets = [];
    private Sprite? _targetSizeSprite;
    private PromiseCompletionSource _stageCompletionSource = new();
    private bool _subscribed;

    public int CurrentStage { get; private set; }

    /// <summary>
    /// Set before the closing delay and cleared by the next RunStage. After the last stage it stays
    /// true, so drops during the celebration are ignored.
    /// </summary>
    public bool StageCompleting { get; private set; }

    /// <summary>How many times a stage was completed; each stage once.</summary>
    public int CompletedStages { get; private set; }

    public bool IsFinished { get; private set; }

    public IReadOnlyList<DraggableItem> CurrentItems => _currentItems;

    public IReadOnlyList<SorterColor> BoxColors => _boxColors;

    public bool IsFillerStage => CurrentStage == 0;

    /// <summary>
    /// With the default three stages, 0 is fillers, 1 toys and 2 lids.
    /// </summary>
    public bool IsLidStage => CurrentStage == config.TotalStages - 1;

    public bool IsToyStage => !IsFillerStage && !IsLidStage;

    public void Init(IReadOnlyList<SorterColor> colors, IReadOnlyList<Transform> itemTargets, IReadOnlyList<Transform> lidTargets, Sprite? targetSizeSprite, bool runTutorial)
    {
        ArgumentNullException.ThrowIfNull(colors);
        _boxColors = [.. colors];
        (_itemTargets, _lidTargets, _targetSizeSprite) = (itemTargets ?? [], lidTargets ?? [], targetSizeSprite);
        foreach (var item in draggableItems)
        {
            item.SceneObject.SetActive(false);
        }

        tutorial.SetEnabled(runTutorial);
        // A second Init replaces the colours and places but must not subscribe again, or each drop
        // would be handled twice.
        if (!_subscribed)
        {
            signalBus.Subscribe<DragStartSignal>(OnDragStart);
            signalBus.Subscribe<DropSignal>(OnDrop);
            _subscribed = true;
        }
    }

    /// <summary>Every stage, then the celebration. The boxes are coloured here, once their pictures have arrived.</summary>
    public async Promise Run()
    {
        SetupBoxes();
        for (var stage = 0; stage < config.TotalStages; stage++)
        {
            CurrentStage = stage;
            await RunStage();
        }

        idleBouncer.Disable();
        await FinalAnimation();
        IsFinished = true;
    }

    public void Dispose()
    {
        if (_subscribed)
        {
            signalBus.Unsubscribe<DragStartSignal>(OnDragStart);
            signalBus.Unsubscribe<DropSignal>(OnDrop);
            _subscribed = false;
        }
    }

    private void SetupBoxes()
    {
        // Shuffles a copy, leaving the task's order in BoxColors. With three colours and five
        // boxes, the first three boxes are shown and the other two switched off.
        var colors = _boxColors.ToList();
        colors.Shuffle();
        for (var i = 0; i < boxes.Count; i++)
        {
            var shown = i < colors.Count;
            boxes[i].SceneObject.SetActive(shown);
            if (shown)
            {
                boxes[i].SetColor(colors[i]);
            }
        }
    }

    private async Promise RunStage()
    {
        // A source completes only once, so each stage needs its own, in place before any item can
        // be dropped.
        _stageCompletionSource = new PromiseCompletionSource();
        StageCompleting = false;
        // Not awaited: the items appear one by one while the stage already waits for its
        // completion.
        _ = SetupStageItems();
        idleBouncer.Enable();
        await _stageCompletionSource.promise;
    }

    private async Promise SetupStageItems()
    {
        _currentItems.Clear();
        var colors = _boxColors.ToList();
        // A shuffle separate from the boxes' own, so an item need not stand above the box of its
        // colour.
        colors.Shuffle();
        var stage = CurrentStage;
        for (var i = 0; i < colors.Count && i < draggableItems.Count; i++)
        {
            var item = draggableItems[i];
            item.Init(colors[i], SpriteForStage(colors[i]), _targetSizeSprite, TargetTransformForStage(i), IsToyStage);
            await item.Show();
            // The stage may have moved on during the show animation; going on would add this item
            // to another stage's list.
            if (stage != CurrentStage || StageCompleting)
            {
                return;
            }

            item.StartLevitation();
            _currentItems.Add(item);
        }

        // Comes after the whole row is listed: an item sorted while others were still appearing
        // could empty the list and end the stage early.
        foreach (var item in draggableItems)
        {
            item.SetInteractable(true);
        }

        if (IsFillerStage)
        {
            tutorial.StartTutorial(0);
        }
    }

    private Sprite? SpriteForStage(SorterColor color) =>
        IsFillerStage ? config.GetFillerItemSpriteByColor(color)
        : IsLidStage ? config.GetLidSpriteByColor(color)
        : config.GetRandomItemSpriteByColor(color);

    /// <summary>
    /// The list in use needs a place for each item dealt, otherwise the index throws.
    /// </summary>
    private Transform TargetTransformForStage(int index) => IsLidStage ? _lidTargets[index] : _itemTargets[index];

    private void OnDragStart(DragStartSignal signal)
    {
        idleBouncer.CancelBounce();
        signal.Item.StartDrag();
    }

    private void OnDrop(DropSignal signal)
    {
        if (StageCompleting)
        {
            return;
        }

        // A drop counts as correct only with a box to go into; a null box means the item landed on
        // none.
        var resolution = dropResolutionService.ResolveDrop(signal.Item, boxes);
        if (resolution is { IsCorrect: true, Box: { } box })
        {
            _ = HandleCorrectDrop(signal.Item, box);
        }
        else
        {
            HandleIncorrectDrop(signal.Item, resolution.Box);
        }

        idleBouncer.RestartBounce();
    }

    /// <summary>
    /// A wrong box gives the fail sound and a shake; a drop outside the boxes just sends the item
    /// back.
    /// </summary>
    private void HandleIncorrectDrop(DraggableItem item, BoxController? box)
    {
        if (box is not null)
        {
            audioFxService.PlayFail();
            box.PlayShakeAnimation();
        }

        _ = item.ReturnToOriginal();
    }

    private async Promise HandleCorrectDrop(DraggableItem item, BoxController box)
    {
        // Add returns false for an item already being sorted, so a repeated drop signal cannot
        // sort it twice.
        if (!_processingItems.Add(item))
        {
            return;
        }

        _currentItems.Remove(item);
        audioService.PlayHideSound();
        var stage = CurrentStage;
        if (IsLidStage)
        {
            // The lid becomes the box's child and so moves with its later hops and wiggles;
            // keeping the world position lets it glide from where it was dropped.
            item.Transform.SetParent(box.Transform, worldPositionStays: true);
            _ = box.HideFiller();
            item.SetInteractable(false);
            await item.PlayPlaceAnimation(box.LidPosition);
        }
        else
        {
            item.StopLevitation();
            await item.PlayHideAnimation(box.Transform.Position);
            item.SceneObject.SetActive(false);
        }

        audioFxService.PlaySuccess();
        _ = box.PlaySuccessAnimation();
        box.PlayParticles(stage);
        // The item stays in the processing set until the filler is in the box, so the stage cannot
        // end before that.
        if (stage == 0)
        {
            await box.ShowFiller();
        }

        // Must precede the check below. If the last two items animate together, the first to
        // finish still counts one in process and returns; the second counts none and ends the
        // stage.
        _processingItems.Remove(item);
        if (_currentItems.Count > 0 || _processingItems.Count > 0 || StageCompleting)
        {
            return;
        }

        StageCompleting = true;
        // Lids stay on their boxes for the celebration; the other stages clear away what is still
        // shown.
        if (!IsLidStage)
        {
            foreach (var shown in draggableItems.Where(i => i.IsShown))
            {
                shown.Hide();
            }
        }

        if (IsFillerStage)
        {
            tutorial.Stop();
        }

        idleBouncer.CancelBounce();
        await Timeline.Delay(config.StageCompletionDelay);
        // Counted before the result is set, since that lets Run go on to the next stage.
        CompletedStages++;
        _stageCompletionSource.SetResult();
    }

    /// <summary>
    /// Boxes hop one after another because each hop is awaited; the firework, the wiggles and the
    /// characters' walk then overlap.
    /// </summary>
    private async Promise FinalAnimation()
    {
        await Timeline.Delay(config.FinalAnimationStartDelay);
        foreach (var box in boxes.Where(b => b.IsShown))
        {
            audioService.PlayShowSound();
            await box.PlaySuccessAnimation();
        }

        sceneFx.Play();
        foreach (var box in boxes.Where(b => b.IsShown))
        {
            box.PlayWiggleAnimation();
        }

        await characterAnimationController.PlayFinalCharacterAnimation();
        audioService.PlayFinalSound();
        await Timeline.Delay(config.FinalAnimationEndDelay);
    }
}
