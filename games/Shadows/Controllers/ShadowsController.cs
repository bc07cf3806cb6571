/*
 * Drives one round through two flows that meet at a single promise. RunRound builds the clouds and
 * fills the inventory, then waits on the completion source, while drop signals from the bus are
 * handled by HandleDrop. Each correct drop raises the match count and calls CheckCompletion, which
 * resolves the source and lets RunRound go on to PlayOutro. Construct must have run before
 * RunRound, since the services are used without null checks.
 */
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Services;
using EduTumbli.EduGames.Shadows.Signals;
using EduTumbli.EduGames.Shadows.Tutorial;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Shadows.Controllers;

/// <summary>
/// A shadows round: the clouds of the line's animals grow in one after another on the layout for
/// their number, the inventory slides in with the animals shuffled, and every drop is judged on its
/// own; once every cloud shows its animal, the slots shrink away, the clouds bounce one after another
/// in the line's order and all dance, and the round says it is finished.
/// </summary>
public sealed class ShadowsController : Behaviour
{
    private readonly List<SilhouetteCloud> _clouds = [];
    private SignalBus? _signalBus;
    private ShadowsConfig? _config;
    private ShadowsDropService? _dropService;
    private ShadowsAudioService? _audioService;
    private IInstantiator? _container;
    private IdleBouncerShadows? _idleBouncer;
    private ShadowsTutorial? _tutorial;
    /// <summary>
    /// Replaced at the start of each RunRound, because a completion source that has its result
    /// cannot be waited on again.
    /// </summary>
    private PromiseCompletionSource _roundCompleteSource = new();
    /// <summary>
    /// Keeps Subscribe and OnDisabled paired, so a signal never gets the same handler twice.
    /// </summary>
    private bool _subscribed;

    public SilhouetteCloud? SilhouetteCloudPrefab { get; set; }

    public ShadowsInventory? Inventory { get; set; }

    public ShadowsGameCamera? GameCamera { get; set; }

    public ShadowSpawnPoints? SpawnPointsFor3 { get; set; }

    public ShadowSpawnPoints? SpawnPointsFor4 { get; set; }

    public ShadowSpawnPoints? SpawnPointsFor5 { get; set; }

    public IReadOnlyList<SilhouetteCloud> Clouds => _clouds;

    /// <summary>The game's sounds, which keep what they have played.</summary>
    public ShadowsAudioService? AudioService => _audioService;

    /// <summary>
    /// The number of animals that got a cloud, which is less than the line's length when the layout
    /// has too few points.
    /// </summary>
    public int MatchesRequired { get; private set; }

    /// <summary>
    /// Rises only after SetFilled has finished, so it lags behind the drop itself.
    /// </summary>
    public int MatchesCount { get; private set; }

    /// <summary>The animals are in their slots: drops are taken from now on.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Every cloud shows its animal: the outro has begun.</summary>
    public bool IsRoundComplete { get; private set; }

    public bool IsFinished { get; private set; }

    private ShadowsConfig Config => _config ?? throw new InvalidOperationException($"The controller '{Name}' was not injected.");

    [Inject]
    public void Construct(ShadowsConfig config, SignalBus signalBus, ShadowsDropService dropService, ShadowsAudioService audioService, IInstantiator container, IdleBouncerShadows idleBouncer, ShadowsTutorial tutorial)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _dropService = dropService ?? throw new ArgumentNullException(nameof(dropService));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _idleBouncer = idleBouncer ?? throw new ArgumentNullException(nameof(idleBouncer));
        _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        // If the component was enabled before injection, OnEnabled found no bus and did nothing,
        // so the subscription is made here. An inactive one waits for OnEnabled.
        if (Enabled && SceneObject.ActiveInHierarchy)
        {
            Subscribe();
        }
    }

    /// <summary>The layout for <paramref name="count"/> clouds: that of three up to three, of four for four, of five beyond.</summary>
    public ShadowSpawnPoints? GetLayoutParent(int count) => count < 4 ? SpawnPointsFor3 : count == 4 ? SpawnPointsFor4 : SpawnPointsFor5;

    public async Promise RunRound(IReadOnlyList<ShadowsItemData> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        MatchesCount = 0;
        _clouds.Clear();
        _roundCompleteSource = new PromiseCompletionSource();
        var layout = GetLayoutParent(items.Count);
        var points = layout?.SpawnPoints ?? [];
        // A missing layout gives no points, so nothing is played. With five points and six
        // animals, the first five play and the sixth is only logged.
        var playing = items.Take(points.Count).ToList();
        if (playing.Count < items.Count)
        {
            // Every animal needs a cloud to end the round: those beyond the layout are left out.
            Log.Error($"Shadows: the line names {items.Count} animals; the layout has clouds for {points.Count}, so {string.Join(", ", items.Skip(points.Count).Select(i => i.Id))} are left out.");
        }

        MatchesRequired = playing.Count;
        // Shuffles a copy, so the clouds keep the line's order and the slots do not give the
        // answer away by position.
        var inventoryOrder = playing.ToList();
        inventoryOrder.Shuffle();
        // One scale serves every animal's held size, so the points of a layout need to share the
        // scale of the first.
        var targetCloudScale = points.Count > 0 ? points[0].LossyScale.X : 1f;
        var template = SilhouetteCloudPrefab ?? throw new InvalidOperationException($"The controller '{Name}' has no cloud template.");
        for (var i = 0; i < playing.Count; i++)
        {
            var cloud = _container!.InstantiateTemplate(template, points[i]);
            cloud.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            cloud.SceneObject.Name = "Cloud_" + playing[i].Id;
            cloud.Initialize(playing[i]);
            _clouds.Add(cloud);
            cloud.PlayIntro(items.Count).Forget();
            // Spaces the entrances by the line's full count: with 0.6 seconds and three animals,
            // 0.6 / 3 * 0.75 gives 0.15 seconds between clouds.
            await Timeline.Delay(Config.SilhouetteEntranceDuration / items.Count * 0.75f);
        }

        var inventory = Inventory ?? throw new InvalidOperationException($"The controller '{Name}' has no inventory.");
        inventory.Initialize(inventoryOrder, GameCamera, targetCloudScale);
        await inventory.Show();
        IsPlaying = true;
        // The tutorial and the idle hint start only after Show, because before it the inventory
        // has no active animals to hand them.
        _tutorial!.StartTutorial(inventory.GetActiveItems(), _clouds);
        _idleBouncer!.SetBouncers(inventory.ActiveBouncers);
        _idleBouncer.Enable();
        await _roundCompleteSource.promise;
        await PlayOutro();
    }

    /// <summary>The round is complete once as many clouds as the line has animals show theirs, and no cloud is empty.</summary>
    public void CheckCompletion()
    {
        // A destroyed cloud counts as filled here, so it cannot hold up the end, but the match
        // count must still be reached.
        if (MatchesCount >= MatchesRequired && _clouds.All(c => c.IsDestroyed || c.IsFilled) && !IsRoundComplete)
        {
            // Set before the result, so code resumed by the promise already sees the round as
            // complete, and a later call cannot set the result twice.
            IsRoundComplete = true;
            _roundCompleteSource.SetResult();
        }
    }

    public async Promise PlayOutro()
    {
        _idleBouncer!.Disable();
        _tutorial!.Stop();
        await Inventory!.Hide();
        // Works on a copy because the loop waits between clouds; the dance loop below has no waits
        // and needs none.
        foreach (var cloud in _clouds.Where(c => !c.IsDestroyed).ToList())
        {
            _audioService!.PlayFinishBounce();
            await cloud.PlayOutroBounce();
        }

        foreach (var cloud in _clouds.Where(c => !c.IsDestroyed))
        {
            cloud.PlayFinalFastFloat();
        }

        IsFinished = true;
        _signalBus!.Fire(new GameFinishSignal());
    }

    /// <summary>Waits for the delay, then says the animal's name.</summary>
    public async Promise SayAnimalNameAfterDelay(ShadowsItemData item, float delay)
    {
        ArgumentNullException.ThrowIfNull(item);
        await Timeline.Delay(delay);
        _audioService!.PlayVoice(item.VoiceSound);
    }

    protected override void OnEnabled()
    {
        if (_signalBus is not null)
        {
            Subscribe();
        }
    }

    protected override void OnDisabled()
    {
        if (_subscribed)
        {
            _signalBus!.Unsubscribe<DropSignal>(OnDrop);
            _signalBus.Unsubscribe<DragStartSignal>(StartDrag);
            _subscribed = false;
        }
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _signalBus!.Subscribe<DropSignal>(OnDrop);
        _signalBus.Subscribe<DragStartSignal>(StartDrag);
        _subscribed = true;
    }

    private void StartDrag(DragStartSignal signal) => _idleBouncer?.CancelBounce();

    /// <summary>
    /// Handlings may overlap, so a second animal can be dropped while the first is still flying.
    /// </summary>
    private void OnDrop(DropSignal signal) => SceneObject.Promise(HandleDrop, signal.Item, PromiseMode.Multiple);

    private async Promise HandleDrop(DraggableAnimal item)
    {
        var resolution = _dropService!.ResolveDrop(item, _clouds);
        if (resolution is { IsCorrect: true, Cloud: { } cloud })
        {
            // Claimed before the first wait, since other drops can be judged against the same
            // clouds during the flight.
            cloud.Take();
            await item.SnapToTarget(cloud.Transform.Position);
            _tutorial!.OnCorrectPlacement();
            _audioService!.PlayCorrect();
            // Not awaited, so a new animal's appearance in the slot does not delay the filling of
            // the cloud. The item leaves the inventory's table at once, before SetMatched destroys
            // it.
            Inventory!.OnItemUsed(item).Forget();
            // Read before SetMatched, as the name is spoken after the animal is gone.
            var data = item.Data!;
            item.SetMatched();
            SceneObject.Promise(SayAnimalNameAfterDelay, data, Config.AnimalNameDelay, PromiseMode.Multiple);
            await cloud.SetFilled();
            MatchesCount++;
            CheckCompletion();
            RestartIdle();
            return;
        }

        // A cloud without a correct match means the wrong one was hit; no cloud at all gets only
        // the sound for an empty drop.
        if (resolution.Cloud is { } wrong)
        {
            wrong.PlayWrong();
            _audioService!.PlayWrong();
        }
        else
        {
            _audioService!.PlayWrongEmpty();
        }

        await item.ReturnToOrigin();
        // An animal caught again on its way home is being dragged, so the hint stays off until
        // that drag's own drop is handled.
        if (!item.IsDragging)
        {
            RestartIdle();
        }
    }

    private void RestartIdle()
    {
        if (IsRoundComplete || Inventory is null)
        {
            return;
        }

        // ActiveBouncers is a fresh list on each read, so it is handed over again to drop used
        // animals and include those newly placed in slots.
        _idleBouncer!.SetBouncers(Inventory.ActiveBouncers);
        _idleBouncer.RestartBounce();
    }
}
