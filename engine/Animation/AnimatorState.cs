namespace Tumbli.Engine.Animation;

/// <summary>
/// A state of a layer: the clip it plays (none is allowed: the state then lasts one second and
/// drives nothing), its speed and its transitions, tried in the order they were added.
/// </summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = [];

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? motion)
    {
        Layer = layer;
        Name = name;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        Motion = motion;
    }

    public AnimatorControllerLayer Layer { get; }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>The hash of "layer name.state name".</summary>
    public int FullPathHash { get; }

    public AnimationClip? Motion { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>Normalized time added to the clip's position, so that copies of one object do not move in step.</summary>
    public float CycleOffset { get; set; }

    /// <summary>A float parameter used instead of <see cref="CycleOffset"/>, or null.</summary>
    public string? CycleOffsetParameter { get; set; }

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>Seconds of one pass: the clip's length, or 1 without a clip (or with an empty one).</summary>
    internal float Length => Motion is { Length: > 0f } clip ? clip.Length : 1f;

    internal bool Loops => Motion is { Loop: true };

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Layer != Layer)
        {
            throw new ArgumentException($"State '{destination.Name}' belongs to another layer.", nameof(destination));
        }

        var transition = new AnimatorStateTransition(destination);
        _transitions.Add(transition);
        return transition;
    }
}
