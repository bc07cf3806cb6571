using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Director;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> with the objects bound to its tracks. <see cref="Play"/>
/// evaluates the current time at once; then every frame in the animation phase (after the animators)
/// moves the time on by the frame's scaled or unscaled delta times <see cref="Speed"/>, drives the
/// tracks and sends the markers passed. At the end the <see cref="WrapMode"/> decides: stop, hold or
/// loop. A disabled director holds where it is. Stopping ends every clip, lets go of what the tracks
/// drive, puts the time back to 0 and raises <see cref="Stopped"/>.
/// </summary>
public sealed class PlayableDirector : Behaviour, ICopyHook, ITickListMember
{
    private readonly Dictionary<TrackAsset, object?> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _reported = [];
    private TimelineAsset? _asset;
    private TimelineGraph? _graph;
    private double _time;

    /// <summary>Raised after the director stops: at the end with <see cref="DirectorWrapMode.None"/>, or by <see cref="Stop"/>.</summary>
    public event Action<PlayableDirector>? Stopped;

    /// <summary>The timeline played; setting another one stops the current play without raising <see cref="Stopped"/>.</summary>
    public TimelineAsset? PlayableAsset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value))
            {
                return;
            }

            DestroyGraph();
            State = DirectorState.Stopped;
            _time = 0d;
            _asset = value;
        }
    }

    public DirectorState State { get; private set; }

    /// <summary>Seconds from the start of the timeline. Setting it moves playback there without sending the markers skipped; while not playing, <see cref="Evaluate"/> shows it.</summary>
    public double Time
    {
        get => _time;
        set => _time = double.IsFinite(value) ? Math.Max(0d, value) : _time;
    }

    public double Duration => _asset?.Duration ?? 0d;

    /// <summary>Multiplies the frame time; 0 holds the picture while the director still counts as playing.</summary>
    public double Speed { get; set; } = 1d;

    public DirectorWrapMode WrapMode { get; set; } = DirectorWrapMode.None;

    public DirectorUpdateMode UpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    /// <summary>Starts playing before the first frame of the director, if it has a timeline then.</summary>
    public bool PlayOnAwake { get; set; }

    int ITickListMember.TickIndex { get; set; } = -1;

    public void SetGenericBinding(TrackAsset track, object? value)
    {
        ArgumentNullException.ThrowIfNull(track);
        _bindings[track] = value;
    }

    /// <summary>Binds the first output of the timeline with this stream name; false (and nothing bound) when there is none.</summary>
    public bool SetGenericBinding(string streamName, object? value)
    {
        foreach (var output in _asset?.Outputs ?? [])
        {
            if (output.StreamName == streamName)
            {
                _bindings[output.SourceObject] = value;
                return true;
            }
        }

        return false;
    }

    /// <summary>Binds the output at this index (tracks in order); false when there is none.</summary>
    public bool SetGenericBinding(int outputIndex, object? value)
    {
        if (_asset is null || outputIndex < 0 || outputIndex >= _asset.Tracks.Count)
        {
            return false;
        }

        _bindings[_asset.Tracks[outputIndex]] = value;
        return true;
    }

    public object? GetGenericBinding(TrackAsset track) => _bindings.GetValueOrDefault(track);

    public void ClearGenericBinding(TrackAsset track) => _bindings.Remove(track);

    /// <summary>Starts from the current time (0 after a stop), or resumes when paused; evaluates the current time at once.</summary>
    public void Play()
    {
        switch (State)
        {
            case DirectorState.Playing:
                return;
            case DirectorState.Paused:
                Resume();
                return;
        }

        if (_asset is null)
        {
            Report("has no timeline to play");
            return;
        }

        _graph ??= new TimelineGraph(_asset, this);
        State = DirectorState.Playing;
        if (!IsActiveAndEnabled)
        {
            _graph.Hold(true);
        }

        _graph.Evaluate(_time, _time, FrameEvaluation.Playback, includeStart: true);
    }

    public void Pause()
    {
        if (State != DirectorState.Playing)
        {
            return;
        }

        State = DirectorState.Paused;
        _graph?.Hold(true);
    }

    public void Resume()
    {
        if (State != DirectorState.Paused)
        {
            return;
        }

        State = DirectorState.Playing;
        if (IsActiveAndEnabled)
        {
            _graph?.Hold(false);
        }
    }

    public void Stop()
    {
        if (State == DirectorState.Stopped && _graph is null)
        {
            return;
        }

        DestroyGraph();
        State = DirectorState.Stopped;
        _time = 0d;
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception e)
        {
            Host.Log.Exception(e, $"Stopped handler of the director on '{SceneObject.Name}'");
        }
    }

    /// <summary>Shows the timeline at the current time, as when scrubbing: clips are driven, markers are not sent, audio does not play.</summary>
    public void Evaluate()
    {
        if (_asset is null)
        {
            Report("has no timeline to evaluate");
            return;
        }

        _graph ??= new TimelineGraph(_asset, this);
        _graph.Evaluate(_time, _time, FrameEvaluation.Evaluate, includeStart: false);
    }

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // A copy starts stopped, bound to the copies of what the template's tracks were bound to.
        _graph = null;
        _time = 0d;
        State = DirectorState.Stopped;
        ((ITickListMember)this).TickIndex = -1;
        Stopped = null;
        foreach (var (track, value) in ((PlayableDirector)template)._bindings)
        {
            _bindings[track] = map.Remap(value);
        }
    }

    internal void Report(string message)
    {
        if (_reported.Add(message))
        {
            Host.Log.Error($"PlayableDirector on '{SceneObject.Name}': {message}.");
        }
    }

    /// <summary>The frame's advance, from the host's animation phase.</summary>
    internal void Tick(EngineTime time)
    {
        if (State != DirectorState.Playing || _graph is null || !IsActiveAndEnabled)
        {
            return;
        }

        var delta = (UpdateMode == DirectorUpdateMode.UnscaledGameTime ? time.UnscaledDeltaTime : time.DeltaTime) * Speed;
        if (double.IsFinite(delta))
        {
            Advance(delta);
        }
    }

    protected override void OnEnabled()
    {
        DirectorSystem.For(Host).Add(this);
        if (State == DirectorState.Playing)
        {
            _graph?.Hold(false);
        }
    }

    protected override void OnDisabled()
    {
        DirectorSystem.For(Host).Remove(this);
        if (State == DirectorState.Playing)
        {
            _graph?.Hold(true);
        }
    }

    protected override void OnStart()
    {
        if (PlayOnAwake && State == DirectorState.Stopped && _asset is not null)
        {
            Play();
        }
    }

    protected override void OnDestroyed()
    {
        DirectorSystem.For(Host).Remove(this);
        DestroyGraph();
        State = DirectorState.Stopped;
    }

    private void Advance(double delta)
    {
        var graph = _graph!;
        var duration = Duration;
        var from = _time;
        var to = Math.Max(0d, from + delta);
        if (to < duration || delta < 0d)
        {
            _time = to;
            graph.Evaluate(from, to, FrameEvaluation.Playback, includeStart: false);
            return;
        }

        switch (WrapMode)
        {
            case DirectorWrapMode.Loop when duration > 0d:
                _time = duration;
                graph.Evaluate(from, duration, FrameEvaluation.Playback, includeStart: false);
                if (!ReferenceEquals(graph, _graph) || State != DirectorState.Playing)
                {
                    return;
                }

                // The passes a very long frame skips entirely are not played out.
                var rest = (to - duration) % duration;
                _time = rest;
                graph.Evaluate(0d, rest, FrameEvaluation.Playback, includeStart: true);
                break;
            case DirectorWrapMode.None:
                _time = duration;
                graph.Evaluate(from, duration, FrameEvaluation.Playback, includeStart: false);
                if (ReferenceEquals(graph, _graph) && State == DirectorState.Playing)
                {
                    Stop();
                }

                break;
            default:
                _time = duration;
                graph.Evaluate(from, duration, FrameEvaluation.Playback, includeStart: false);
                break;
        }
    }

    private void DestroyGraph()
    {
        var graph = _graph;
        _graph = null;
        graph?.Destroy();
    }
}
