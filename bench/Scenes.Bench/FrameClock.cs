using System.Diagnostics;
using Tumbli.Engine.Core;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// The wall time of every frame, from one frame's end to the next one's (so a scene switch made at
/// a frame's start counts), kept as the worst since <see cref="Restart"/> and, while measuring, one
/// by one. It also keeps the game to the program's pace: a frame done early waits out the rest of
/// its time (out of its figure), so that what loads beside the frame has the wall time it has in
/// the program, where a frame is shown every sixtieth of a second.
/// </summary>
internal sealed class FrameClock
{
    private readonly List<double> _measured = [];
    private readonly long _period;
    private long _last;
    private bool _measuring;

    public FrameClock(EngineHost host, double frameSeconds)
    {
        _period = (long)(frameSeconds * Stopwatch.Frequency);
        host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.Last, Tick);
        Restart();
    }

    /// <summary>The longest frame since the latest restart, in milliseconds.</summary>
    public double WorstMilliseconds { get; private set; }

    /// <summary>The frames since <see cref="StartMeasuring"/>, in microseconds.</summary>
    public IReadOnlyList<double> Measured => _measured;

    public void Restart()
    {
        _last = Stopwatch.GetTimestamp();
        WorstMilliseconds = 0;
        _measuring = false;
    }

    public void StartMeasuring()
    {
        _measured.Clear();
        _measuring = true;
        _last = Stopwatch.GetTimestamp();
    }

    private void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_last, now);
        WorstMilliseconds = Math.Max(WorstMilliseconds, elapsed.TotalMilliseconds);
        if (_measuring)
        {
            _measured.Add(elapsed.TotalMicroseconds);
        }

        // A bench waits as the display would; nothing of the game runs meanwhile.
        var due = _last + _period;
        while (Stopwatch.GetTimestamp() < due)
        {
            Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (due - Stopwatch.GetTimestamp()) * TimeSpan.TicksPerSecond / Stopwatch.Frequency)));
        }

        _last = Stopwatch.GetTimestamp();
    }
}
