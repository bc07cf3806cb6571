using EduTumbli.EduGames.MistakePicture.Audio;
using EduTumbli.EduGames.MistakePicture.Configs;
using EduTumbli.EduGames.MistakePicture.Signals;
using EduTumbli.EduGames.MistakePicture.Tutorial;
using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>
/// The running level: its scenery with the run's set of mistakes, searched part after part. Every
/// mistake of a part is to be found; each find sends a sun into the bar, and once a part is done its
/// mistakes bounce, the bar slides away, the character walks on while the picture moves to the next
/// part and the bar comes back with empty windows. After the last part the mistakes bounce once more,
/// the character jumps and the level is complete.
/// </summary>
public sealed class MistakePictureSeason : Behaviour, IScrollingPictureLevel
{
    private LevelMoveController? _levelMoveController;
    private ProgressBarController? _progressBarController;
    private HiddenObjectCharacterController? _characterController;
    private IdleBouncerMistakePicture? _idleBouncer;
    private SignalBus? _signalBus;
    private MistakePictureTutorial? _tutorial;
    private MistakePictureAudioService? _audioService;
    private MistakePictureSettings? _itemsSet;
    private MistakePictureLevelsSetup? _levelsSetup;
    private int _objectsCount;
    private int _currentLevel;
    private int _foundInCurrentLevel;
    private bool _complete;
    private bool _tutorialEnabled;
    private bool _tutorialCompleted;
    private MistakePictureItem? _tutorialTarget;
    private IReadOnlyList<MistakePictureItem> _currentActiveItems = [];
    private IReadOnlyList<MistakePictureItem>? _finalItems;
    private bool _subscribed;

    /// <summary>Raised once, with 0, when the last part is over.</summary>
    public event Action<int>? LevelComplete;

    public Transform? ItemsSetPlace { get; set; }

    public MistakePictureSettings? ItemsSet => _itemsSet;

    public int CurrentLevel => _currentLevel;

    public int FoundInCurrentLevel => _foundInCurrentLevel;

    public bool IsComplete => _complete;

    public IReadOnlyList<MistakePictureItem> CurrentActiveItems => _currentActiveItems;

    [Inject]
    public void Construct(
        LevelMoveController levelMoveController,
        ProgressBarController progressBarController,
        HiddenObjectCharacterController characterController,
        IdleBouncerMistakePicture idleBouncer,
        SignalBus signalBus,
        MistakePictureTutorial tutorial,
        MistakePictureAudioService audioService) =>
        (_levelMoveController, _progressBarController, _characterController, _idleBouncer, _signalBus, _tutorial, _audioService) =
            (levelMoveController, progressBarController, characterController, idleBouncer, signalBus, tutorial, audioService);

    /// <summary>Starts the level on its set of mistakes: the bar is put out of view and slides in, then part 0 opens.</summary>
    /// <exception cref="InvalidOperationException">The set has no parts, or a part fewer mistakes than finish a part.</exception>
    public void Initialization(MistakePictureSettings itemsSet, MistakePictureLevelsSetup levelsSetup)
    {
        _itemsSet = itemsSet ?? throw new ArgumentNullException(nameof(itemsSet));
        _levelsSetup = levelsSetup ?? throw new ArgumentNullException(nameof(levelsSetup));
        _objectsCount = levelsSetup.ObjectsPerLevel;

        // A part with fewer mistakes than finish it could never end: such a set ends the round at once.
        if (itemsSet.Levels.Count == 0)
        {
            throw new InvalidOperationException($"MistakePicture: the set of mistakes '{itemsSet.Name}' has no parts.");
        }

        var small = itemsSet.Levels.Select((p, i) => (Part: p, Index: i)).FirstOrDefault(x => x.Part.Items.Count < _objectsCount);
        if (small.Part is { } part)
        {
            throw new InvalidOperationException($"MistakePicture: part {small.Index} of '{itemsSet.Name}' has {part.Items.Count} mistakes, fewer than the {_objectsCount} that finish a part.");
        }

        _progressBarController!.Initialize();
        _levelMoveController!.Initialize();
        _finalItems = itemsSet.Levels[^1].Items;
        _signalBus!.Subscribe<ItemFoundSignal>(OnItemFound);
        _subscribed = true;
        SceneObject.Promise(ShowFirstLevel, PromiseMode.Single);
    }

    public void ConfigureTutorial(bool status)
    {
        _tutorialTarget = null;
        _tutorialCompleted = false;
        _tutorialEnabled = status;
        _tutorial?.SetEnabled(status);
    }

    public async Promise ShowFirstLevel()
    {
        await _progressBarController!.MoveDown();
        if (IsGone())
        {
            return;
        }

        InitLevelPart(0);
    }

    public void InitLevelPart(int levelIndex)
    {
        (_currentLevel, _foundInCurrentLevel, _complete) = (levelIndex, 0, false);
        _currentActiveItems = _itemsSet!.Levels[levelIndex].Items;
        if (_idleBouncer is { IsDestroyed: false } bouncer)
        {
            bouncer.SetBouncers(new List<BounceAnimator>(_currentActiveItems));
            bouncer.Enable();
        }

        if (levelIndex == 0 && _tutorialEnabled && !_tutorialCompleted && GetTutorialTarget() is { } target)
        {
            _tutorialTarget = target;
            _tutorial?.Run(target);
        }
    }

    /// <summary>The first mistake of the part that is there, shown and not found.</summary>
    public MistakePictureItem? GetTutorialTarget() =>
        _currentActiveItems.FirstOrDefault(i => i is not null && !i.IsDestroyed && i.SceneObject.ActiveInHierarchy && !i.IsFound);

    public void OnItemFound(ItemFoundSignal signal) => OnItemFoundAsync(signal).Forget();

    public async Promise OnItemFoundAsync(ItemFoundSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (_complete || (_levelMoveController?.CharacterMoving ?? false))
        {
            return;
        }

        _characterController?.Yes();
        _idleBouncer?.DeleteBouncer(signal.FoundItem);
        _idleBouncer?.RestartBounce();
        if (_tutorialTarget is not null && _tutorialEnabled)
        {
            (_tutorialEnabled, _tutorialCompleted) = (false, true);
            StopTutorial();
        }

        await _progressBarController!.UpdateProgress(signal.ClickPosition);
        if (IsGone())
        {
            return;
        }

        _foundInCurrentLevel++;
        if (_foundInCurrentLevel < _objectsCount)
        {
            return;
        }

        (_foundInCurrentLevel, _complete) = (-1, true);
        _idleBouncer?.Disable();
        await LevelPartOnComplete();
    }

    public async Promise LevelPartOnComplete()
    {
        _currentLevel++;
        if (_currentLevel < _itemsSet!.Levels.Count)
        {
            _signalBus!.Fire(new LevelPartFinishSignal());
            await PlayFinishBounceAnimation(_currentActiveItems);
            await ChangeLevel(_currentLevel);
            return;
        }

        _signalBus!.Fire(new GameFinishSignal());
        await PlayFinishBounceAnimation(_finalItems);
        _characterController?.Jump();
        LevelComplete?.Invoke(0);
    }

    public async Promise PlayFinishBounceAnimation(IReadOnlyList<MistakePictureItem>? items)
    {
        if (items is null || items.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _objectsCount && i < items.Count; i++)
        {
            if (items[i] is { IsDestroyed: false } item)
            {
                _audioService?.PlayFinishSound();
                await item.PlayFinishBounceAnimation();
            }
        }
    }

    public async Promise ChangeLevel(int level)
    {
        var bar = _progressBarController!;
        await bar.MoveUp();
        await _levelMoveController!.Move(_currentLevel);
        if (IsGone())
        {
            return;
        }

        bar.ResetPanel();
        StopTutorial();
        _tutorialEnabled = false;
        InitLevelPart(level);
        await bar.MoveDown();
        _complete = false;
        _signalBus!.Fire(new StartNewLevelPartSignal());
    }

    public void StopTutorial()
    {
        _tutorialTarget = null;
        _tutorial?.SetEnabled(false);
    }

    /// <summary>A tween the scene's end killed lets its awaiting routine go on: nothing of a scene being left is started again.</summary>
    private bool IsGone() => IsDestroyed || (_idleBouncer?.IsDestroyed ?? false) || (_progressBarController?.IsDestroyed ?? false);

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<ItemFoundSignal>(OnItemFound);
            _subscribed = false;
        }

        StopTutorial();
        base.OnDestroyed();
    }
}
