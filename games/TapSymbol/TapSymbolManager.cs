/*
 * Drives a round from set-up to the can's finale. Init must come first: it wires the services,
 * builds the background and the can and subscribes to the signals; RunAsync then plays intro, game
 * and outro one after another. The phases wait on completion sources that signal handlers and the
 * last landing fulfil, so taps and animations move the round on. The count of landed candies and
 * the tutorial flag are shared between the game phase and the tap handlers, and both the pace of
 * the field and its taps are switched through the time and candy services.
 */
using EduTumbli.EduGames.Core;
using EduTumbli.MetaGame.Audio;
using EduTumbli.GameCore.Speech;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;
using Tumbli.Tutorials.Events;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// One round of the candy game: the intro (the letter's candy grows, the task and the letter are
/// said, the candy flies to the can's sound button, and a rush of candies fills the screen), the
/// game (each candy with the letter tapped flies into the can; wrong taps pop candies and may send
/// an animal off) and, once the last candy has landed, the outro. A child who has not played it
/// yet gets the game frozen after the rush with a hand on a candy with the letter; when none is in
/// view then, one is put there, so the frozen game always has a candy to tap.
/// </summary>
public sealed class TapSymbolManager
{
    public const float CandyOutroDisappearDelay = 1f;
    public const float TutorialHandMaskScale = 1.5f;
    /// <summary>
    /// Used both as the length of the slowdown and as the wait after it, so the hand comes once the
    /// field has had time to stop.
    /// </summary>
    public const float TutorialPauseDuration = 0.5f;

    /// <summary>How long the game speed takes to come back to 1 after the rush.</summary>
    public const float RushEndDuration = 0.5f;

    /// <summary>
    /// The three completion sources are made once with the manager and never renewed, so one
    /// manager carries one round.
    /// </summary>
    private readonly PromiseCompletionSource _introCandyCompletion = new();
    private readonly PromiseCompletionSource _introSoundButtonCompletion = new();
    private readonly PromiseCompletionSource _gameLoopCompletion = new();
    private readonly TapSymbolManagerArgs _managerArgs;
    private readonly TapSymbolSettings _tapSymbolSettings;
    private readonly ITapSymbolTypeProvider _typeProvider;
    private readonly SceneObject _promiseRunner;
    private readonly TapSymbolBackgroundsFactory _backgroundsFactory;
    private readonly TapSymbolProgressBarFactory _progressBarFactory;
    private readonly TapSymbolCandyService _candyService;
    private readonly TapSymbolAnimalService _animalService;
    private readonly TapSymbolTimeService _timeService;
    private readonly ITaskSpeaker _taskSpeaker;
    private readonly AudioFxService _audioFxService;
    private readonly TapTutorialController _tapTutorial;
    private readonly SignalBus _signalBus;
    private EduGameArgs? _scenarioArgs;
    private TapSymbolProgressBar? _progressBar;
    private int _collectedItems;
    private bool _tutorialActive;

    public TapSymbolManager(
        TapSymbolManagerArgs managerArgs,
        TapSymbolSettings tapSymbolSettings,
        TapSymbolBackgroundsFactory backgroundsFactory,
        TapSymbolProgressBarFactory progressBarFactory,
        TapSymbolCandyService candyService,
        TapSymbolAnimalService animalService,
        TapSymbolTimeService timeService,
        ITapSymbolTypeProvider typeProvider,
        ITaskSpeaker taskSpeaker,
        AudioFxService audioFxService,
        TapTutorialController tapTutorial,
        SignalBus signalBus)
    {
        _managerArgs = managerArgs ?? throw new ArgumentNullException(nameof(managerArgs));
        _tapSymbolSettings = tapSymbolSettings ?? throw new ArgumentNullException(nameof(tapSymbolSettings));
        _backgroundsFactory = backgroundsFactory ?? throw new ArgumentNullException(nameof(backgroundsFactory));
        _progressBarFactory = progressBarFactory ?? throw new ArgumentNullException(nameof(progressBarFactory));
        _candyService = candyService ?? throw new ArgumentNullException(nameof(candyService));
        _animalService = animalService ?? throw new ArgumentNullException(nameof(animalService));
        _timeService = timeService ?? throw new ArgumentNullException(nameof(timeService));
        _typeProvider = typeProvider ?? throw new ArgumentNullException(nameof(typeProvider));
        _taskSpeaker = taskSpeaker ?? throw new ArgumentNullException(nameof(taskSpeaker));
        _audioFxService = audioFxService ?? throw new ArgumentNullException(nameof(audioFxService));
        _tapTutorial = tapTutorial ?? throw new ArgumentNullException(nameof(tapTutorial));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _promiseRunner = managerArgs.PromiseRunner;
    }

    public TapSymbolProgressBar? ProgressBar => _progressBar;

    public TapSymbolCandyService CandyService => _candyService;

    public TapSymbolTimeService TimeService => _timeService;

    public int CollectedItems => _collectedItems;

    public bool TutorialActive => _tutorialActive;

    /// <summary>The candy the tutorial's hand points at, while it does.</summary>
    public Candy? TutorialCandy { get; private set; }

    private EduGameArgs Args => _scenarioArgs ?? throw new InvalidOperationException("The candy game's round was not set up.");

    private TapSymbolProgressBar Can => _progressBar ?? throw new InvalidOperationException("The candy game's round has no can.");

    /// <summary>
    /// Refuses a blank letter before the services subscribe or anything is built. A theme without a
    /// can also throws, as does a can with fewer slots than the candies to collect, the latter from
    /// the can's own Init.
    /// </summary>
    public void Init(EduGameArgs args)
    {
        _scenarioArgs = args ?? throw new ArgumentNullException(nameof(args));
        if (string.IsNullOrWhiteSpace(args.Content))
        {
            throw new InvalidOperationException("TapSymbol: the round has no letter to catch.");
        }

        _candyService.Init(args);
        _animalService.Init();
        var type = _typeProvider.GetTypePrefabs(args.Type);
        _backgroundsFactory.Create(type.Background, _managerArgs.BackgroundParent);
        var can = type.ProgressBar ?? throw new InvalidOperationException($"TapSymbol: the theme '{type.Type}' has no can.");
        _progressBar = _progressBarFactory.Create(can, _managerArgs.ProgressBarParent);
        _progressBar.Init(args.Content, _tapSymbolSettings.ItemsToCollect);
        // The flag and the tutorial controller are set together here and cleared together on the
        // first right tap.
        _tutorialActive = args.RunTutorial;
        _tapTutorial.SetEnabled(args.RunTutorial);
        _signalBus.Subscribe<IntroCandyCompletedSignal>(OnIntroCandyCompleted);
        _signalBus.Subscribe<IntroSoundButtonCompletedSignal>(OnIntroSoundButtonCompleted);
        _signalBus.Subscribe<CorrectCandyClickSignal>(OnCorrectCandyClicked);
    }

    public async Promise RunAsync()
    {
        await IntroAsync();
        await GameAsync();
        await OutroAsync();
    }

    /// <summary>Whether enough candies have landed to win; the round itself ends on the last landing.</summary>
    public bool WinConditionFulfilled() => _collectedItems >= _tapSymbolSettings.ItemsToCollect;

    /// <summary>
    /// Taps stay off from the first line to the last: the intro candy and the candies of the rush
    /// are spawned with the field's current tap flag, so none of them can be tapped before the rush
    /// is over.
    /// </summary>
    public async Promise IntroAsync()
    {
        var settings = _tapSymbolSettings;
        _candyService.DeactivateCandyClicks();
        await _candyService.ShowIntroCandy();
        await _taskSpeaker.SayTask();
        await Timeline.Delay(settings.IntroDelayBeforeSayLetter);
        // Not awaited, so the candy sets off for the button while the letter is being said.
        _ = _taskSpeaker.SayLetter(Args.Content);
        var button = Can.SoundButton ?? throw new InvalidOperationException("TapSymbol: the can has no sound button.");
        _ = _candyService.HideIntroCandy(button.Transform.Position);
        // The button's place was read for the flight already, but it appears only when the signal
        // says the candy's part is done; the rush in turn waits for the button's own signal.
        await _introCandyCompletion.promise;
        _ = button.Appear(settings.IntroHideCandyDuration);
        await _introSoundButtonCompletion.promise;
        // The spawn countdown runs on game time, so the raised speed makes candies come faster as
        // well as filling the screen sooner.
        _timeService.IncreaseGameSpeed(settings.IntroGameSpeedMultiplier, settings.IntroSpeedTimeChangeDuration);
        _candyService.StartSpawnCandies();
        await Timeline.Delay(settings.IntroGameSpeedMultiplierTimeSpan);
        // Returns at once while the speed eases back over half a second, so taps come on during
        // that easing and a tutorial pause started next takes over from it.
        _timeService.ResetGameSpeed(RushEndDuration);
        _candyService.ActivateCandyClicks();
    }

    public async Promise GameAsync()
    {
        if (_tutorialActive)
        {
            // Started after the rush's end, this change wins over it: the field stands still.
            _timeService.PauseGameSpeed(TutorialPauseDuration);
            await Timeline.Delay(TutorialPauseDuration);
            // Taps are already on during the pause, so a right tap may have ended the tutorial in
            // the meantime. Without this second look the hand would be started after it had been
            // stopped and would stay on the screen.
            if (_tutorialActive)
            {
                var candy = _candyService.GetCorrectCenteredCandy() ?? _candyService.SpawnCorrectCandyInView();
                TutorialCandy = candy;
                _tapTutorial.Run(new TapTutorialHandArgs(candy.Transform, candy.Transform, TutorialHandMaskScale, TutorialHandMode.Right, false), true);
            }
        }

        // Only the last landing completes this. In the tutorial the field stays frozen until a
        // right tap has flown home, since that landing is what sets the speed going again.
        await _gameLoopCompletion.promise;
    }

    /// <summary>
    /// Taps are still off here, because the last landing does not turn them back on. Spawning stops
    /// before the field is emptied, so that no tick can add a candy after the rest have popped.
    /// </summary>
    public async Promise OutroAsync()
    {
        _candyService.StopSpawnCandies();
        _timeService.PauseGameSpeed(0f);
        _candyService.OutroDisappearCandies();
        await Timeline.Delay(CandyOutroDisappearDelay);
        _ = _taskSpeaker.SayFinish();
        Can.SoundButton?.Disappear(_tapSymbolSettings.ProgressOutroScaleDuration);
        await Can.PlayOutroSequenceAsync();
    }

    public void OnIntroCandyCompleted() => _introCandyCompletion.SetResult();

    public void OnIntroSoundButtonCompleted() => _introSoundButtonCompletion.SetResult();

    /// <summary>
    /// Ends the tutorial on a right tap on whichever candy it was, not just the one under the hand;
    /// a wrong tap leaves the tutorial running. The flight itself then goes on as a routine of the
    /// scene's runner object.
    /// </summary>
    public void OnCorrectCandyClicked(CorrectCandyClickSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (_tutorialActive)
        {
            _tapTutorial.Stop();
            _tapTutorial.SetEnabled(false);
            _tutorialActive = false;
            TutorialCandy = null;
        }

        _promiseRunner.Promise(OnCorrectCandyClickedAsync, signal, PromiseMode.Single);
    }

    /// <summary>
    /// Carries one right tap from the click to the landing, and either sets the field going again
    /// or ends the game phase. With 7 to collect, landings 1 to 6 resume play and the 7th completes
    /// the loop.
    /// </summary>
    public async Promise OnCorrectCandyClickedAsync(CorrectCandyClickSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var settings = _tapSymbolSettings;
        // Taps go off before the flight because the target slot is chosen by the can's count,
        // which rises only on landing: two candies in flight at once would aim for the same slot.
        _candyService.DeactivateCandyClicks();
        _timeService.PauseGameSpeed(settings.TimeChangeDurationOnCorrectCandyClick);
        _ = _taskSpeaker.SayLetter(Args.Content);
        _audioFxService.PlaySuccess();
        var candy = signal.Candy;
        await candy.PlayCorrectClickSequence(Can.CandyFlyTargetPosition, Can.PathIntoCan);
        _signalBus.Fire(new DeactivateCandySignal(candy));
        // The can copies the candy's picture and rotation in this call, after the signal has sent
        // the candy off the field, so both must still be readable on a candy that has gone back to
        // its pool.
        Can.IncrementCandyCount(candy);
        // This count decides when the round ends, while the can keeps its own for the text and the
        // slots; they stay in step because both rise here, once a landing.
        _collectedItems++;
        if (_collectedItems < settings.ItemsToCollect)
        {
            _timeService.ResetGameSpeed(settings.TimeChangeDurationOnCorrectCandyClick);
            _candyService.ActivateCandyClicks();
        }
        else
        {
            _gameLoopCompletion.SetResult();
        }
    }
}
