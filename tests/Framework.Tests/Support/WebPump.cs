using System.Diagnostics;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;

namespace Galvor.Framework.Tests.Support;

/// <summary>
/// Runs the host's frames while a real transfer to the local server is under way: a frame is stepped
/// only when the transfer has posted its ending to the main thread, so the engine's clock does not
/// move on its own. The wall clock only guards against a test that would otherwise hang.
/// </summary>
public static class WebPump
{
    private static readonly TimeSpan s_guard = TimeSpan.FromSeconds(30);

    public static void Until(TestWorld world, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (world.Host.Dispatcher.PendingCount > 0)
            {
                world.Step();
            }
            else if (watch.Elapsed > s_guard)
            {
                throw new TimeoutException("The transfer to the local server did not end.");
            }
            else
            {
                Thread.Yield();
            }
        }
    }

    public static T Await<T>(TestWorld world, Promise<T> promise)
    {
        var awaiter = promise.GetAwaiter();
        Until(world, () => awaiter.IsCompleted);
        return awaiter.GetResult();
    }

    public static void Await(TestWorld world, Promise promise)
    {
        var awaiter = promise.GetAwaiter();
        Until(world, () => awaiter.IsCompleted);
        awaiter.GetResult();
    }

    public static T Await<T>(TestWorld world, Task<T> task)
    {
        Until(world, () => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }
}
