using System.Diagnostics;

namespace Tumbli.Bench;

/// <summary>
/// The wall time, managed bytes allocated and gen-0 collections of a run of iterations, on the
/// calling thread. Before it is taken the iteration is warmed up by count and for at least half a
/// second, so that tiered compilation has promoted the hot paths, and the heap is collected.
/// </summary>
public readonly record struct Measurement(TimeSpan Elapsed, long Bytes, int Gen0, int Iterations)
{
    public double MillisecondsPerIteration => Elapsed.TotalMilliseconds / Iterations;

    public double MicrosecondsPerIteration => Elapsed.TotalMilliseconds * 1000.0 / Iterations;

    public double BytesPerIteration => (double)Bytes / Iterations;

    /// <summary>
    /// Times the iterations as a whole. <paramref name="afterBatch"/>, when given, clears up after
    /// every ten warm-up iterations, before the measured run and after it (out of the figures);
    /// <paramref name="beforeMeasuring"/> runs just before the measured run starts.
    /// </summary>
    public static Measurement Run(Action iteration, int iterations, int warmup, Action? afterBatch = null, Action? beforeMeasuring = null)
    {
        ArgumentNullException.ThrowIfNull(iteration);
        WarmUp(iteration, warmup, afterBatch);
        beforeMeasuring?.Invoke();
        var gen0 = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < iterations; i++)
        {
            iteration();
        }

        watch.Stop();
        var measurement = new Measurement(watch.Elapsed, GC.GetAllocatedBytesForCurrentThread() - bytesBefore, GC.CollectionCount(0) - gen0, iterations);
        afterBatch?.Invoke();
        return measurement;
    }

    /// <summary>Times every iteration on its own, for the spread of the figures: each iteration's milliseconds with the totals.</summary>
    public static (Measurement Totals, Samples Milliseconds) RunEach(Action iteration, int iterations, int warmup)
    {
        ArgumentNullException.ThrowIfNull(iteration);
        WarmUp(iteration, warmup, afterBatch: null);
        var gen0 = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var times = new double[iterations];
        var watch = new Stopwatch();
        var total = TimeSpan.Zero;
        for (var i = 0; i < iterations; i++)
        {
            watch.Restart();
            iteration();
            var elapsed = watch.Elapsed;
            total += elapsed;
            times[i] = elapsed.TotalMilliseconds;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (new Measurement(total, bytes, GC.CollectionCount(0) - gen0, iterations), new Samples(times));
    }

    private static void WarmUp(Action iteration, int warmup, Action? afterBatch)
    {
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < warmup || warming.ElapsedMilliseconds < 500; i++)
        {
            iteration();
            if (afterBatch is not null && i % 10 == 9)
            {
                afterBatch();
            }
        }

        afterBatch?.Invoke();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
