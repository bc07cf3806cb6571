using System.Diagnostics;
using Tumbli.Engine.Core;

namespace Tumbli.Scenes.Bench;

/// <summary>
/// The wall time of every frame, from one frame's end to the next one's (so a scene switch made at
/// a frame's start counts), kept as the worst since <see cref="Restart"/>.
/// </summary>
internal sealed class FrameClock
{
    private long _last;

    public FrameClock(EngineHost host)
    {
        host.AddFrameHook(FramePhase.EndOfFrame, FrameHookOrder.Last, Tick);
        Restart();
    }

    /// <summary>The longest frame since the latest restart, in milliseconds.</summary>
    public double WorstMilliseconds { get; private set; }

    public void Restart()
    {
        _last = Stopwatch.GetTimestamp();
        WorstMilliseconds = 0;
    }

    private void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        WorstMilliseconds = Math.Max(WorstMilliseconds, Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
    }
}
