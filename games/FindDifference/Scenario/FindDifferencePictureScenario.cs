/*
 * Plays a round from the choice of level to the finale. OnInit refuses a level with too few pairs,
 * then OnRunAsync loads a copy of it, runs the tutorial or opens the items, and waits on
 * _completeToken. Progress comes by another path: a DifferenceFoundSignal on the bus goes through
 * OnDifferenceFound to UpdateProgress, which counts finds and landed suns and completes the token
 * after the finale. Construct has to come before the run, as Config and the choice of level throw
 * without it.
 */
using System.Numerics;
using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.FindDifference.Configs;
using EduTumbli.EduGames.FindDifference.Controllers;
using EduTumbli.EduGames.FindDifference.Level;
using EduTumbli.EduGames.FindDifference.Services;
using EduTumbli.EduGames.FindDifference.Signals;
using EduTumbli.EduGames.FindDifference.Tutorial;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindDifference.Scenario;

/// <summary>
/// One level of find-the-difference a run, chosen by the run's index: the two pictures grow in, a
/// tutorial hand guides the first find when the round asks for it, every find sends a sun into the
/// bar, and once the last sun has landed the differences bounce pair after pair and the round ends.
/// It speaks nothing: sounds, stars and movement carry the game.
/// </summary>
public sealed class FindDifferencePictureScenario : EduGamesScenario
{
    private FindDifferenceConfig? _config;
    private DifferenceLocationConfig? _locationConfig;
    private SignalBus? _signalBus;
    private FindDifferenceAudioService? _audioService;
    private IdleBouncerFindDifference? _idleBouncer;
    private FindDifferenceGameCamera? _camera;
    /// <summary>
    /// Made at the start of OnRunAsync and completed by UpdateProgress after the finale; waiting on
    /// it is what keeps the run open.
    /// </summary>
    private PromiseCompletionSource? _completeToken;
    private FindDifferenceLevel? _currentLevel;
    private int _successCount;
    private int _foundCount;
    private bool _gameCompleted;
    /// <summary>
    /// Decided before LoadLevel, which reads it to know whether the hand needs a target, and
    /// cleared by EndTutorial.
    /// </summary>
    private bool _tutorialRunning;
    /// <summary>
    /// Keeps the handler on the bus at most once, since Subscribe and Unsubscribe are each reached
    /// from two places.
    /// </summary>
    private bool _subscribed;

    /// <summary>The tutorial hand; a scene without one plays its rounds unguided.</summary>
    [Inject(Optional = true)]
    public FindDifferenceTutorial? Tutorial { get; set; }

    public Transform? LevelContainer { get; set; }

    public ProgressBarController? ProgressBarController { get; set; }

    public ClickController? ClickController { get; set; }

    public FindDifferenceLevel? CurrentLevel => _currentLevel;

    /// <summary>Suns landed.</summary>
    public int SuccessCount => _successCount;

    /// <summary>Finds reported.</summary>
    public int FoundCount => _foundCount;

    public bool GameCompleted => _gameCompleted;

    public bool TutorialRunning => _tutorialRunning;

    /// <summary>Whether the finale has ended and the round is over.</summary>
    public bool IsFinished { get; private set; }

    private FindDifferenceConfig Config => _config ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");

    [Inject]
    public void Construct(FindDifferenceConfig config, DifferenceLocationConfig locationConfig, SignalBus signalBus, FindDifferenceAudioService audioService, IdleBouncerFindDifference idleBouncer, FindDifferenceGameCamera camera)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _locationConfig = locationConfig ?? throw new ArgumentNullException(nameof(locationConfig));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
        _idleBouncer = idleBouncer ?? throw new ArgumentNullException(nameof(idleBouncer));
        _camera = camera ?? throw new ArgumentNullException(nameof(camera));
        Subscribe();
    }

    /// <summary>The level of run <paramref name="gameRunIndex"/> among <paramref name="count"/>: runs count from 1 and cycle, run 0 takes the last.</summary>
    public static int LevelIndex(int gameRunIndex, int count) => (int)(((((long)gameRunIndex - 1) % count) + count) % count);

    public void EnableInteractionItems()
    {
        foreach (var pair in Pairs())
        {
            pair.EnableInteraction(true, true);
        }
    }

    public void DisableInteractionItems()
    {
        foreach (var pair in Pairs())
        {
            pair.DisableInteraction();
        }
    }

    public void OnDifferenceFound(DifferenceFoundSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        // A find reported after the win gets no sun and changes no count.
        if (_gameCompleted)
        {
            return;
        }

        // Not awaited, so several suns can be in flight at once, each in its own call of
        // UpdateProgress.
        _ = UpdateProgress(signal.ClickPosition);
    }

    /// <summary>Sends the find's sun into its window; the last sun to land starts the finale.</summary>
    public async Promise UpdateProgress(Vector3 clickPosition)
    {
        // Counted before the wait so that overlapping finds get different numbers: a second find
        // made while the first sun still flies passes 2 to the bar, with _successCount still 0.
        _foundCount++;
        if (ProgressBarController is { } bar)
        {
            await bar.UpdateProgressWithAnimation(clickPosition, _foundCount);
        }

        _successCount++;
        // With MaxDifferences at 5, the fourth landing returns here and the fifth goes on. A spare
        // sun that lands during the finale is stopped by the flag, so the finale starts once.
        if (_successCount < Config.MaxDifferences || _gameCompleted)
        {
            return;
        }

        // Raised before the signal and the wait below, so that finds and landings arriving
        // meanwhile already see a won game.
        _gameCompleted = true;
        _signalBus?.Fire(new GameFinishSignal());
        if (_currentLevel is { } level)
        {
            await level.BounceDifferences();
        }

        // Completed last, so that OnRunAsync resumes when the bounces are over and not at the win
        // itself.
        _completeToken?.SetResult();
    }

    protected override void OnInit()
    {
        // Fewer pairs than finds to win would leave the round with no end: it is refused at once.
        var level = ChooseLevel();
        var pairs = level.CountPairs();
        if (pairs < Config.MaxDifferences)
        {
            throw new InvalidOperationException($"FindDifference: the level '{level.Name}' has {pairs} differences; a round needs {Config.MaxDifferences} to be won.");
        }
    }

    protected override async Promise OnRunAsync()
    {
        _completeToken = new PromiseCompletionSource();
        _tutorialRunning = Args.RunTutorial && Tutorial is not null;
        Tutorial?.SetEnabled(_tutorialRunning);
        // Includes the pictures' entrance, so the tutorial starts, or the items are opened, after
        // it has ended.
        await LoadLevel();
        if (_tutorialRunning)
        {
            await RunTutorial();
        }
        else
        {
            EnableInteractionItems();
        }

        _idleBouncer?.Enable();
        await _completeToken.Promise;
        _idleBouncer?.Disable();
        IsFinished = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Subscribe();
    }

    protected override void OnDisabled()
    {
        Unsubscribe();
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        _idleBouncer?.Disable();
        base.OnDestroyed();
    }

    private async Promise LoadLevel()
    {
        // Args still name the same run, so this is the level whose pairs OnInit counted.
        var template = ChooseLevel();
        var copy = SceneObject.Instantiate(template.SceneObject, LevelContainer);
        copy.Name = template.Name;
        copy.SetActive(true);
        var level = copy.GetComponent<FindDifferenceLevel>() ?? throw new InvalidOperationException($"FindDifference: the copy of '{template.Name}' has no level.");
        // Kept because the item switches, the tutorial and the finale must work on this copy and
        // not on the shared template.
        _currentLevel = level;
        level.Initialize(Config, _signalBus!, _idleBouncer, _camera!, _audioService);
        ProgressBarController?.Initialize(Config.MaxDifferences);
        ClickController?.Initialize(_signalBus!, Config, _audioService!, level);
        // The first pair becomes the hand's target; with no pair to give, RunTutorial logs an
        // error and goes over to unguided play.
        if (_tutorialRunning && level.PairManager?.Pairs.FirstOrDefault() is { } first)
        {
            Tutorial!.SetTutorialTarget(first);
        }

        await level.ShowPicturesAsync();
    }

    private async Promise RunTutorial()
    {
        DisableInteractionItems();
        var tutorial = Tutorial!;
        if (tutorial.CurrentTarget is not { } target || _currentLevel?.PairManager is not { } pairs)
        {
            Log.Error("Target not found");
            // Leaves through the common ending, or the items shut off above would stay shut for
            // the whole round.
            EndTutorial(tutorial);
            return;
        }

        target.LeftItem.OnClick();
        // Reopens the target pair alone, after the shut-off of all pairs above.
        target.IsInteractionEnabled = true;
        if (ClickController is { } clicks)
        {
            clicks.TutorialMode = true;
        }

        tutorial.Run();
        var completion = new PromiseCompletionSource();
        // The pair manager holds this source, and the round stays in the tutorial until it is
        // completed.
        pairs.TutorialCompletionSource = completion;
        await completion.Promise;
        EndTutorial(tutorial);
    }

    /// <summary>
    /// Both ways out of RunTutorial end here. Stop also clears the hand's target, which lets a
    /// later SetTutorialTarget take effect again.
    /// </summary>
    private void EndTutorial(FindDifferenceTutorial tutorial)
    {
        tutorial.Stop();
        _tutorialRunning = false;
        tutorial.SetEnabled(false);
        if (ClickController is { } clicks)
        {
            clicks.TutorialMode = false;
        }

        EnableInteractionItems();
    }

    private FindDifferenceLevel ChooseLevel()
    {
        var levels = _locationConfig ?? throw new InvalidOperationException($"The scenario '{Name}' was not injected.");
        // Checked before LevelIndex, whose remainder by a count of zero would throw a bare
        // division error.
        if (levels.GetLevelCount() == 0)
        {
            throw new InvalidOperationException("FindDifference: there are no levels to play.");
        }

        var index = LevelIndex(Args.GameRunIndex, levels.GetLevelCount());
        // The message counts levels from 1, so an empty entry at index 2 is reported as level 3.
        return levels.GetLevelPrefab(index) ?? throw new InvalidOperationException($"FindDifference: level {index + 1} is empty.");
    }

    private IEnumerable<DifferencePair> Pairs() =>
        _currentLevel?.PairManager?.Pairs ?? throw new InvalidOperationException("FindDifference: the round has no level to play.");

    /// <summary>
    /// Construct and OnEnabled both call this and may come in either order: the first finds the bus
    /// missing or the scenario disabled and does nothing, and the second subscribes.
    /// </summary>
    private void Subscribe()
    {
        if (_subscribed || _signalBus is null || !Enabled)
        {
            return;
        }

        _signalBus.Subscribe<DifferenceFoundSignal>(OnDifferenceFound);
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        // Destruction after a disable comes here a second time; the flag makes that call do
        // nothing.
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<DifferenceFoundSignal>(OnDifferenceFound);
            _subscribed = false;
        }
    }
}
