using Galvor.Core;

namespace Galvor.Scenarios.TimeControl;

/// <summary>A factor of the game's time scale, 1 when made; a ramp starts from the value the factor has at that moment.</summary>
public sealed class TimeScale : ITimeScale
{
    private const float Eps = 0.001f;

    private float _currentScale = 1f;
    private RangeFloat _scaleRange = new(1f, 1f);
    private float _level;
    private float _levelVelocity;

    /// <summary>Raised by every <see cref="Dispose"/>; the service drops the factor on the first.</summary>
    public event Action<TimeScale>? Disposed;

    public float Scale => _currentScale;

    public void SetScale(float scale, float duration)
    {
        if (duration < Eps)
        {
            _currentScale = scale;
            _levelVelocity = 0f;
            _scaleRange = new RangeFloat(scale, scale);
        }
        else
        {
            _levelVelocity = 1f / duration;
            _scaleRange = new RangeFloat(_currentScale, scale);
        }

        _level = 0f;
    }

    /// <summary>Moves the ramp on by <paramref name="dt"/> seconds.</summary>
    public void Advance(float dt)
    {
        _level = Math.Clamp(_level + (_levelVelocity * dt), 0f, 1f);
        _currentScale = _scaleRange.Lerp(_level);
    }

    public void Dispose() => Disposed?.Invoke(this);
}
