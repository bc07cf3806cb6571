using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.TimeControl;

/// <summary>
/// The only owner of the engine's time scale: once per frame it writes the product of every live
/// factor (1 when there is none), so a factor's change reaches the engine at the next tick and any
/// other writer is overwritten. Ramps advance on unscaled time, so a freeze can also be lifted.
/// </summary>
public sealed class TimeScaleService : ITickable
{
    private readonly EngineHost _host;
    private readonly List<TimeScale> _timeScales = [];
    private readonly Action<TimeScale> _remove;

    public TimeScaleService(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        _remove = Remove;
    }

    /// <summary>How many factors are live.</summary>
    public int Count => _timeScales.Count;

    public ITimeScale CreateTimeScale()
    {
        var timeScale = new TimeScale();
        timeScale.Disposed += _remove;
        _timeScales.Add(timeScale);
        return timeScale;
    }

    public void Tick()
    {
        var dt = _host.Time.UnscaledDeltaTime;
        var product = 1f;
        foreach (var timeScale in _timeScales)
        {
            timeScale.Advance(dt);
            product *= timeScale.Scale;
        }

        _host.Time.TimeScale = Math.Max(0f, product);
    }

    private void Remove(TimeScale timeScale) => _timeScales.Remove(timeScale);
}
