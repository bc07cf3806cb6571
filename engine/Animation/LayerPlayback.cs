namespace Tumbli.Engine.Animation;

/// <summary>Where one layer of an animator stands: its current state, and the state it blends into.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? Current { get; set; }

    /// <summary>Seconds of state time since the current state began (scaled by the state's speed).</summary>
    public float Time { get; set; }

    /// <summary>Events at the current state's start time are still to be sent.</summary>
    public bool FreshEvents { get; set; }

    /// <summary>The state was entered at <see cref="Time"/>, so an exit time equal to it counts as reached.</summary>
    public bool FreshExit { get; set; }

    public AnimatorState? Next { get; set; }
    public float NextTime { get; set; }
    public bool NextFreshEvents { get; set; }
    public float Elapsed { get; set; }
    public float Duration { get; set; }

    public bool InTransition => Next is not null;

    public float Blend => Duration <= 0f ? 1f : Math.Clamp(Elapsed / Duration, 0f, 1f);

    public void Enter(AnimatorState state, float time)
    {
        Current = state;
        Time = time;
        FreshEvents = true;
        FreshExit = true;
        Next = null;
    }

    public void StartTransition(AnimatorState destination, float time, float duration)
    {
        Next = destination;
        NextTime = time;
        NextFreshEvents = true;
        Elapsed = 0f;
        Duration = duration;
    }

    /// <summary>The transition has ended: the next state becomes current, keeping its time.</summary>
    public void FinishTransition()
    {
        Current = Next;
        Time = NextTime;
        FreshEvents = NextFreshEvents;
        FreshExit = false;
        Next = null;
    }

    public void Reset()
    {
        Current = null;
        Next = null;
        Time = 0f;
    }
}
