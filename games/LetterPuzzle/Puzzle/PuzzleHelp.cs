using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The idle help on the puzzle's root: starting a drag stops the timer, ending one starts it; when
/// it runs out the place of the next piece flashes, the pieces still to be placed hop one after
/// another and the count-down begins again. A piece held still for as long has its place flashed.
/// </summary>
public sealed class PuzzleHelp : Behaviour, IUpdate
{
    private Timer? _timer;
    private PuzzlePresenter? _puzzle;
    private PuzzlePartView? _held;
    private float _heldStill;

    /// <summary>Seconds between two hopping pieces.</summary>
    public float BounceDelay { get; set; } = 0.5f;

    public void StartHelpSystem() => _timer?.StartTimer();

    public void StopHelp() => _timer?.RestartTimer();

    /// <summary>Listens to the timer and to every part's drags; the puzzle's presenter must be made first.</summary>
    public void Attach()
    {
        if (_timer is not null)
        {
            return;
        }

        _timer = GetComponent<Timer>() ?? throw new InvalidOperationException($"The puzzle '{Name}' has no timer for its help.");
        _timer.OnStopTimer += OnStopTimer;
        _puzzle = GetComponent<PuzzleView>()?.Presenter;
        foreach (var part in _puzzle?.model.PuzzleParts ?? [])
        {
            if (part.GetComponentInChildren<DragDrop>() is { } dragDrop)
            {
                dragDrop.beginDrag += _ =>
                {
                    _timer.StopTimer();
                    (_held, _heldStill) = (part, 0f);
                };
                dragDrop.drag += _ => _heldStill = 0f;
                dragDrop.endDrag += _ =>
                {
                    _held = null;
                    _timer.StartTimer();
                };
            }
        }
    }

    public void OnStopTimer(TimerResultState state)
    {
        if (state == TimerResultState.EndTime)
        {
            SceneObject.Promise(Bounce, PromiseMode.Single);
        }
    }

    public async Promise Bounce()
    {
        var parts = (_puzzle?.model.PuzzleParts ?? []).Where(p => p.DragCollider.Enabled).ToList();
        if (parts.Count > 0)
        {
            parts[0].Animator?.ShowPlace();
        }

        foreach (var part in parts)
        {
            part.Animator?.Bounce();
            await Timeline.Delay(BounceDelay);
        }

        _timer?.RestartTimer();
    }

    /// <summary>A held piece that the finger has not moved for the timer's time has its place flashed, and again after as long.</summary>
    public void OnUpdate()
    {
        if (_held is null || _timer is not { UseTimer: true } timer)
        {
            return;
        }

        _heldStill += Host.Time.DeltaTime;
        if (_heldStill >= timer.timeout)
        {
            _heldStill = 0f;
            _held.Animator?.ShowPlace();
        }
    }

    protected override void OnStart() => Attach();

    protected override void OnDisabled() => _timer?.StopTimer();
}
