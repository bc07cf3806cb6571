using System.Text;
using Tumbli.Engine.Animation.Binding;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: keeps the parameter values and the
/// current state of every layer, fires transitions, blends the states' clips into the members they
/// drive (paths are taken from this object) and sends the clips' events to the components of this
/// object. Enabled animators on active objects advance once per frame after the per-frame updates,
/// so a late callback sees the states reached in its frame. Per layer and update, at most one
/// transition fires: transitions from any state first, then the current state's own, in the order
/// they were added; a transition under way is not interrupted by another (only by Play or CrossFade).
/// A name that the controller lacks (state, parameter, layer) is logged once per animator and the
/// call does nothing.
/// </summary>
public sealed class Animator : Behaviour, ICopyHook, ITickListMember
{
    private readonly HashSet<string> _reported = [];
    private readonly List<AnimationEvent> _events = [];
    private readonly List<AnimationEvent> _sending = [];
    private readonly Dictionary<int, int> _parameterIndex = [];
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];
    private float[] _floats = [];
    private int[] _ints = [];
    private bool[] _bools = [];
    private int _parameterCount;
    private AnimationPose? _pose;
    private bool _updating;

    int ITickListMember.TickIndex { get; set; } = -1;

    /// <summary>
    /// The state machine played. Setting another one (or none) starts again from the default states
    /// and parameter values, and the members it drives are bound anew from their current values.
    /// Without a controller the animator drives nothing, so that a timeline may drive its members.
    /// </summary>
    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            _pose?.Clear();
            ResetPlayback();
        }
    }

    /// <summary>Multiplies the time that every layer advances by.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Without it, disabling the animator sends its layers back to their default states and its parameters to their defaults.</summary>
    public bool KeepStateOnDisable { get; set; }

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>
    /// A stable hash of a name: FNV-1a (32 bit) over its UTF-8 bytes, as a signed number; 0 for null.
    /// State and parameter hashes are these, and a state's full path is "layer name.state name".
    /// </summary>
    public static int StringToHash(string? name)
    {
        if (name is null)
        {
            return 0;
        }

        Span<byte> buffer = name.Length <= 128 ? stackalloc byte[Encoding.UTF8.GetMaxByteCount(name.Length)] : new byte[Encoding.UTF8.GetByteCount(name)];
        var count = Encoding.UTF8.GetBytes(name, buffer);
        var hash = 2166136261u;
        foreach (var b in buffer[..count])
        {
            hash = (hash ^ b) * 16777619u;
        }

        return unchecked((int)hash);
    }

    public string GetLayerName(int layer) => _controller is { } c && layer >= 0 && layer < c.Layers.Count ? c.Layers[layer].Name : "";

    /// <summary>The index of the named layer, or -1.</summary>
    public int GetLayerIndex(string layerName)
    {
        var layers = _controller?.Layers;
        if (layers is null)
        {
            return -1;
        }

        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i].Name == layerName)
            {
                return i;
            }
        }

        return -1;
    }

    public bool HasState(int layer, int stateHash) =>
        _controller is { } c && layer >= 0 && layer < c.Layers.Count && c.Layers[layer].FindState(stateHash) is not null;

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    /// <summary>
    /// Makes the state current at once, ending any transition of its layer (layer -1: the first layer
    /// that has the state). Without a normalized time the state starts from 0, unless it is already
    /// current, in which case it goes on. The pose follows at the next update.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset, stateName);

    /// <summary>
    /// Blends from the current state into the given one over <paramref name="normalizedTransitionDuration"/>
    /// (a fraction of the destination state's length). Nothing happens when the state is already current
    /// or already the one being blended into, unless a time offset is given.
    /// </summary>
    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(stateHash, normalizedTransitionDuration, layer, normalizedTimeOffset, null);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        TryLayer(layer, out var playback) && playback.Current is { } state ? InfoOf(state, playback.Time) : default;

    /// <summary>The state being blended into, or the default value outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        TryLayer(layer, out var playback) && playback.Next is { } state ? InfoOf(state, playback.NextTime) : default;

    public bool IsInTransition(int layer) => TryLayer(layer, out var playback) && playback.InTransition;

    public bool GetBool(string name) => FindParameter(StringToHash(name), AnimatorControllerParameterType.Bool, name) is var i and >= 0 && _bools[i];

    public bool GetBool(int hash) => FindParameter(hash, AnimatorControllerParameterType.Bool, null) is var i and >= 0 && _bools[i];

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    public void SetBool(int hash, bool value) => SetBool(hash, value, null);

    public int GetInteger(string name) => FindParameter(StringToHash(name), AnimatorControllerParameterType.Int, name) is var i and >= 0 ? _ints[i] : 0;

    public int GetInteger(int hash) => FindParameter(hash, AnimatorControllerParameterType.Int, null) is var i and >= 0 ? _ints[i] : 0;

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);

    public float GetFloat(string name) => FindParameter(StringToHash(name), AnimatorControllerParameterType.Float, name) is var i and >= 0 ? _floats[i] : 0f;

    public float GetFloat(int hash) => FindParameter(hash, AnimatorControllerParameterType.Float, null) is var i and >= 0 ? _floats[i] : 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);

    /// <summary>Sets the trigger; it stays set until a transition that tests it fires (which clears it) or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);

    public void SetTrigger(int hash) => SetTriggerValue(hash, true, null);

    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);

    public void ResetTrigger(int hash) => SetTriggerValue(hash, false, null);

    /// <summary>
    /// Binds the driven members anew from their current values and starts again from the default
    /// states and parameter values (after the object's hierarchy changed, say).
    /// </summary>
    public void Rebind()
    {
        _pose?.Clear();
        ResetPlayback();
    }

    /// <summary>
    /// Advances by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>), fires transitions,
    /// writes the pose and sends the events passed. Update(0) writes the current pose.
    /// </summary>
    public void Update(float deltaTime)
    {
        if (_controller is null || _updating || IsDestroyed || !float.IsFinite(deltaTime))
        {
            return;
        }

        _updating = true;
        try
        {
            Sync();
            var layers = _controller.Layers;
            var dt = deltaTime * Speed;
            for (var i = 0; i < _layers.Length; i++)
            {
                Step(layers[i], _layers[i], dt);
            }

            _pose ??= new AnimationPose(SceneObject, message => Report(message, LogLevel.Warning));
            _pose.BeginFrame();
            for (var i = 0; i < _layers.Length; i++)
            {
                var playback = _layers[i];
                if (playback.Current is not { } current)
                {
                    continue;
                }

                var next = playback.Next;
                _pose.SampleLayer(
                    current.Motion,
                    ClipTime(current, playback.Time),
                    next?.Motion,
                    next is null ? 0f : ClipTime(next, playback.NextTime),
                    playback.Blend,
                    Math.Clamp(layers[i].Weight, 0f, 1f),
                    i == 0);
            }

            _pose.Apply();
        }
        finally
        {
            _updating = false;
        }

        SendEvents();
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // The copy starts afresh, like a new animator: layer playback and bound members belong to the template.
        _layers = [];
        _floats = [];
        _ints = [];
        _bools = [];
        _parameterCount = 0;
        _parameterIndex.Clear();
        _pose = null;
        _events.Clear();
        _reported.Clear();
        ((ITickListMember)this).TickIndex = -1;
        _updating = false;
    }

    protected override void OnEnabled() => AnimatorSystem.For(Host).Add(this);

    protected override void OnDisabled()
    {
        AnimatorSystem.For(Host).Remove(this);
        if (!KeepStateOnDisable)
        {
            ResetPlayback();
        }
    }

    protected override void OnDestroyed() => AnimatorSystem.For(Host).Remove(this);

    /// <summary>The frame's advance, from the host's animation phase.</summary>
    internal void Tick(EngineTime time) =>
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);

    private static float StateSpeed(AnimatorState state, Animator animator) =>
        state.SpeedParameter is { } name ? state.Speed * animator.ParameterFloat(name) : state.Speed;

    private static bool ExitReached(float exitTime, float previous, float current, bool loops, bool inclusive)
    {
        if (current < exitTime)
        {
            return false;
        }

        if (!loops)
        {
            return true;
        }

        // The latest k ≥ 0 with exitTime + k at or before now must lie within this step.
        var point = exitTime + MathF.Floor(current - exitTime);
        return point > previous || (inclusive && point >= previous);
    }

    private void Play(int stateHash, int layer, float normalizedTime, string? name)
    {
        if (!TryFindState(stateHash, layer, name, out var playback, out var state))
        {
            return;
        }

        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (playback.Current == state)
            {
                playback.Next = null;
                return;
            }

            if (playback.Next == state)
            {
                playback.FinishTransition();
                return;
            }

            normalizedTime = 0f;
        }

        playback.Enter(state, Finite(normalizedTime) * state.Length);
    }

    private void CrossFade(int stateHash, float normalizedDuration, int layer, float normalizedOffset, string? name)
    {
        if (!TryFindState(stateHash, layer, name, out var playback, out var state))
        {
            return;
        }

        var keepTime = float.IsNegativeInfinity(normalizedOffset);
        if (keepTime && (playback.Next == state || (playback.Current == state && !playback.InTransition)))
        {
            return;
        }

        var startTime = (keepTime ? 0f : Finite(normalizedOffset)) * state.Length;
        var duration = Finite(normalizedDuration) * state.Length;
        if (playback.InTransition && playback.Blend >= 0.5f)
        {
            // A fade that interrupts another one starts from the side that dominates the picture.
            playback.FinishTransition();
        }

        if (playback.Current is null || duration <= 0f)
        {
            playback.Enter(state, startTime);
            return;
        }

        playback.StartTransition(state, startTime, duration);
    }

    private void Step(AnimatorControllerLayer layer, LayerPlayback playback, float dt)
    {
        if (playback.Current is null)
        {
            if (layer.DefaultState is not { } start)
            {
                return;
            }

            playback.Enter(start, 0f);
        }

        var current = playback.Current!;
        var previous = playback.Time;
        playback.Time += dt * StateSpeed(current, this);
        CollectEvents(current, previous, playback.Time, playback.FreshEvents);
        playback.FreshEvents = false;

        if (playback.Next is { } next)
        {
            var previousNext = playback.NextTime;
            playback.NextTime += dt * StateSpeed(next, this);
            CollectEvents(next, previousNext, playback.NextTime, playback.NextFreshEvents);
            playback.NextFreshEvents = false;
            playback.Elapsed += MathF.Abs(dt);
            if (playback.Elapsed >= playback.Duration)
            {
                playback.FinishTransition();
            }

            return;
        }

        var length = current.Length;
        var inclusive = playback.FreshExit;
        playback.FreshExit = false;
        var fired = FindTransition(layer, current, previous / length, playback.Time / length, inclusive);
        if (fired is null)
        {
            return;
        }

        ConsumeTriggers(fired);
        var destination = fired.DestinationState;
        var startTime = Finite(fired.Offset) * destination.Length;
        var duration = fired.HasFixedDuration ? fired.Duration : fired.Duration * length;
        if (duration <= 0f)
        {
            playback.Enter(destination, startTime);
            CollectEvents(destination, startTime, startTime, true);
            playback.FreshEvents = false;
        }
        else
        {
            playback.StartTransition(destination, startTime, duration);
            CollectEvents(destination, startTime, startTime, true);
            playback.NextFreshEvents = false;
        }
    }

    private AnimatorStateTransition? FindTransition(AnimatorControllerLayer layer, AnimatorState current, float previous, float now, bool inclusive)
    {
        var anyState = layer.AnyStateTransitions;
        for (var i = 0; i < anyState.Count; i++)
        {
            var transition = anyState[i];
            if ((transition.DestinationState != current || transition.CanTransitionToSelf) && Holds(transition, current, previous, now, inclusive))
            {
                return transition;
            }
        }

        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (Holds(transition, current, previous, now, inclusive))
            {
                return transition;
            }
        }

        return null;
    }

    private bool Holds(AnimatorStateTransition transition, AnimatorState source, float previous, float now, bool inclusive)
    {
        var conditions = transition.Conditions;
        if (!transition.HasExitTime && conditions.Count == 0)
        {
            return false;
        }

        if (transition.HasExitTime && !ExitReached(transition.ExitTime, previous, now, source.Loops, inclusive))
        {
            return false;
        }

        for (var i = 0; i < conditions.Count; i++)
        {
            if (!ConditionHolds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool ConditionHolds(AnimatorCondition condition)
    {
        if (!_parameterIndex.TryGetValue(condition.ParameterHash, out var index))
        {
            Report($"a transition tests the missing parameter '{condition.Parameter}'", LogLevel.Error);
            return false;
        }

        var type = _controller!.Parameters[index].Type;
        switch (type)
        {
            case AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger:
                return condition.Mode switch
                {
                    AnimatorConditionMode.If => _bools[index],
                    AnimatorConditionMode.IfNot => !_bools[index],
                    _ => false,
                };
            case AnimatorControllerParameterType.Int:
                var i = _ints[index];
                return condition.Mode switch
                {
                    AnimatorConditionMode.Greater => i > condition.Threshold,
                    AnimatorConditionMode.Less => i < condition.Threshold,
                    AnimatorConditionMode.Equals => i == condition.Threshold,
                    AnimatorConditionMode.NotEqual => i != condition.Threshold,
                    _ => false,
                };
            default:
                var f = _floats[index];
                return condition.Mode switch
                {
                    AnimatorConditionMode.Greater => f > condition.Threshold,
                    AnimatorConditionMode.Less => f < condition.Threshold,
                    AnimatorConditionMode.Equals => f == condition.Threshold,
                    AnimatorConditionMode.NotEqual => f != condition.Threshold,
                    _ => false,
                };
        }
    }

    private void ConsumeTriggers(AnimatorStateTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (_parameterIndex.TryGetValue(conditions[i].ParameterHash, out var index)
                && _controller!.Parameters[index].Type == AnimatorControllerParameterType.Trigger)
            {
                _bools[index] = false;
            }
        }
    }

    private float ClipTime(AnimatorState state, float stateTime)
    {
        if (state.Motion is not { } clip)
        {
            return 0f;
        }

        var length = clip.Length;
        var time = stateTime + CycleOffset(state) * length;
        if (length <= 0f)
        {
            return 0f;
        }

        return clip.Loop ? time - MathF.Floor(time / length) * length : Math.Clamp(time, 0f, length);
    }

    private float CycleOffset(AnimatorState state) =>
        state.CycleOffsetParameter is { } name ? ParameterFloat(name) : state.CycleOffset;

    private void CollectEvents(AnimatorState state, float from, float to, bool includeStart)
    {
        if (state.Motion is not { Events.Count: > 0 } clip)
        {
            return;
        }

        var offset = CycleOffset(state) * clip.Length;
        AnimationEventWindow.Collect(clip, from + offset, to + offset, includeStart, _events);
    }

    private void SendEvents()
    {
        if (_events.Count == 0)
        {
            return;
        }

        // Handlers may play states or update the animator again; they see a clean list.
        _sending.AddRange(_events);
        _events.Clear();
        try
        {
            foreach (var animationEvent in _sending)
            {
                if (IsDestroying || IsDestroyed)
                {
                    break;
                }

                if (!AnimationEventSender.Send(SceneObject, animationEvent))
                {
                    Report($"no component has a method '{animationEvent.FunctionName}' for an animation event", LogLevel.Error);
                }
            }
        }
        finally
        {
            _sending.Clear();
        }
    }

    private AnimatorStateInfo InfoOf(AnimatorState state, float time)
    {
        var length = state.Length;
        return new AnimatorStateInfo(state.FullPathHash, state.NameHash, time / length, length, StateSpeed(state, this), state.Loops);
    }

    private bool TryLayer(int layer, out LayerPlayback playback)
    {
        playback = null!;
        if (_controller is null || layer < 0 || layer >= _controller.Layers.Count)
        {
            return false;
        }

        Sync();
        playback = _layers[layer];
        if (playback.Current is null && _controller.Layers[layer].DefaultState is { } start)
        {
            playback.Enter(start, 0f);
        }

        return true;
    }

    private bool TryFindState(int stateHash, int layer, string? name, out LayerPlayback playback, out AnimatorState state)
    {
        playback = null!;
        state = null!;
        if (_controller is null)
        {
            Report("has no controller; states cannot be played", LogLevel.Error);
            return false;
        }

        var layers = _controller.Layers;
        if (layer == -1)
        {
            for (var i = 0; i < layers.Count; i++)
            {
                if (layers[i].FindState(stateHash) is { } found)
                {
                    state = found;
                    layer = i;
                    break;
                }
            }
        }
        else if (layer >= 0 && layer < layers.Count)
        {
            state = layers[layer].FindState(stateHash)!;
        }
        else
        {
            Report($"has no layer {layer}", LogLevel.Error);
            return false;
        }

        if (state is null)
        {
            Report($"controller '{_controller.Name}' has no state {NameText(name, stateHash)}", LogLevel.Error);
            return false;
        }

        return TryLayer(layer, out playback);
    }

    private void SetBool(int hash, bool value, string? name)
    {
        if (FindParameter(hash, AnimatorControllerParameterType.Bool, name) is var i and >= 0)
        {
            _bools[i] = value;
        }
    }

    private void SetInteger(int hash, int value, string? name)
    {
        if (FindParameter(hash, AnimatorControllerParameterType.Int, name) is var i and >= 0)
        {
            _ints[i] = value;
        }
    }

    private void SetFloat(int hash, float value, string? name)
    {
        if (FindParameter(hash, AnimatorControllerParameterType.Float, name) is var i and >= 0)
        {
            _floats[i] = value;
        }
    }

    private void SetTriggerValue(int hash, bool value, string? name)
    {
        if (FindParameter(hash, AnimatorControllerParameterType.Trigger, name) is var i and >= 0)
        {
            _bools[i] = value;
        }
    }

    private float ParameterFloat(string name) =>
        _parameterIndex.TryGetValue(StringToHash(name), out var i) && _controller!.Parameters[i].Type == AnimatorControllerParameterType.Float
            ? _floats[i]
            : ReportedZero(name);

    private float ReportedZero(string name)
    {
        Report($"a state reads the missing float parameter '{name}'", LogLevel.Error);
        return 0f;
    }

    private int FindParameter(int hash, AnimatorControllerParameterType type, string? name)
    {
        if (_controller is null)
        {
            Report($"has no controller; parameter {NameText(name, hash)} is not set", LogLevel.Error);
            return -1;
        }

        Sync();
        if (_parameterIndex.TryGetValue(hash, out var index) && _controller.Parameters[index].Type == type)
        {
            return index;
        }

        Report($"controller '{_controller.Name}' has no {type.ToString().ToLowerInvariant()} parameter {NameText(name, hash)}", LogLevel.Error);
        return -1;
    }

    /// <summary>Catches up with layers and parameters added to the controller since the last call.</summary>
    private void Sync()
    {
        var controller = _controller!;
        var parameters = controller.Parameters;
        if (_parameterCount != parameters.Count)
        {
            Array.Resize(ref _floats, parameters.Count);
            Array.Resize(ref _ints, parameters.Count);
            Array.Resize(ref _bools, parameters.Count);
            for (var i = _parameterCount; i < parameters.Count; i++)
            {
                var parameter = parameters[i];
                _parameterIndex[parameter.NameHash] = i;
                _floats[i] = parameter.DefaultFloat;
                _ints[i] = parameter.DefaultInt;
                _bools[i] = parameter.DefaultBool;
            }

            _parameterCount = parameters.Count;
        }

        if (_layers.Length != controller.Layers.Count)
        {
            var old = _layers.Length;
            Array.Resize(ref _layers, controller.Layers.Count);
            for (var i = old; i < _layers.Length; i++)
            {
                _layers[i] = new LayerPlayback();
            }
        }
    }

    private void ResetPlayback()
    {
        _layers = [];
        _floats = [];
        _ints = [];
        _bools = [];
        _parameterCount = 0;
        _parameterIndex.Clear();
        _events.Clear();
    }

    private void Report(string message, LogLevel level)
    {
        if (!_reported.Add(message))
        {
            return;
        }

        var text = $"Animator on '{(_sceneObject is null ? "(detached)" : SceneObject.Name)}': {message}.";
        var log = _sceneObject is null ? null : SceneObject.Host.Log;
        if (log is null)
        {
            (level >= LogLevel.Error ? (Action<string>)Log.Error : Log.Warning)(text);
        }
        else if (level >= LogLevel.Error)
        {
            log.Error(text);
        }
        else
        {
            log.Warning(text);
        }
    }

    private static string NameText(string? name, int hash) => name is null ? $"with hash {hash}" : $"'{name}'";

    private static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
