using EduTumbli.EduGames.Shared.Characters;
using EduTumbli.EduGames.Shared.ScrollingPicture;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.HiddenObject;

/// <summary>
/// The running level: its scenery with the run's set of hidden objects. It searches the parts one
/// after another: the panel shows the silhouettes of the part's asked objects, the character nods or
/// shakes its head at the taps, and once a part is done the panel slides away, the character walks on
/// while the picture scrolls to the next part, and the new silhouettes slide in. After the last part
/// the character jumps for joy.
/// </summary>
public sealed class HiddenObjectSeason : Behaviour, IScrollingPictureLevel
{
    /// <summary>The parts a round searches: the round ends with the second.</summary>
    public const int PartsPerRound = 2;

    private readonly List<HiddenObjectLevel> _levels = [];
    private HiddenObjectItemIconsLevelPanel? _iconsPanel;
    private HiddenObjectCharacterController? _characterController;
    private HiddenObjectLevelsSetup? _levelsSetup;
    private AudioFxService? _audioFxService;
    private TapTutorialController? _tapTutorialController;
    private ITaskSpeaker? _taskSpeaker;
    private HiddenObjectSettings? _itemsSet;
    private int _currentLevel;
    private int _objectsCount;
    private bool _complete;

    /// <summary>Raised with the index of each finished part.</summary>
    public event Action<int>? LevelComplete;

    public Transform? ItemsSetPlace { get; set; }

    public HiddenObjectLevelMoveController? LevelMoveController { get; set; }

    public float TutorialShowDelay { get; set; } = 1f;

    public IReadOnlyList<HiddenObjectLevel> Levels => _levels;

    public HiddenObjectSettings? ItemsSet => _itemsSet;

    public int CurrentLevel => _currentLevel;

    /// <summary>What the tutorial hand points at: the asked object of part 0 nearest to the middle.</summary>
    public Transform? TutorialTarget { get; private set; }

    /// <summary>A part has just been finished and the next one is not ready yet (or the last is over).</summary>
    public bool IsChangingLevel => _complete;

    [Inject]
    public void Construct(
        HiddenObjectItemIconsLevelPanel iconsPanel,
        HiddenObjectCharacterController characterController,
        HiddenObjectLevelsSetup levelsSetup,
        AudioFxService audioFxService,
        TapTutorialController tapTutorialController,
        ITaskSpeaker taskSpeaker) =>
        (_iconsPanel, _characterController, _levelsSetup, _audioFxService, _tapTutorialController, _taskSpeaker) =
            (iconsPanel, characterController, levelsSetup, audioFxService, tapTutorialController, taskSpeaker);

    /// <summary>Starts the level on its set of hidden objects: part 0 is prepared and its silhouettes slide in.</summary>
    /// <exception cref="InvalidOperationException">The set has fewer parts than a round searches, or a part cannot ask for the objects a part needs.</exception>
    public void Init(HiddenObjectSettings itemsSet)
    {
        _itemsSet = itemsSet ?? throw new ArgumentNullException(nameof(itemsSet));
        var setup = _levelsSetup ?? throw new InvalidOperationException("The level was not injected.");
        var panel = _iconsPanel!;
        _objectsCount = setup.ObjectsPerLevel;
        var parts = itemsSet.Levels;

        // A round searches two parts; every one of them is checked before the first starts, so a set
        // that cannot be played ends the round at once instead of leaving the child in a part that never comes.
        if (parts.Count < PartsPerRound)
        {
            throw new InvalidOperationException($"HiddenObject: the set of hidden objects '{itemsSet.Name}' has {parts.Count} parts, a round searches {PartsPerRound}.");
        }

        for (var i = 0; i < PartsPerRound; i++)
        {
            HiddenObjectLevel.Check(parts[i].Items.Count, panel.ItemsIcons.Count, _objectsCount);
            if (i >= setup.LevelPoints.Count || i >= setup.CharacterPoints.Count)
            {
                throw new InvalidOperationException($"HiddenObject: part {i} has no anchor or no place for the character.");
            }
        }

        _levels.Clear();
        foreach (var _ in parts)
        {
            var level = new HiddenObjectLevel(SceneObject);
            level.LevelComplete += LevelOnComplete;
            _levels.Add(level);
        }

        _levels[0].InitLevel(parts[0].Items, panel.ItemsIcons, _objectsCount);
        _tapTutorialController?.SetEnabled(true);
        CacheTutorialTarget();

        foreach (var item in parts.SelectMany(p => p.Items))
        {
            item.OnRight += RightSelection;
            item.OnWrong += WrongSelection;
        }

        if (_characterController is { } character)
        {
            character.Transform.SetParent(Transform, worldPositionStays: true);
        }

        foreach (var point in setup.CharacterPoints)
        {
            point.SetParent(Transform, worldPositionStays: true);
        }

        SceneObject.Promise(ShowFirstLevelIcons, PromiseMode.Single);
    }

    /// <summary>The words of every object of the set, part by part; empty ones left out.</summary>
    public List<string> GetItemsNames() =>
        [.. (_itemsSet?.Levels ?? []).SelectMany(p => p.Items).Select(i => i.ItemSoundName).Where(n => !string.IsNullOrEmpty(n))];

    public async Promise ShowFirstLevelIcons()
    {
        await _iconsPanel!.MoveDown(true);
        await Timeline.Delay(TutorialShowDelay);

        // The copies of the level are laid out after the set-up: the nearest object is known only now.
        CacheTutorialTarget();
        _tapTutorialController?.RunWithCachedArgs(showBlackout: false);
    }

    private void CacheTutorialTarget()
    {
        if (_tapTutorialController is { } tutorial && _levels[0].GetClosestToCenterActiveItem() is { } target)
        {
            TutorialTarget = target;
            tutorial.CacheTutorialArgs(new TapTutorialHandArgs(target, pause: false));
        }
    }

    public void RightSelection()
    {
        if (_complete)
        {
            return;
        }

        _characterController?.Yes();
        _audioFxService?.PlaySuccess();
        if (_tapTutorialController is { } tutorial)
        {
            tutorial.Stop();
            tutorial.SetEnabled(false);
        }
    }

    public void WrongSelection()
    {
        if (_complete)
        {
            return;
        }

        _characterController?.No();
        _audioFxService?.PlayFail();
    }

    public void LevelOnComplete()
    {
        _complete = true;
        LevelComplete?.Invoke(_currentLevel);
        _currentLevel++;
        if (_currentLevel < _levels.Count && _currentLevel < PartsPerRound)
        {
            SceneObject.Promise(ChangeLevel, _currentLevel, PromiseMode.Single);
        }
        else
        {
            _characterController?.Jump();
        }

        _ = _taskSpeaker?.SayPraise();
    }

    public async Promise ChangeLevel(int level)
    {
        var panel = _iconsPanel!;
        await panel.MoveUp();
        if (LevelMoveController is { } mover)
        {
            await mover.Move(_currentLevel);
        }

        panel.ResetPanel();
        _levels[level].InitLevel(_itemsSet!.Levels[level].Items, panel.ItemsIcons, _objectsCount);
        await panel.MoveDown(true);
        _complete = false;
    }
}
