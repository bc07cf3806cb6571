namespace Galvor.Core.Asyncs.Internal;

/// <summary>A timed entry of a timeline queue; it runs once when due unless it was cancelled first.</summary>
public abstract class TimelineEntry
{
    private TimelineEntryState _state;

    public bool invoked { get; private set; }

    public bool cancelled { get; private set; }

    public TimeMode mode { get; private set; }

    public TimelineEntryState state => _state;

    public abstract void OnInvoke();

    /// <summary>Marks the entry cancelled: the queue's next tick drops it without running it.</summary>
    public void Cancel() => cancelled = true;

    public void Invoke()
    {
        OnInvoke();
        invoked = true;
    }

    /// <summary>Due when the queue's counter of the entry's mode has reached the entry's; an entry without a mode is due at once.</summary>
    public bool IsExpired(CurrentTime currentTime) => mode switch
    {
        TimeMode.Frames => currentTime.frame >= _state.expire.frame,
        TimeMode.Unscaled => currentTime.unscaledTime >= _state.expire.unscaledTime,
        TimeMode.Scaled => currentTime.time >= _state.expire.time,
        _ => true,
    };

    internal void Schedule(TimeMode timeMode, TimelineEntryState entryState)
    {
        mode = timeMode;
        _state = entryState;
    }
}
