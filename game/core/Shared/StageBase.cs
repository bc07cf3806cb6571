using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.Shared.Stages;

/// <summary>
/// A stage of a mini-game: it shows itself, lets the child act (idle hints and input on) until it
/// is told that it is complete, normally by <see cref="StageCompleteSignal"/>, and hides again.
/// A stage is used once: <see cref="Init"/>, then <see cref="Run"/>.
/// </summary>
public abstract class StageBase<TArgs> : Behaviour
{
    private SignalBus? _signalBus;
    private PromiseCompletionSource? _stageCompletion;
    private bool _tutorialEnabled;
    private bool _subscribed;
    private TArgs? _args;

    public IdleBouncer.IdleBouncerBase? IdleBouncer { get; set; }

    public RaycastManager? RaycastManager { get; set; }

    protected TArgs? Args => _args;

    protected bool TutorialEnabled => _tutorialEnabled;

    [Inject]
    public void Inject(SignalBus signalBus) => _signalBus = signalBus;

    public virtual void Init(TArgs args)
    {
        _args = args;
        _stageCompletion = new PromiseCompletionSource();
        if (!_subscribed && _signalBus is not null)
        {
            _signalBus.Subscribe<StageCompleteSignal>(Complete);
            _subscribed = true;
        }
    }

    public async Promise Run()
    {
        await Show();
        IdleBouncer?.Enable();
        RaycastManager?.SetActive(true);
        if (_tutorialEnabled)
        {
            StartTutorial();
        }

        if (_stageCompletion is { } completion)
        {
            await completion.promise;
        }

        IdleBouncer?.Disable();
        RaycastManager?.SetActive(false);
        await Hide();
        OnFinish();
    }

    public void SetTutorialEnabled(bool value) => _tutorialEnabled = value;

    /// <summary>Ends the stage's wait; before <see cref="Init"/> it only stops listening.</summary>
    public void Complete()
    {
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<StageCompleteSignal>(Complete);
            _subscribed = false;
        }

        _stageCompletion?.SetResult();
    }

    protected abstract Promise Show();

    protected abstract Promise Hide();

    protected virtual void OnFinish()
    {
    }

    protected abstract void StartTutorial();
}
