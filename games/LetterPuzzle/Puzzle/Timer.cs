using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

public enum TimerResultState
{
    /// <summary>The time ran out.</summary>
    EndTime = 0,

    /// <summary>Stopped before the time ran out.</summary>
    Terminated = 1,
}

/// <summary>
/// A count-down in scaled game time that says whenever it stops whether it ran out or was stopped.
/// A running-out timer resets itself at once; only a timer in use counts down.
/// </summary>
public sealed class Timer : Behaviour, IUpdate
{
    private float _currentTime;
    private bool _isTimerActive;

    public event Action<TimerResultState>? OnStopTimer;

    public bool UseTimer { get; set; }

    /// <summary>Seconds to count down.</summary>
    public float timeout { get; set; } = 5f;

    public bool IsActive => _isTimerActive;

    public float CurrentTime => _currentTime;

    public void StartTimer()
    {
        if (_isTimerActive)
        {
            return;
        }

        _isTimerActive = true;
        _currentTime = timeout;
    }

    public void StopTimer()
    {
        var left = _currentTime;
        _isTimerActive = false;
        _currentTime = timeout;
        OnStopTimer?.Invoke(left < 0f ? TimerResultState.EndTime : TimerResultState.Terminated);
    }

    /// <summary>Stops, then starts again unless a handler of the stop has already started it.</summary>
    public void RestartTimer()
    {
        StopTimer();
        StartTimer();
    }

    public void OnUpdate()
    {
        if (!UseTimer || !_isTimerActive)
        {
            return;
        }

        _currentTime -= Host.Time.DeltaTime;
        if (_currentTime < 0f)
        {
            _isTimerActive = false;
            _currentTime = timeout;
            OnStopTimer?.Invoke(TimerResultState.EndTime);
        }
    }

    protected override void OnDisabled() => StopTimer();
}
