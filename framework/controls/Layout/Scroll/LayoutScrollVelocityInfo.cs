using System.Numerics;

namespace Galvor.Controls.Layout;

/// <summary>
/// The drag velocity of a scroll: per-frame samples of the last <c>timer</c> seconds while dragging;
/// their mean at release, decaying linearly to zero in <c>damping</c> seconds.
/// </summary>
public sealed class LayoutScrollVelocityInfo
{
    private float _timer = 0.1f;
    private float _damping = 1f;
    private readonly List<VelocityInfo> _history = [];
    private Vector3 _prevFrameAlign;
    private bool _hasPrevFrame;
    private float _dumpingLevel;

    /// <summary>The current inertia, in reference pixels per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>The velocity at release.</summary>
    public Vector3 HistoryVelocity { get; set; }

    public int SampleCount => _history.Count;

    public void Setup(float timer, float damping)
    {
        _timer = timer;
        _damping = damping;
    }

    public void Clear()
    {
        _hasPrevFrame = false;
        _history.Clear();
    }

    public void Build()
    {
        HistoryVelocity = CalcHistoryVelocity();
        Velocity = HistoryVelocity;
    }

    /// <summary>One frame after release: the level falls by the frame's share of the damping time.</summary>
    public void Update(float deltaTime)
    {
        _hasPrevFrame = false;
        _dumpingLevel = MathF.Max(_dumpingLevel - deltaTime / _damping, 0f);
        Velocity = HistoryVelocity * _dumpingLevel;
    }

    /// <summary>
    /// One frame of dragging. A frame without time (the game frozen at time scale 0) yields no sample:
    /// its movement would divide by zero. The position is still taken as the previous one.
    /// </summary>
    public void UpdateDrag(Vector3 align, float deltaTime)
    {
        _dumpingLevel = 1f;
        if (!_hasPrevFrame)
        {
            _prevFrameAlign = align;
            _hasPrevFrame = true;
            _history.Clear();
            return;
        }

        if (!(deltaTime > 0f))
        {
            _prevFrameAlign = align;
            return;
        }

        for (var i = 0; i < _history.Count; i++)
        {
            _history[i] = _history[i].Tick(deltaTime);
        }

        for (var i = _history.Count - 1; i >= 0; i--)
        {
            if (_history[i].Timer < 0f)
            {
                _history.RemoveAt(i);
            }
        }

        _history.Add(new VelocityInfo(_timer, (align - _prevFrameAlign) / deltaTime));
        _prevFrameAlign = align;
    }

    public void UpdateDrag(float x, float y, float z, float deltaTime) => UpdateDrag(new Vector3(x, y, z), deltaTime);

    public Vector3 CalcHistoryVelocity()
    {
        if (_history.Count == 0)
        {
            return Vector3.Zero;
        }

        var sum = Vector3.Zero;
        foreach (var sample in _history)
        {
            sum += sample.Velocity;
        }

        return sum / _history.Count;
    }

    public Vector3 CalcVelocity() => CalcHistoryVelocity() * _dumpingLevel;

    /// <summary>One drag sample: seconds it still counts, and the velocity.</summary>
    public readonly record struct VelocityInfo(float Timer, Vector3 Velocity)
    {
        public VelocityInfo Tick(float deltaTime) => this with { Timer = Timer - deltaTime };
    }
}
