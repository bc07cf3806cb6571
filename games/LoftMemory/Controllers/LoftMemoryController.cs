using EduTumbli.EduGames.LoftMemory.Configs;
using EduTumbli.EduGames.LoftMemory.Factories;
using EduTumbli.EduGames.LoftMemory.Signals;
using EduTumbli.EduGames.LoftMemory.Tutorial;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Core.Collections;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.LoftMemory.Controllers;

/// <summary>
/// The loft's round: the objects are placed on the two shelves and the new ones are chosen and
/// hidden; the child looks, the lamp goes out, the new ones appear in the dark, the light comes back
/// and every new object must be tapped. The objects bounce as a hint when the child waits, and the
/// old ones bounce one after another at the end.
/// </summary>
public sealed class LoftMemoryController : Behaviour
{
    private readonly List<LoftItem> _currentUpItems = [];
    private readonly List<LoftItem> _currentDownItems = [];
    private LoftItemConfig? _config;
    private LoftItemFactory? _itemLoftFactory;
    private LoftLamp? _loftLamp;
    private SignalBus? _signalBus;
    private LoftMemoryTutorial? _tutorial;
    private PromiseCompletionSource _completeToken = new();
    private float _currentBounceTimer;
    private int _correctCountItems;
    private int _wrongCountItems;
    private int _previousCountItems;
    private int _spriteIndex;
    private bool _isFinish;
    private bool _tutorialRunning;
    private bool _subscribed;

    /// <summary>The spots of the upper shelf.</summary>
    public IReadOnlyList<LoftSpawnPoint> PointsUp { get; set; } = [];

    /// <summary>The spots of the lower shelf.</summary>
    public IReadOnlyList<LoftSpawnPoint> PointsDown { get; set; } = [];

    /// <summary>Called when the light is back and the search begins.</summary>
    public Action? SearchStarted { get; set; }

    /// <summary>The object template.</summary>
    public LoftItem? Prefab { get; set; }

    public IReadOnlyList<LoftItem> CurrentUpItems => _currentUpItems;

    public IReadOnlyList<LoftItem> CurrentDownItems => _currentDownItems;

    public int CorrectCountItems => _correctCountItems;

    public int WrongCountItems => _wrongCountItems;

    public int PreviousCountItems => _previousCountItems;

    /// <summary>The search is over (or not begun): every new object was found.</summary>
    public bool IsFinish => _isFinish;

    /// <summary>Whether taps are taken: the light is back and new objects are left.</summary>
    public bool IsSearching { get; private set; }

    public bool TutorialRunning => _tutorialRunning;

    /// <summary>How many hint passes have bounced the objects.</summary>
    public int HintPasses { get; private set; }

    /// <summary>The final bounces have all started.</summary>
    public bool FinalBouncesDone { get; private set; }

    public IEnumerable<LoftItem> AllItems => _currentUpItems.Concat(_currentDownItems);

    [Inject]
    public void Construct(LoftItemConfig config, LoftItemFactory itemLoftFactory, LoftLamp loftLamp, SignalBus signalBus, LoftMemoryTutorial tutorial)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _itemLoftFactory = itemLoftFactory ?? throw new ArgumentNullException(nameof(itemLoftFactory));
        _loftLamp = loftLamp ?? throw new ArgumentNullException(nameof(loftLamp));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _tutorial = tutorial ?? throw new ArgumentNullException(nameof(tutorial));
        if (IsActiveAndEnabled)
        {
            Subscribe();
        }
    }

    /// <summary>Sets the round up from its task line: the objects are created and the new ones chosen and hidden.</summary>
    /// <exception cref="InvalidOperationException">A count of the line is no digit, or no new object could be placed.</exception>
    public void Init(string task, int previousCountItems, bool runTutorial)
    {
        ArgumentNullException.ThrowIfNull(task);
        var config = Config;
        _tutorialRunning = runTutorial;
        _tutorial!.SetEnabled(runTutorial);
        _previousCountItems = previousCountItems;
        _correctCountItems = DigitAt(task, config.CorrectItemIndex);
        _wrongCountItems = DigitAt(task, config.WrongItemIndex);
        _completeToken = new PromiseCompletionSource();
        (_isFinish, IsSearching, HintPasses, FinalBouncesDone) = (false, false, 0, false);
        foreach (var item in AllItems)
        {
            item.Remove();
        }

        foreach (var point in PointsUp.Concat(PointsDown))
        {
            point.HasItem = false;
        }

        _currentUpItems.Clear();
        _currentDownItems.Clear();
        config.SpriteItems.Shuffle();
        SpawnItems();
        SetupExcess();
        if (!AllItems.Any(i => i.Excess))
        {
            throw new InvalidOperationException($"LoftMemory: the line \"{task}\" leaves no new object to find ({_correctCountItems} shown, {_wrongCountItems} new, {PointsUp.Count} and {PointsDown.Count} spots).");
        }
    }

    /// <summary>The round: look, dark, the new objects appear, light, search until every new one is found, the final bounces.</summary>
    public async Promise Run()
    {
        await Timeline.Delay(Config.TimeLightOnDuration);
        await _loftLamp!.LightOff();
        ShowExcess();
        await _loftLamp.LightOn();
        _isFinish = false;
        EnableInteractionItems();
        IsSearching = true;
        SearchStarted?.Invoke();
        SceneObject.Promise(PlayBounce, PromiseMode.Single);
        if (_tutorialRunning)
        {
            await RunTutorial();
        }

        await _completeToken.promise;
        await PlayFinishBounce();
    }

    /// <summary>Puts the shown objects on the shelves (the upper one first), then each new one on the shelf with fewer.</summary>
    public void SpawnItems()
    {
        _spriteIndex = 0;
        for (var i = 0; i < _correctCountItems; i++)
        {
            if (i <= _correctCountItems / 2)
            {
                CreateItem(PointsUp, _currentUpItems);
            }
            else
            {
                CreateItem(PointsDown, _currentDownItems);
            }

            _spriteIndex++;
        }

        for (var i = 0; i < _wrongCountItems; i++)
        {
            var lower = _currentDownItems.Count < _currentUpItems.Count
                || (_currentDownItems.Count == _currentUpItems.Count && EngineRandom.Range(0, 2) == 1);
            if (lower)
            {
                CreateItem(PointsDown, _currentDownItems);
            }
            else
            {
                CreateItem(PointsUp, _currentUpItems);
            }

            _spriteIndex++;
        }
    }

    /// <summary>Chooses the new objects among all that were created, alternating the shelves, and hides them.</summary>
    public void SetupExcess()
    {
        for (var i = 0; i < _wrongCountItems; i++)
        {
            if (_currentUpItems.Count == 1)
            {
                SelectExcess(_currentDownItems);
            }
            else if (_currentDownItems.Count == 1)
            {
                SelectExcess(_currentUpItems);
            }
            else
            {
                SelectExcess(i % 2 == 0 ? _currentUpItems : _currentDownItems);
            }
        }
    }

    /// <summary>One of the shelf's objects that is not new yet becomes new; none left, nothing happens.</summary>
    public void SelectExcess(IReadOnlyList<LoftItem> targetItems)
    {
        ArgumentNullException.ThrowIfNull(targetItems);
        var item = targetItems.Where(i => !i.Excess).ToList().GetRandom();
        if (item is null)
        {
            return;
        }

        item.SetExcess();
        if (_tutorialRunning)
        {
            _tutorial!.SetTutorialTarget(item);
        }
    }

    /// <summary>An object on a free spot of the shelf, with the next picture; a full shelf gets none.</summary>
    public void CreateItem(IReadOnlyList<LoftSpawnPoint> points, List<LoftItem> items)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(items);
        var point = points.Where(p => !p.HasItem).ToList().GetRandom();
        if (point is null)
        {
            return;
        }

        var prefab = Prefab ?? throw new InvalidOperationException("LoftMemory: the loft has no object template.");
        var item = _itemLoftFactory!.Create(prefab, point.Transform, Config.GetSpriteByIndex(_previousCountItems + _spriteIndex));
        items.Add(item);
        point.HasItem = true;
    }

    /// <summary>Every new object comes into the dark.</summary>
    public void ShowExcess()
    {
        foreach (var item in AllItems.ToList())
        {
            item.ShowExcess();
        }
    }

    public void EnableInteractionItems()
    {
        foreach (var item in AllItems)
        {
            item.EnableInteraction();
        }
    }

    public void DisableInteractionItems()
    {
        foreach (var item in AllItems)
        {
            item.DisableInteraction();
        }
    }

    /// <summary>A find: the round completes once no new object is left.</summary>
    public void UpdateExcessSignal()
    {
        if (AllItems.Any(i => i.Excess))
        {
            return;
        }

        DisableInteractionItems();
        IsSearching = false;
        _completeToken.SetResult();
        _isFinish = true;
    }

    /// <summary>An accepted tap starts the wait for the hint again.</summary>
    public void UpdateBounceStateSignal() => _currentBounceTimer = 0f;

    /// <summary>The idle hint: after a while without a tap the objects bounce one by one in a new order each time, until a tap.</summary>
    public async Promise PlayBounce()
    {
        var config = Config;
        var items = _currentDownItems.Concat(_currentUpItems).ToList();
        _currentBounceTimer = 0f;
        while (!_isFinish)
        {
            if (_currentBounceTimer > config.TargetBounceTimer)
            {
                HintPasses++;
                items.Shuffle();
                foreach (var item in items)
                {
                    if (item.IsDestroyed || item.IsHide || _currentBounceTimer <= config.TargetBounceTimer)
                    {
                        continue;
                    }

                    item.SceneObject.Promise(item.Bounce, PromiseMode.Multiple);
                    await Timeline.Delay(config.BounceDelay);
                }

                _currentBounceTimer = 0f;
            }

            _currentBounceTimer += Host.Time.DeltaTime;
            await Promise.Yield();
        }
    }

    /// <summary>The tutorial: only its target can be tapped, the hand on it, until it is tapped.</summary>
    public async Promise RunTutorial()
    {
        DisableInteractionItems();
        var target = _tutorial!.CurrentTarget;
        if (target is null || target.IsDestroyed)
        {
            Log.Error("Target not found");
            return;
        }

        target.EnableInteraction();
        _tutorial.Run();
        var tapped = new PromiseCompletionSource();
        target.TutorialCompletionSource = tapped;
        await tapped.promise;
        _tutorial.Stop();
        _tutorialRunning = false;
        _tutorial.SetEnabled(false);

        // The target's tap has completed the wait before it is judged: the target takes part in this
        // and is then made untappable by its own find.
        EnableInteractionItems();
    }

    /// <summary>A moment after the last find, the old objects bounce one after another, the lower shelf first.</summary>
    public async Promise PlayFinishBounce()
    {
        var config = Config;
        await Timeline.Delay(config.FinishAnimationDelay);
        foreach (var item in _currentDownItems.Concat(_currentUpItems).Where(i => !i.IsHide && !i.IsDestroyed).ToList())
        {
            item.FinalBounce();
            await Timeline.Delay(config.FinishBounceDelay);
        }

        FinalBouncesDone = true;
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
            _signalBus!.Unsubscribe<FindExcessSignal>(UpdateExcessSignal);
            _signalBus.Unsubscribe<ClickItemSignal>(UpdateBounceStateSignal);
            _subscribed = false;
        }
    }

    protected override void OnDestroyed()
    {
        OnDisabled();
        if (Prefab is { } prefab && !prefab.IsDestroyed)
        {
            prefab.SceneObject.Destroy();
        }

        base.OnDestroyed();
    }

    private LoftItemConfig Config => _config ?? throw new InvalidOperationException("LoftMemory: the controller was not injected.");

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _signalBus!.Subscribe<FindExcessSignal>(UpdateExcessSignal);
        _signalBus.Subscribe<ClickItemSignal>(UpdateBounceStateSignal);
        _subscribed = true;
    }

    private static int DigitAt(string task, int index) =>
        index >= 0 && index < task.Length && char.IsAsciiDigit(task[index])
            ? task[index] - '0'
            : throw new InvalidOperationException($"LoftMemory: the line \"{task}\" has no count at position {index}.");
}
