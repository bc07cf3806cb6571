using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;

namespace EduTumbli.GameCore.FinishGame;

/// <summary>
/// The end-of-game celebration: the screen dims and bubbles float up; after
/// <see cref="ShowButtonTimeout"/> seconds the exit button shows, and the celebration ends when
/// it is tapped or when no bubble has been popped for <see cref="InactiveTimeout"/> seconds.
/// </summary>
public sealed class FinishGameBubblesSpawnerScenario : BaseFinishScenario
{
    private float _showButtonTimeout = 3f;
    private float _inactiveTimeout = 3f;
    private FinishGameBubblesBlackoutAnimator? _visibleAnimator;
    private FinishGameBubblesSpawner? _bubblesSpawner;
    private FinishGameBubblesExitButton? _exitButton;
    private PromiseCompletionSource? _clickCompletion;
    private PromiseCompletionSource? _exitTimeoutCompletion;

    public float ShowButtonTimeout
    {
        get => _showButtonTimeout;
        set => _showButtonTimeout = value;
    }

    public float InactiveTimeout
    {
        get => _inactiveTimeout;
        set => _inactiveTimeout = value;
    }

    public FinishGameBubblesBlackoutAnimator? VisibleAnimator
    {
        get => _visibleAnimator;
        set => _visibleAnimator = value;
    }

    public FinishGameBubblesSpawner? BubblesSpawner
    {
        get => _bubblesSpawner;
        set => _bubblesSpawner = value;
    }

    public FinishGameBubblesExitButton? ExitButton
    {
        get => _exitButton;
        set => _exitButton = value;
    }

    public override async Promise Finish()
    {
        var spawner = _bubblesSpawner ?? throw new InvalidOperationException($"The celebration '{Name}' has no bubble spawner.");
        spawner.BubbleClick += OnBubbleClick;
        _visibleAnimator?.SetValue(true);
        spawner.StartSpawn();
        await Timeline.Delay(_showButtonTimeout);
        _exitButton?.SetVisible(true);
        await SceneObject.PromiseAny(PromiseMode.Single, WaitInactive, WaitClick);

        // The losing wait stopped where it stood: what it set up is taken down here.
        SceneObject.CancelPromise(InactiveTimer);
        if (_exitButton is not null)
        {
            _exitButton.Click -= OnExitClick;
        }

        (_exitTimeoutCompletion, _clickCompletion) = (null, null);
        spawner.BubbleClick -= OnBubbleClick;
        await spawner.StopSpawn();
        _visibleAnimator?.SetValue(false);
        _exitButton?.SetVisible(false);
    }

    private async Promise WaitInactive()
    {
        _exitTimeoutCompletion = new PromiseCompletionSource();
        SceneObject.Promise(InactiveTimer, PromiseMode.Single);
        await _exitTimeoutCompletion.promise;
    }

    private async Promise InactiveTimer()
    {
        await Timeline.Delay(_inactiveTimeout);
        PromiseCompletionSource.SafeCompleteAndNull(ref _exitTimeoutCompletion);
    }

    private async Promise WaitClick()
    {
        _clickCompletion = new PromiseCompletionSource();
        if (_exitButton is not null)
        {
            _exitButton.Click += OnExitClick;
        }

        await _clickCompletion.promise;
        if (_exitButton is not null)
        {
            _exitButton.Click -= OnExitClick;
        }
    }

    private void OnExitClick() => PromiseCompletionSource.SafeCompleteAndNull(ref _clickCompletion);

    /// <summary>Every pop starts the inactivity wait again (before the exit button shows it has no timer to restart).</summary>
    private void OnBubbleClick()
    {
        if (_exitTimeoutCompletion is not null)
        {
            SceneObject.Promise(InactiveTimer, PromiseMode.Single);
        }
    }
}
