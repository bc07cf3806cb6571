using EduTumbli.EduGames.Core;
using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core;
using EduTumbli.EduGames.Eggs.Core.DragDrop;
using EduTumbli.EduGames.Eggs.Core.Signals;
using EduTumbli.GameCore.Speech;
using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Tutorials;
using Tumbli.Tutorials.Controllers;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>
/// Hidden eggs: the child taps the eggs hidden about the picture, and each sparkles and flies into
/// the next place of the basket, which bounces and counts up, with a success sound and a praise.
/// One egg flies at a time. The round ends when the last egg has landed. The run's eggs, chosen
/// here, are the ones the word scene shows later.
/// </summary>
public sealed class EggsHiddenScenario : EduGamesScenario
{
    private readonly PromiseCompletionSource _completion = new();
    private SignalBus? _signalBus;
    private EggsHiddenConfig? _localConfig;
    private EggsHiddenLevelFactory? _levelFactory;
    private IEggsColorProvider? _eggsColorProvider;
    private AudioFxService? _audioFxService;
    private ITaskSpeaker? _taskSpeaker;
    private TapTutorialController? _tapTutorial;
    private EggsHiddenLevel? _level;
    private int _sortingOrderOffset;
    private bool _isSayingPraise;
    private EggHiddenAnimatorController? _flying;
    private Drag? _tapped;

    public Transform? LevelRoot { get; set; }

    public EggsHiddenBasket? Basket { get; set; }

    public int OnTouchSortingOrder { get; set; } = SortingBands.Effects + 15;

    public float PraiseDelay { get; set; } = 0.2f;

    public float TutorialShowDelay { get; set; } = 1f;

    public EggsHiddenLevel? Level => _level;

    /// <summary>A praise of an earlier tap is pending or being said: a tap now gets neither sound nor praise.</summary>
    public bool IsSayingPraise => _isSayingPraise;

    public bool IsCompleted => _completion.promise.GetAwaiter().IsCompleted;

    [Inject]
    public void Construct(
        SignalBus signalBus,
        EggsHiddenConfig localConfig,
        EggsHiddenLevelFactory levelFactory,
        IEggsColorProvider eggsColorProvider,
        AudioFxService audioFxService,
        ITaskSpeaker taskSpeaker,
        TapTutorialController tapTutorial)
    {
        (_signalBus, _localConfig, _levelFactory, _eggsColorProvider) = (signalBus, localConfig, levelFactory, eggsColorProvider);
        (_audioFxService, _taskSpeaker, _tapTutorial) = (audioFxService, taskSpeaker, tapTutorial);
    }

    /// <exception cref="ArgumentException">The round has no letter: the game's later scenes could not play it.</exception>
    protected override void OnInit()
    {
        _signalBus!.Subscribe<EggsTouchSignal>(OnTouch);
        _ = EggsTask.Letter(Args);
        _eggsColorProvider!.Init(Args.GameRunIndex);
        _level = _levelFactory!.Create(_localConfig!.Content.Layouts, LevelRoot ?? Transform, Args.GameRunIndex);
        _level.InitEggs();
        var basket = Basket ?? throw new InvalidOperationException("The hidden-eggs scene has no basket.");
        basket.Init(_level.TotalEggs);
        if (Args.RunTutorial)
        {
            _tapTutorial!.SetEnabled(true);
        }
    }

    protected override async Promise OnRunAsync()
    {
        _level!.IdleEggs();
        if (Args.RunTutorial)
        {
            await Timeline.Delay(TutorialShowDelay);
            if (_level.TutorialTransform is { } first && Basket!.EggsCollected == 0)
            {
                _tapTutorial!.Run(new TapTutorialHandArgs(first, first, 1f, false), false);
            }
        }

        await _completion.promise;
    }

    protected override void OnDestroyed()
    {
        _signalBus?.Unsubscribe<EggsTouchSignal>(OnTouch);
        base.OnDestroyed();
    }

    private void OnTouch(EggsTouchSignal signal)
    {
        if (!_isSayingPraise)
        {
            SceneObject.Promise(SayOnTouch, PromiseMode.Single);
        }

        if (Args.RunTutorial)
        {
            _tapTutorial!.Stop();
            _tapTutorial.SetEnabled(false);
        }

        var drag = signal.Drag;
        drag.Disable();
        (_flying, _tapped) = (drag.GetComponent<EggHiddenAnimatorController>(), drag);
        SceneObject.Promise(OnTouchAsync, PromiseMode.Single);
    }

    private async Promise SayOnTouch()
    {
        _audioFxService!.PlaySuccess();
        _isSayingPraise = true;
        await Timeline.Delay(PraiseDelay);
        await _taskSpeaker!.SayMinigamePraise(true);
        _isSayingPraise = false;
    }

    private async Promise OnTouchAsync()
    {
        var controller = _flying ?? throw new InvalidOperationException($"'{_tapped?.Name}' is not a hidden egg.");
        _level!.DisableAllDrags();
        controller.OnCollectingParticlesTrigger();
        _tapped!.SetSortingOrder(OnTouchSortingOrder + _sortingOrderOffset, true);
        _sortingOrderOffset++;
        var last = await Basket!.CollectEgg(controller);
        _level.EnableRemainingDrags();
        await Basket.Bounce();
        controller.DisableOnCollectingParticles();
        if (last)
        {
            _completion.SetResult();
        }
    }
}
