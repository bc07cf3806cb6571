namespace Tumbli.Engine.Core;

/// <summary>
/// The host's stepped clock. Every figure comes from the deltas given to <see cref="EngineHost.Step"/>,
/// never from the wall clock, so tests and pauses control time exactly. Inside fixed callbacks
/// <see cref="DeltaTime"/> and <see cref="Time"/> read the fixed step and the fixed time.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private int _maxFixedStepsPerFrame = 8;

    /// <summary>Scaled seconds of this frame (or the fixed step inside fixed callbacks).</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start (the fixed time inside fixed callbacks).</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    /// <summary>Scale applied to scaled time; negative or non-finite values are refused (kept at 0 and 1 respectively).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Length of one fixed step in scaled seconds; at least 0.0001.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) ? Math.Max(0.0001f, value) : 0.02f;
    }

    /// <summary>Scaled time reached by fixed steps.</summary>
    public float FixedTime { get; private set; }

    /// <summary>Fixed steps one frame may run; accumulated time beyond them is dropped so a long frame cannot snowball.</summary>
    public int MaxFixedStepsPerFrame
    {
        get => _maxFixedStepsPerFrame;
        set => _maxFixedStepsPerFrame = Math.Max(1, value);
    }

    /// <summary>Frames completed so far; counts up at the very end of each step.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>Sum of unscaled deltas stepped so far.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>True while fixed callbacks and fixed-step hooks run.</summary>
    public bool InFixedStep { get; private set; }

    // Kept in double with a small tolerance so 0.1 s of frames gives exactly five 0.02 s steps.
    private const double FixedTolerance = 1e-6;
    private double _fixedAccumulator;
    private float _frameDeltaTime;
    private float _frameTime;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _timeScale;
        Time += DeltaTime;
        UnscaledTime += unscaledDelta;
        RealtimeSinceStartup += unscaledDelta;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Takes the fixed steps due this frame, dropping any excess over the per-frame limit.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        while (_fixedAccumulator + FixedTolerance >= _fixedDeltaTime && steps < _maxFixedStepsPerFrame)
        {
            _fixedAccumulator = Math.Max(0d, _fixedAccumulator - _fixedDeltaTime);
            steps++;
        }

        if (_fixedAccumulator + FixedTolerance >= _fixedDeltaTime)
        {
            _fixedAccumulator %= _fixedDeltaTime;
        }

        return steps;
    }

    internal void EnterFixedStep()
    {
        _frameDeltaTime = DeltaTime;
        _frameTime = Time;
        FixedTime += _fixedDeltaTime;
        DeltaTime = _fixedDeltaTime;
        Time = FixedTime;
        InFixedStep = true;
    }

    internal void ExitFixedStep()
    {
        DeltaTime = _frameDeltaTime;
        Time = _frameTime;
        InFixedStep = false;
    }
}
