namespace Tumbli.Engine.Animation;

/// <summary>
/// One state machine of a controller. Layers are applied in order; a layer after the first overrides,
/// with its <see cref="Weight"/>, only the members its own clips drive.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorStateTransition> _anyStateTransitions = [];
    private readonly Dictionary<int, AnimatorState> _byHash = [];
    private AnimatorState? _defaultState;

    internal AnimatorControllerLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Ignored for the first layer, which always counts fully.</summary>
    public float Weight { get; set; } = 1f;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Tried before the current state's own transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value is not null && value.Layer != this)
            {
                throw new ArgumentException($"State '{value.Name}' belongs to another layer.", nameof(value));
            }

            _defaultState = value;
        }
    }

    /// <summary>Adds a state; a name that the layer already has is refused.</summary>
    public AnimatorState AddState(string name, AnimationClip? motion = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(this, name, motion);
        if (_byHash.ContainsKey(state.NameHash) || _byHash.ContainsKey(state.FullPathHash))
        {
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        }

        _states.Add(state);
        _byHash[state.NameHash] = state;
        _byHash[state.FullPathHash] = state;
        _defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (destination.Layer != this)
        {
            throw new ArgumentException($"State '{destination.Name}' belongs to another layer.", nameof(destination));
        }

        var transition = new AnimatorStateTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state with this short-name or full-path hash.</summary>
    public AnimatorState? FindState(int hash) => _byHash.GetValueOrDefault(hash);

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));
}
