using System.Diagnostics;
using Galvor.Framework.Tests.Core;

namespace Galvor.Framework.Tests.CrossPromo;

/// <summary>
/// Runs frames while real transfers to the local server are under way and game time has to pass
/// too: a frame is stepped at once when a transfer has posted its ending, and otherwise only after
/// the main thread has been idle a moment, so waits on the engine's clock go on without outrunning
/// a transfer in flight. The requests' time-outs in these tests are long enough that an idle step
/// never ends one. The wall clock only guards against a hang.
/// </summary>
public static class Pump
{
    private static readonly TimeSpan s_idle = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan s_guard = TimeSpan.FromSeconds(30);

    public static void Until(TestWorld world, Func<bool> done, int maxFrames = 20000)
    {
        var guard = Stopwatch.StartNew();
        var idle = Stopwatch.StartNew();
        var frames = 0;
        while (!done())
        {
            if (world.Host.Dispatcher.PendingCount > 0 || idle.Elapsed > s_idle)
            {
                world.Step();
                idle.Restart();
                if (++frames > maxFrames)
                {
                    throw new TimeoutException($"Not done after {maxFrames} frames.");
                }
            }
            else if (guard.Elapsed > s_guard)
            {
                throw new TimeoutException("The transfer to the local server did not end.");
            }
            else
            {
                Thread.Yield();
            }
        }
    }

    /// <summary>Runs about <paramref name="seconds"/> of game time at 60 frames a second, pumping transfers as it goes.</summary>
    public static void Seconds(TestWorld world, float seconds)
    {
        var end = world.Time.UnscaledTime + seconds;
        Until(world, () => world.Time.UnscaledTime >= end);
    }
}
