using System.Numerics;
using Tumbli.Engine.Animation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// A timed change of something over one or more loops. Life cycle: created (playing, registered
/// with its host's <see cref="TweenManager"/>) → delay → start (start values are read,
/// <see cref="Started"/>) → per update <see cref="Updated"/>, <see cref="StepCompleted"/> at the end
/// of each loop → <see cref="Completed"/> → killed (<see cref="Killed"/>; <see cref="IsActive"/>
/// false). <see cref="Kill"/> ends it early, with or without jumping to the end first.
/// A tween advances first in the update after it was created, so settings made right after
/// creation apply from the start; a zero-length tween jumps to its end in that update.
/// Tweens advance in the order they were created, so of two tweens on one value the later wins.
/// A tween whose target (an engine object) or linked object was destroyed is killed without an
/// error; its kill callbacks still run, so waits on it end.
/// </summary>
public abstract class Tween
{
    /// <summary>Loop ends crossed in one update that are still drawn; older ones only raise their callbacks.</summary>
    private const int MaxLoopEndsRendered = 64;

    private readonly TweenManager _manager;
    internal Sequence? _parent;

    private CallbackList _onStart;
    private CallbackList _onUpdate;
    private CallbackList _onStepComplete;
    private CallbackList _onComplete;
    private CallbackList _onKill;

    private float _duration;
    private int _loops = 1;
    private float _delay;
    private double _delayElapsed;
    private bool _delayDone;
    private double _elapsed;
    private int _completedLoops;
    private bool _active = true;
    private bool _paused;
    private bool _started;
    private bool _complete;
    private bool _atStart = true;
    private bool _muted;
    private int _incrementBase;

    private protected Tween(TweenManager manager, float duration)
    {
        _manager = manager;
        _duration = manager.CheckDuration(duration);
        Ease = manager.DefaultEase;
        manager.Register(this);
    }

    public TweenManager Manager => _manager;

    /// <summary>Any value to find and kill the tween by (<see cref="TweenManager.Kill"/>).</summary>
    public object? Id { get; internal set; }

    /// <summary>What the tween changes; an engine object here kills the tween when it is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>An object whose destruction kills the tween.</summary>
    public SceneObject? Link { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration
    {
        get => _duration;
        private protected set => _duration = value;
    }

    /// <summary>Number of loops; -1 loops without end.</summary>
    public int Loops => _loops;

    public LoopType LoopType { get; private set; }

    /// <summary>Seconds waited before the start.</summary>
    public float Delay => _delay;

    public Ease Ease { get; internal set; }

    /// <summary>Overshoot of the Back eases.</summary>
    public float Overshoot { get; internal set; } = EaseFunctions.DefaultOvershoot;

    /// <summary>Amplitude of the Elastic eases.</summary>
    public float Amplitude { get; internal set; } = 1f;

    /// <summary>Period of the Elastic eases; 0 picks their usual period.</summary>
    public float Period { get; internal set; }

    /// <summary>The curve read by <see cref="Ease.Curve"/>: from its first key's time to its last.</summary>
    public AnimationCurve? EaseCurve { get; internal set; }

    public TweenUpdate UpdateMode { get; internal set; }

    /// <summary>False once killed (a tween outside a sequence is killed when it completes).</summary>
    public bool IsActive => _active;

    /// <summary>Active, not paused and not yet complete.</summary>
    public bool IsPlaying => _active && !_paused && !_complete;

    public bool IsPaused => _paused;

    public bool IsComplete => _complete;

    /// <summary>Whether the start values were read (the delay is over).</summary>
    public bool HasStarted => _started;

    /// <summary>Part of a sequence, which then plays and kills it.</summary>
    public bool IsNested => _parent is not null;

    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played since the delay, over all loops.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Duration of all loops; infinite for endless loops.</summary>
    public float FullDuration => _loops < 0 ? float.PositiveInfinity : _duration * _loops;

    private protected EngineLog Log => _manager.Host.Log;

    internal bool IsTargetGone =>
        (Target is EngineObject target && target.IsDestroyed) || (Link is not null && Link.IsDestroyed);

    /// <summary>Once, when the delay is over and the start values were read.</summary>
    public event Action Started
    {
        add => _onStart.Add(value);
        remove => _onStart.Remove(value);
    }

    /// <summary>After every update that moved the tween.</summary>
    public event Action Updated
    {
        add => _onUpdate.Add(value);
        remove => _onUpdate.Remove(value);
    }

    /// <summary>At the end of each loop.</summary>
    public event Action StepCompleted
    {
        add => _onStepComplete.Add(value);
        remove => _onStepComplete.Remove(value);
    }

    /// <summary>When the last loop ends (or <see cref="Kill"/> with completion); never for a kill without completion.</summary>
    public event Action Completed
    {
        add => _onComplete.Add(value);
        remove => _onComplete.Remove(value);
    }

    /// <summary>When the tween dies, after <see cref="Completed"/> if it completed.</summary>
    public event Action Killed
    {
        add => _onKill.Add(value);
        remove => _onKill.Remove(value);
    }

    /// <summary>A float tween from the getter's value (read at the start) to <paramref name="endValue"/>, on the current host.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        CurrentManager().To(getter, setter, endValue, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        CurrentManager().To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        CurrentManager().To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        CurrentManager().To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        CurrentManager().To(getter, setter, endValue, duration);

    /// <summary>An empty sequence on the current host.</summary>
    public static Sequence Sequence() => CurrentManager().Sequence();

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (WarnIfNested(nameof(Pause)))
        {
            return;
        }

        _paused = true;
    }

    public void Play()
    {
        if (WarnIfNested(nameof(Play)))
        {
            return;
        }

        _paused = false;
    }

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end (an endless loop to
    /// the end of the loop it is in) and raises <see cref="Completed"/>; without, it stays where it
    /// is. Either way <see cref="Killed"/> follows. A tween inside a sequence dies with its sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!_active || WarnIfNested(nameof(Kill)))
        {
            return;
        }

        if (complete && !_complete)
        {
            CompleteNow();
        }

        KillCore();
    }

    /// <summary>
    /// Calls <paramref name="onCompleted"/> once when the tween completes, never when it is killed
    /// without completing. At once when it has already completed. Dispose the result to stop waiting.
    /// </summary>
    public IDisposable WhenCompleted(Action onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        if (_complete)
        {
            onCompleted();
            return TweenWait.None;
        }

        if (!_active)
        {
            return TweenWait.None;
        }

        var wait = new TweenWait(this, completed => onCompleted());
        _onComplete.Add(wait.OnCompleted);
        return wait;
    }

    /// <summary>
    /// Calls <paramref name="onFinished"/> once when the tween completes (true) or is killed
    /// without completing (false). At once when it has already finished. Dispose the result to stop waiting.
    /// </summary>
    public IDisposable WhenFinished(Action<bool> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        if (_complete || !_active)
        {
            onFinished(_complete);
            return TweenWait.None;
        }

        var wait = new TweenWait(this, onFinished);
        _onComplete.Add(wait.OnCompleted);
        _onKill.Add(wait.OnKilled);
        return wait;
    }

    internal static TweenManager CurrentManager() =>
        TweenManager.Of(EngineHost.Current
            ?? throw new InvalidOperationException("No engine host is current on this thread; create one or use TweenManager.Of(host)."));

    internal void SetLoopsCore(int loops, LoopType loopType)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
    }

    internal void SetDelayCore(float delay)
    {
        if (_started)
        {
            Log.Warning($"{GetType().Name}: a delay set after the start has no effect.");
            return;
        }

        _delay = float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
        _delayDone = false;
    }

    /// <summary>One update of a tween outside any sequence, by <paramref name="deltaTime"/> seconds of its clock.</summary>
    internal void Advance(float deltaTime)
    {
        if (!_active)
        {
            return;
        }

        // A paused tween dies with its target too: kept, it held the target (and the scene it was in) for the run.
        if (IsTargetGone)
        {
            KillCore();
            return;
        }

        if (_paused || _complete)
        {
            return;
        }

        double step = deltaTime >= 0f && float.IsFinite(deltaTime) ? deltaTime : 0d;
        if (!_delayDone)
        {
            _delayElapsed += step;
            if (_delayElapsed < _delay)
            {
                return;
            }

            step = _delayElapsed - _delay;
            _delayDone = true;
        }

        if (!_started && !StartUp(callbacks: true))
        {
            return;
        }

        GotoElapsed(_elapsed + step, callbacks: true);
    }

    /// <summary>Inside a sequence: shows the tween <paramref name="local"/> seconds after its place in the sequence (its delay included).</summary>
    internal void GotoLocal(double local, int increment, bool callbacks)
    {
        if (!_active || IsTargetGone)
        {
            return;
        }

        _incrementBase = increment;
        if (local < _delay)
        {
            Rewind();
            return;
        }

        if (!_started && !StartUp(callbacks))
        {
            return;
        }

        GotoElapsed(local - _delay, callbacks);
    }

    /// <summary>Inside a sequence: back to the start values, without callbacks; nothing if it never started.</summary>
    internal void Rewind()
    {
        if (!_started || !_active || _atStart || IsTargetGone)
        {
            return;
        }

        var muted = _muted;
        _muted = true;
        try
        {
            _elapsed = 0d;
            _completedLoops = 0;
            _complete = false;
            RenderLoop(0, 0f);
            OnRewound();
            _atStart = true;
        }
        finally
        {
            _muted = muted;
        }
    }

    /// <summary>Marks the tween dead and tells its subscribers; the manager drops it at the end of the pass.</summary>
    internal void KillCore()
    {
        if (!_active)
        {
            return;
        }

        _active = false;
        _manager.MarkDirty();
        OnKilled();
        _onKill.Invoke(Log, this, "kill");

        // Nothing fires after the kill; let the subscribers go.
        _onStart.Clear();
        _onUpdate.Clear();
        _onStepComplete.Clear();
        _onComplete.Clear();
        _onKill.Clear();
    }

    internal void Nest(Sequence parent)
    {
        _parent = parent;
        _manager.MarkDirty();
    }

    /// <summary>Reads the start values; false when the tween cannot run (it is then killed without an error).</summary>
    private protected abstract bool OnStartup();

    /// <summary>Shows the tween at progress <paramref name="t"/> of a loop (0..1, yoyo already folded in), <paramref name="increment"/> loops added for incremental loops.</summary>
    private protected abstract void Render(float t, int increment);

    /// <summary>Between two restart or incremental loops, before the next loop is shown.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private protected bool CallbacksMuted => _muted;

    private protected float EvaluateEase(float t)
    {
        var ease = Ease;
        if (ease == Ease.Curve)
        {
            var curve = EaseCurve;
            return curve is { Length: > 0 } ? curve.Evaluate(curve.StartTime + (t * (curve.EndTime - curve.StartTime))) : t;
        }

        return EaseFunctions.Evaluate(ease == Ease.Unset ? _manager.DefaultEase : ease, t, Overshoot, Amplitude, Period);
    }

    private bool WarnIfNested(string operation)
    {
        if (_parent is null)
        {
            return false;
        }

        Log.Warning($"{GetType().Name}.{operation} on a tween inside a sequence was ignored; control the sequence instead.");
        return true;
    }

    private bool StartUp(bool callbacks)
    {
        _started = true;
        _delayDone = true;
        bool ready;
        try
        {
            ready = OnStartup();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{GetType().Name} start");
            ready = false;
        }

        if (!ready)
        {
            KillCore();
            return false;
        }

        if (callbacks && !_muted)
        {
            _onStart.Invoke(Log, this, "start");
        }

        return _active;
    }

    private void CompleteNow()
    {
        if (!_started && !StartUp(callbacks: true))
        {
            return;
        }

        if (_loops >= 0)
        {
            GotoElapsed(FullDuration, callbacks: true);
            return;
        }

        RenderLoop(_completedLoops, 1f);
        if (!_active)
        {
            return;
        }

        _complete = true;
        _onComplete.Invoke(Log, this, "complete");
    }

    private void GotoElapsed(double target, bool callbacks)
    {
        var muted = _muted;
        _muted = !callbacks;
        try
        {
            GotoCore(target);
        }
        finally
        {
            _muted = muted;
        }
    }

    private void GotoCore(double target)
    {
        var endless = _loops < 0;
        var zeroLength = _duration <= 0f;
        var full = endless ? double.PositiveInfinity : (double)_duration * _loops;
        if (zeroLength)
        {
            // All loops of a zero-length tween end at once, even endless ones (which then count as one).
            full = 0d;
        }

        target = target <= 0d ? 0d : Math.Min(target, full);
        var wasComplete = _complete;
        var complete = zeroLength || (!endless && target >= full);
        var loopCount = zeroLength ? Math.Max(1, _loops) : _loops;
        int loop;
        float t;
        if (complete)
        {
            loop = loopCount - 1;
            t = 1f;
        }
        else
        {
            loop = (int)Math.Min(target / _duration, int.MaxValue - 1d);
            t = (float)Math.Clamp((target - ((double)loop * _duration)) / _duration, 0d, 1d);
        }

        var reached = complete ? loopCount : loop;
        var forward = target >= _elapsed;
        _elapsed = target;
        _atStart = false;
        if (complete && wasComplete)
        {
            return;
        }

        if (forward)
        {
            for (var k = _completedLoops; k < reached; k++)
            {
                if (reached - k <= MaxLoopEndsRendered)
                {
                    RenderLoop(k, 1f);
                }

                _completedLoops = k + 1;
                if (!_active)
                {
                    return;
                }

                if (!_muted)
                {
                    _onStepComplete.Invoke(Log, this, "step");
                    if (!_active)
                    {
                        return;
                    }
                }

                // Restart and incremental loops play the next loop from its start again (a yoyo turns round instead).
                var anotherLoopFollows = !complete || k + 1 < reached;
                if (anotherLoopFollows && LoopType != LoopType.Yoyo)
                {
                    OnLoopRestart();
                }
            }
        }
        else
        {
            _completedLoops = reached;
        }

        if (!complete)
        {
            RenderLoop(loop, t);
            if (!_active)
            {
                return;
            }
        }

        _complete = complete;
        if (!_muted)
        {
            _onUpdate.Invoke(Log, this, "update");
            if (!_active)
            {
                return;
            }
        }

        if (complete)
        {
            if (!_muted)
            {
                _onComplete.Invoke(Log, this, "complete");
            }

            if (_parent is null)
            {
                KillCore();
            }
        }
    }

    private void RenderLoop(int loop, float t)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        var increment = _incrementBase + (LoopType == LoopType.Incremental ? loop : 0);
        try
        {
            Render(t, increment);
        }
        catch (Exception e)
        {
            // A setter that throws would throw every frame: the tween dies with the first error.
            Log.Exception(e, $"{GetType().Name} update");
            if (_parent is null)
            {
                KillCore();
            }
        }
    }

    private sealed class TweenWait : IDisposable
    {
        public static readonly IDisposable None = new TweenWait(null, static _ => { });

        private readonly Action<bool> _callback;
        private Tween? _tween;

        public TweenWait(Tween? tween, Action<bool> callback)
        {
            _tween = tween;
            _callback = callback;
            OnCompleted = () => Finish(true);
            OnKilled = () => Finish(false);
        }

        public Action OnCompleted { get; }

        public Action OnKilled { get; }

        public void Dispose()
        {
            if (_tween is not { } tween)
            {
                return;
            }

            _tween = null;
            tween._onComplete.Remove(OnCompleted);
            tween._onKill.Remove(OnKilled);
        }

        private void Finish(bool completed)
        {
            if (_tween is null)
            {
                return;
            }

            Dispose();
            _callback(completed);
        }
    }
}
