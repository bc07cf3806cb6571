namespace Tumbli.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="DestinationState"/>. It fires when all
/// its conditions hold and, with <see cref="HasExitTime"/>, when the source state has reached
/// <see cref="ExitTime"/>; a transition with neither conditions nor exit time never fires. The blend
/// lasts <see cref="Duration"/>: a fraction of the source state's length, or seconds with
/// <see cref="HasFixedDuration"/>; the destination starts at the normalized time <see cref="Offset"/>.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorStateTransition(AnimatorState destination)
    {
        DestinationState = destination;
    }

    public AnimatorState DestinationState { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalized time of the source state. A looping state reaches it again in every cycle
    /// (at ExitTime + 1, + 2, …); a state that does not loop stays past it once it got there.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    public float Duration { get; set; }

    public bool HasFixedDuration { get; set; }

    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may fire while its destination is already current.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Sets the exit time and turns it on.</summary>
    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float duration, bool fixedDuration = false)
    {
        Duration = duration;
        HasFixedDuration = fixedDuration;
        return this;
    }
}
