namespace Galvor.Core.Asyncs;

public delegate void TickerEvent(Ticker ticker, TickerEventArgs args);

/// <summary>
/// A one-shot timer driven by its owner's <see cref="UpdateTick"/> (not by the timeline): fires once
/// when more than <see cref="timeout"/> seconds have been counted since <see cref="StartTick"/>.
/// </summary>
public sealed class Ticker
{
    private readonly TickerEventArgs _tickerEventArgs = new();
    private float _time = -1f;
    private bool _started;
    private bool _complete;

    public float timeout { get; set; } = 1f;

    public bool enabled { get; set; } = true;

    public event TickerEvent? onTick;

    public bool started => _started;

    public bool complete => _complete;

    public void StartTick()
    {
        _time = 0f;
        _started = true;
        _complete = false;
    }

    public void UpdateTick(float dt)
    {
        if (!enabled || !_started)
        {
            return;
        }

        _time += dt;
        if (_time > timeout)
        {
            _started = false;
            _complete = true;
            onTick?.Invoke(this, _tickerEventArgs);
        }
    }

    public void Cancel()
    {
        _started = false;
        _complete = false;
    }
}
