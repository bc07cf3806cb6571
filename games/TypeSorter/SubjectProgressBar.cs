/*
 * Counts each UpdateProgressBarSignal towards a target and hands the share reached to the scroll
 * bar. Injection must come before Init, which sets the target and starts listening; showing and
 * hiding leave the count alone.
 */
using EduTumbli.EduGames.Shared.Progress;
using Galvor.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>The round's progress: each placed picture moves the bar's icon one share of the target further.</summary>
public sealed class SubjectProgressBar : Behaviour
{
    private SignalBus? _signalBus;
    private bool _subscribed;
    private int _targetScore;

    public ScrollBar? ScrollBar { get; set; }

    public BoolAnimator? Animator { get; set; }

    public int Score { get; private set; }

    public int TargetScore => _targetScore;

    [Inject]
    public void Construct(SignalBus signalBus) => _signalBus = signalBus;

    public void Init(int targetScore)
    {
        (_targetScore, Score) = (targetScore, 0);
        // A repeated Init restarts the count but keeps the one subscription, so Success is not
        // registered twice.
        if (!_subscribed)
        {
            _signalBus!.Subscribe<UpdateProgressBarSignal>(Success);
            _subscribed = true;
        }
    }

    public void ShowImmediately() => Animator?.SetValueImmediately(true);

    public void Show() => Animator?.SetValue(true);

    public void Hide() => Animator?.SetValue(false);

    public void Success()
    {
        Score++;
        // The cast keeps the fraction: 3 of 10 gives 0.3, where integer division would give 0.
        ScrollBar?.SetValue((float)Score / _targetScore);
    }

    protected override void OnDestroyed()
    {
        // Only Init subscribes, so a bar destroyed before it has nothing to undo.
        if (_subscribed)
        {
            _signalBus?.Unsubscribe<UpdateProgressBarSignal>(Success);
        }

        base.OnDestroyed();
    }
}
