using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// The idle help on the puzzle's root: starting a drag stops the timer, ending one starts it; when
/// it runs out the pieces still to be placed hop one after another and the count-down begins again.
/// </summary>
public sealed class PuzzleHelp : Behaviour
{
    private Timer? _timer;
    private PuzzlePresenter? _puzzle;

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
                dragDrop.beginDrag += _ => _timer.StopTimer();
                dragDrop.endDrag += _ => _timer.StartTimer();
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
        foreach (var part in parts)
        {
            part.Animator?.Bounce();
            await Timeline.Delay(BounceDelay);
        }

        _timer?.RestartTimer();
    }

    protected override void OnStart() => Attach();

    protected override void OnDisabled() => _timer?.StopTimer();
}
