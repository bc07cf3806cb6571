/*
 * Runs the dressing round. Initialize prepares the shelf panel, the character and the shuffled
 * picks; Run plays the entrance, shows the garments and then waits on a completion source. From
 * there the signals drive the round: OnDragStart highlights the matching slot, and OnDrop hands
 * the garment to the correct or incorrect handler. The correct handler counts placed garments in
 * ItemsPlaced and completes the source after the third, which lets Run slide the shelf out.
 * Construct must come before Initialize, and Initialize before Run.
 */
using EduTumbli.EduGames.FindOddWardrobe.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Bouncers;
using EduTumbli.EduGames.FindOddWardrobe.Data;
using EduTumbli.EduGames.FindOddWardrobe.Data.Configs;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;
using EduTumbli.EduGames.FindOddWardrobe.Scenarios;
using EduTumbli.EduGames.FindOddWardrobe.Signals;
using EduTumbli.EduGames.FindOddWardrobe.Tools;
using EduTumbli.EduGames.FindOddWardrobe.Tutorial;
using EduTumbli.EduGames.FindOddWardrobe.Views;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Controllers;

/// <summary>
/// The wardrobe: the chosen character walks in with three empty slots, the shelf slides in with
/// the three picks in a shuffled order, and each garment dropped so that it covers more than half of
/// its own slot is put on; anything else flies back to the shelf. After the third the shelf slides out.
/// </summary>
public sealed class WardrobeController : Behaviour, IWardrobeRound
{
    /// <summary>
    /// Has to equal the number of picks that Initialize lays out: hat, scarf and shoe. The round
    /// ends only at this count, so the scene needs at least three garment views and three shelf
    /// points.
    /// </summary>
    public const int TotalItemsToPlace = 3;

    private SignalBus? _signalBus;
    private FindOddWardrobeSounds? _audioService;
    private SelectedWardrobe? _selectedWardrobe;
    private ClothingDatabase? _clothingDatabase;
    private IdleBouncerWardrobe? _idleBouncer;
    private WardrobeConfig? _config;
    private PromiseCompletionSource _roundCompletionSource = new();
    /// <summary>
    /// Keeps the two handlers subscribed at most once, since both Construct and OnEnabled try to
    /// subscribe.
    /// </summary>
    private bool _subscribed;

    public Characters? WardrobeCharacters { get; set; }

    public WardrobeView? WardrobeView { get; set; }

    public IReadOnlyList<ClothingItemView> ClothingItems { get; set; } = [];

    public IReadOnlyList<Transform> ShelfPoints { get; set; } = [];

    public WardrobeTutorial? Tutorial { get; set; }

    public int ItemsPlaced { get; private set; }

    /// <summary>The scene's sounds, with the counts of what the child heard.</summary>
    public FindOddWardrobeSounds? Audio => _audioService;

    public bool IsTutorialRunning { get; private set; }

    /// <summary>Whether the garments are shown and the child may drag them.</summary>
    public bool IsReady { get; private set; }

    public bool IsFinished { get; private set; }

    [Inject]
    public void Construct(SignalBus signalBus, FindOddWardrobeSounds audioService, SelectedWardrobe selectedWardrobe, ClothingDatabase clothingDatabase, IdleBouncerWardrobe idleBouncer, WardrobeConfig config)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _selectedWardrobe = selectedWardrobe ?? throw new ArgumentNullException(nameof(selectedWardrobe));
        _clothingDatabase = clothingDatabase ?? throw new ArgumentNullException(nameof(clothingDatabase));
        _idleBouncer = idleBouncer ?? throw new ArgumentNullException(nameof(idleBouncer));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        Subscribe();
    }

    public void Initialize(int gameRunIndex)
    {
        var wardrobe = Wardrobe;
        // Has to come before the picks are read below, where the hat, scarf and shoe are taken as
        // present.
        wardrobe.Adopt(Database, ClothingDatabase.GetPackForSeason(ClothingDatabase.SeasonOfRun(gameRunIndex)));
        (WardrobeView ?? throw new InvalidOperationException($"'{Name}' has no shelf panel.")).Initialize();
        (WardrobeCharacters ?? throw new InvalidOperationException($"'{Name}' has no characters.")).Initialize(gameRunIndex, wardrobe, false);
        var picks = new List<ClothingItemData> { wardrobe.SelectedHat!, wardrobe.SelectedScarf!, wardrobe.SelectedShoe! };
        // Shuffled so that a garment's place on the shelf gives no hint of its slot.
        picks.Shuffle();
        // Stops at the shortest of the three lists, so spare views or shelf points are left
        // untouched.
        for (var i = 0; i < picks.Count && i < ClothingItems.Count && i < ShelfPoints.Count; i++)
        {
            ClothingItems[i].Initialize(picks[i], ShelfPoints[i]);
        }
    }

    public async Promise Run(bool argsRunTutorial)
    {
        IsTutorialRunning = argsRunTutorial;
        // A fresh source for each run, because one completed earlier would let the wait below pass
        // at once.
        _roundCompletionSource = new PromiseCompletionSource();
        var characters = WardrobeCharacters!;
        // Not awaited: the shelf's entrance is timed by the configured delay, not by the end of
        // the walk-in, so the two may overlap.
        characters.PlayMoveAnimation().Forget();
        await Timeline.Delay(Config.WardrobeCharacterPreMoveDelay);
        _audioService?.Play(FindOddWardrobeSound.Show);
        WardrobeView!.AnimateIn().Forget();
        await Timeline.Delay(Config.WardrobeAfterAnimateInDelay);
        // Awaited so that IsReady, the idle bounce and the tutorial start only once the last
        // garment has been shown.
        await ShowItems();
        IsReady = true;
        Bouncer.Enable();
        if (IsTutorialRunning && Tutorial is { } tutorial)
        {
            tutorial.SetEnabled(true);
            tutorial.Run();
        }

        await _roundCompletionSource.promise;
        await WardrobeView.AnimateOut();
        IsFinished = true;
    }

    public void OnDragStart(DragStartSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        _audioService?.Play(FindOddWardrobeSound.Touch);
        Bouncer.CancelBounce();
        if (signal.ClothingItem.ItemData is { } data)
        {
            WardrobeCharacters?.SetHighlight(data.Category, true);
        }
    }

    /// <summary>
    /// Sorts a drop into three outcomes. With no free slot of the garment's kind under it, as when
    /// a hat is dropped on the scarf slot, it flies back and the character reacts. With the right
    /// slot found but too little overlap, it flies back without that reaction. With an overlap
    /// above the configured threshold, it is put on.
    /// </summary>
    public void OnDrop(DropSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var item = signal.ClothingItem;
        if (item.ItemData is not { } data || WardrobeCharacters?.CurrentCharacter is not { } character)
        {
            return;
        }

        // Undoes the highlight set in OnDragStart, before the outcome is chosen, so that it goes
        // out for right and wrong drops alike.
        WardrobeCharacters.SetHighlight(data.Category, false);
        var target = DropUtility.FindDropTarget(item, character.Slots, (_, slot) => slot.Category == data.Category && !slot.IsFilled);
        if (target is null)
        {
            // True stands for no matching slot found, which makes the character play its incorrect
            // animation.
            SceneObject.Promise(HandleIncorrectDrop, item, true, PromiseMode.Multiple);
        }
        else if (DropUtility.IsOverlapGreaterThan(item.DragCollider, target.DropCollider, Config.SlotOverlapThreshold))
        {
            SceneObject.Promise(HandleCorrectDrop, item, target, PromiseMode.Multiple);
        }
        else
        {
            SceneObject.Promise(HandleIncorrectDrop, item, false, PromiseMode.Multiple);
        }
    }

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled()
    {
        if (_subscribed && _signalBus is not null)
        {
            _signalBus.Unsubscribe<DropSignal>(OnDrop);
            _signalBus.Unsubscribe<DragStartSignal>(OnDragStart);
            _subscribed = false;
        }
    }

    /// <summary>Each garment in turn, one interval apart: shown, with its sound, growing in.</summary>
    private Promise ShowItems()
    {
        var sequence = Tween.Sequence();
        foreach (var item in ClothingItems.Where(i => i.ItemData is not null))
        {
            // The interval comes before each garment: with an interval of d they appear at d, 2d
            // and 3d. The growing is not awaited, so the returned promise can end while the last
            // garment is still growing.
            _ = sequence.AppendInterval(Config.WardrobeItemShowInterval).AppendCallback(() =>
            {
                item.SceneObject.SetActive(true);
                _audioService?.Play(FindOddWardrobeSound.Appear);
                item.AnimateItemIn().Forget();
            });
        }

        _ = sequence.SetLink(SceneObject);
        return sequence.ToPromise();
    }

    private async Promise HandleCorrectDrop(ClothingItemView item, CharacterSlotView slot)
    {
        // Counted before the first await, so that a wrong garment still flying back sees the new
        // total when it decides whether to restart the bounce.
        ItemsPlaced++;
        _audioService?.PlayTrue();
        Tutorial?.Stop();
        item.SetEnabled(false);
        item.SceneObject.SetActive(false);
        slot.SetItem();
        await WardrobeCharacters!.PlayCorrectAnswerAnimation();
        Bouncer.RestartBounce();
        if (ItemsPlaced >= TotalItemsToPlace)
        {
            // Comes after RestartBounce, so that the bounce ends up off once the last garment is
            // placed.
            Bouncer.Disable();
            // Releases the wait in Run, and only after the character's answer has played, so the
            // shelf does not slide out during it.
            _roundCompletionSource.SetResult();
        }
    }

    private async Promise HandleIncorrectDrop(ClothingItemView item, bool isTargetEmpty)
    {
        _audioService?.PlayFalse();
        if (isTargetEmpty)
        {
            WardrobeCharacters!.PlayIncorrectAnswerAnimation();
        }

        await item.ReturnToOrigin();
        // Checked after the flight back, since the last garment may have been placed meanwhile;
        // the bounce must then stay off.
        if (ItemsPlaced < TotalItemsToPlace)
        {
            Bouncer.RestartBounce();
        }
    }

    /// <summary>
    /// Called from both Construct and OnEnabled because either may come first; it subscribes only
    /// when the bus is present and the component enabled, and repeated calls do nothing.
    /// </summary>
    private void Subscribe()
    {
        if (!_subscribed && _signalBus is not null && Enabled)
        {
            _signalBus.Subscribe<DropSignal>(OnDrop);
            _signalBus.Subscribe<DragStartSignal>(OnDragStart);
            _subscribed = true;
        }
    }

    /// <summary>
    /// These accessors turn use before Construct into an error that names the object, in place of a
    /// bare null reference.
    /// </summary>
    private SelectedWardrobe Wardrobe => _selectedWardrobe ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private ClothingDatabase Database => _clothingDatabase ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private WardrobeConfig Config => _config ?? throw new InvalidOperationException($"'{Name}' was not injected.");

    private IdleBouncerWardrobe Bouncer => _idleBouncer ?? throw new InvalidOperationException($"'{Name}' was not injected.");
}
