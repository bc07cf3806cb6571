using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios;
using Galvor.Scenarios.TimeControl;
using Galvor.ZCore.Patterns.Factory;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Tutorials;

/// <summary>
/// The scene's hands: it makes the ones a game asks for, at most <see cref="TutorialsCount"/> in the
/// scene's life, dims the screen while a shown hand wants it, can hold game time while a tap hand
/// waits, and stops them all at the child's first move. After a stop, new requests wait a short
/// pause, so that a hand that replaces the stopped one does not jump in at the same moment.
/// When the scene is left (the scenes switcher is about to cover it) every hand goes at once and no
/// new one is shown: a hand is never drawn over the next scene's curtain.
/// </summary>
public sealed class TutorialController : Behaviour
{
    private readonly List<TutorialInvoker> _scheduleTutorials = [];
    private readonly List<TutorialInvoker> _invokeTutorials = [];
    private int _tutorialsCount = 3;
    private float _stopTutorialTimeout = 0.3f;
    private float _timeScaleDuration = 0.2f;
    private BoolAnimator? _blackout;
    private TapTutorialHandFactory? _tapTutorialHandFactory;
    private DragDropTutorialHandFactory? _dropTutorialHandFactory;
    private SplineTutorialHandFactory? _splineTutorialHandFactory;
    private TimeScaleService? _timeScaleService;
    private IScenesSwitcher? _scenesSwitcher;
    private ITimeScale? _timeScale;
    private int _tutorialsCounter;
    private bool _isTutorialAllowed;
    private bool _isTimeout;

    /// <summary>How many hands the scene may ask for in its life; negative: no limit.</summary>
    public int TutorialsCount
    {
        get => _tutorialsCount;
        set => _tutorialsCount = value;
    }

    /// <summary>Seconds of game time after a stop during which new hands wait.</summary>
    public float StopTutorialTimeout
    {
        get => _stopTutorialTimeout;
        set => _stopTutorialTimeout = value;
    }

    /// <summary>Seconds over which game time stops for a pausing hand and comes back at a stop.</summary>
    public float TimeScaleDuration
    {
        get => _timeScaleDuration;
        set => _timeScaleDuration = value;
    }

    /// <summary>The dimming layer.</summary>
    public BoolAnimator? Blackout
    {
        get => _blackout;
        set => _blackout = value;
    }

    public TapTutorialHandFactory? TapTutorialHandFactory
    {
        get => _tapTutorialHandFactory;
        set => _tapTutorialHandFactory = value;
    }

    public DragDropTutorialHandFactory? DropTutorialHandFactory
    {
        get => _dropTutorialHandFactory;
        set => _dropTutorialHandFactory = value;
    }

    public SplineTutorialHandFactory? SplineTutorialHandFactory
    {
        get => _splineTutorialHandFactory;
        set => _splineTutorialHandFactory = value;
    }

    /// <summary>How many hands have been asked for so far (shown or not).</summary>
    public int TutorialsCounter => _tutorialsCounter;

    /// <summary>Requests made during the pause after a stop, not shown yet.</summary>
    public int ScheduledCount => _scheduleTutorials.Count;

    /// <summary>Hands made and not stopped yet.</summary>
    public int ShownCount => _invokeTutorials.Count;

    private ITimeScale TimeScale => _timeScale ??= (_timeScaleService
        ?? throw new InvalidOperationException($"The tutorial controller on '{Name}' has no time-scale service; it must be made through the scene's container.")).CreateTimeScale();

    /// <summary>Whether the scene has been left: its hands are gone and no new one shows.</summary>
    public bool IsLeft { get; private set; }

    [Inject]
    public void Construct(TimeScaleService timeScaleService, [Inject(Optional = true)] IScenesSwitcher? scenesSwitcher)
    {
        _timeScaleService = timeScaleService;
        _scenesSwitcher = scenesSwitcher;
    }

    /// <summary>Ends every hand at once (no fade) and refuses new ones: the scene is being left.</summary>
    public void Leave()
    {
        IsLeft = true;
        _isTutorialAllowed = false;
        Stop();
        foreach (var root in new[] { _tapTutorialHandFactory?.ChildRoot, _dropTutorialHandFactory?.ChildRoot, _splineTutorialHandFactory?.ChildRoot })
        {
            root?.SceneObject.SetActive(false);
        }
    }

    public void SetTutorialEnabled(bool value) => _isTutorialAllowed = value && !IsLeft;

    public bool IsTutorialAllowed() => _isTutorialAllowed && (_tutorialsCount < 0 || _tutorialsCounter < _tutorialsCount);

    public void Tap(TapTutorialHandArgs args, bool showBlackout)
    {
        ArgumentNullException.ThrowIfNull(args);
        Request(args.Pause, () => new TutorialInvoker<TapTutorialHandArgs, TapTutorialHand>(args, showBlackout, Require(_tapTutorialHandFactory)));
    }

    public void DragDrop(DragDropTutorialHandArgs args, bool showBlackout)
    {
        ArgumentNullException.ThrowIfNull(args);
        Request(false, () => new TutorialInvoker<DragDropTutorialHandArgs, DragDropTutorialHand>(args, showBlackout, Require(_dropTutorialHandFactory)));
    }

    /// <summary>Asks for a tracing hand; it never dims the screen.</summary>
    public void Spline(SplineTutorialHandArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Request(false, () => new TutorialInvoker<SplineTutorialHandArgs, SplineTutorialHand>(args, false, Require(_splineTutorialHandFactory)));
    }

    public void Tap(Events.TapTutorialEvent e) =>
        Tap(new TapTutorialHandArgs(e.Target, e.MaskTarget, e.Scale, e.HandMode, false), e.Blackout);

    public void DragDrop(Events.DragDropTutorialEvent e) => DragDrop(new DragDropTutorialHandArgs(e.Start, e.Finish, 0f), e.Blackout);

    public void Spline(Events.SplineTutorialEvent e) => Spline(new SplineTutorialHandArgs(e.Spline, e.StartAmount, 0f));

    /// <summary>
    /// Stops every shown hand and drops the waiting ones (they stay counted), brings game time back
    /// and hides the dimming layer; after a shown hand, new requests wait for the stop pause.
    /// </summary>
    public void Stop()
    {
        var shown = _invokeTutorials.Count;
        foreach (var invoker in _invokeTutorials)
        {
            invoker.Stop();
        }

        _invokeTutorials.Clear();
        _scheduleTutorials.Clear();
        TimeScale.SetScale(1f, _timeScaleDuration);
        UpdateBlackout();
        if (shown > 0)
        {
            SceneObject.Promise(StopTimeout, PromiseMode.Single);
        }
    }

    protected override void OnCreated()
    {
        if (_timeScaleService is not null)
        {
            _ = TimeScale;
        }

        if (_scenesSwitcher is not null)
        {
            _scenesSwitcher.BeforeSwitchScene += OnBeforeSwitchScene;
        }
    }

    protected override void OnDestroyed()
    {
        if (_scenesSwitcher is not null)
        {
            _scenesSwitcher.BeforeSwitchScene -= OnBeforeSwitchScene;
        }

        _timeScale?.Dispose();
        _timeScale = null;
    }

    private void OnBeforeSwitchScene(string? scene) => Leave();

    private void Request(bool pause, Func<TutorialInvoker> invoker)
    {
        if (!IsTutorialAllowed())
        {
            return;
        }

        var made = invoker();
        if (pause)
        {
            TimeScale.SetScale(0f, _timeScaleDuration);
        }

        _tutorialsCounter++;
        _scheduleTutorials.Add(made);
        InvokeScheduleTutorials();
    }

    private void InvokeScheduleTutorials()
    {
        if (_isTimeout)
        {
            return;
        }

        foreach (var invoker in _scheduleTutorials)
        {
            InvokeTutorial(invoker);
        }

        _scheduleTutorials.Clear();
    }

    private void InvokeTutorial(TutorialInvoker invoker)
    {
        invoker.Invoke();
        _invokeTutorials.Add(invoker);
        UpdateBlackout();
    }

    private void UpdateBlackout() => _blackout?.SetValue(_invokeTutorials.Exists(i => i.ShowBlackout));

    private async Promise StopTimeout()
    {
        _isTimeout = true;
        try
        {
            await Timeline.Delay(_stopTutorialTimeout);
        }
        finally
        {
            _isTimeout = false;
        }

        InvokeScheduleTutorials();
    }

    private PrefabFactoryBehaviour<TArgs, THand> Require<TArgs, THand>(PrefabFactoryBehaviour<TArgs, THand>? factory)
        where THand : Component, IFactoryInit<TArgs>, ITutorialStop =>
        factory ?? throw new InvalidOperationException($"The tutorial controller on '{Name}' has no factory for {typeof(THand).Name}; the scene builder must set it.");
}
