/*
 * Times promise chains, runs owned by a scene object, pending delays and frame-skip loops, each in
 * an EngineHost of its own. The two promise cases register a local Frame function as an Update
 * hook, so each measured host.Step starts a batch of routines and then completes the leaf sources
 * they wait on. The two timeline cases instead post their waits before measuring and let the steps
 * tick or resume them. Measurement.Run gives totals per frame, which each case divides by Chains
 * or Delays to get the cost of one item.
 */
using Galvor.Core.Asyncs;
using Tumbli.Bench;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Bench;

/// <summary>
/// Figures for the framework core's promises and timeline: run with
/// <c>dotnet run -c Release --project bench/Framework.Bench</c>. Each case warms up, then reports
/// wall time per frame and managed bytes allocated on the measuring thread.
/// </summary>
public static class Program
{
    /// <summary>
    /// Chains and Delays are both the size of a batch and the divisor of its printed figures, so
    /// changing one keeps the per-item numbers right. The summaries that say 10,000 would need
    /// changing by hand.
    /// </summary>
    private const int Chains = 10_000;
    private const int Delays = 10_000;
    private const float Dt = 1f / 60f;

    public static int Main()
    {
        BenchHeader.Print("Framework core benchmark");
        ChainsInOneFrame();
        RunsOnOneObjectInOneFrame();
        PendingDelays();
        FrameSkipLoops();
        return 0;
    }

    /// <summary>10,000 chains A → B → C → a completion source, all started and ended inside one frame.</summary>
    private static void ChainsInOneFrame()
    {
        using var host = new EngineHost();
        var leaves = new PromiseCompletionSource[Chains];
        var ended = 0;

        async Promise<int> C(int i)
        {
            // The leaf goes into its slot before the await suspends the routine, because Frame
            // later completes the chain through leaves[i].
            var leaf = new PromiseCompletionSource();
            leaves[i] = leaf;
            await leaf.promise;
            return i;
        }

        async Promise B(int i) => ended += await C(i) >= 0 ? 0 : 1;

        async Promise A(int i)
        {
            await B(i);
            ended++;
        }

        void Frame()
        {
            ended = 0;
            for (var i = 0; i < Chains; i++)
            {
                _ = A(i);
            }

            // Runs only after the first loop has started every chain, so all 10,000 are suspended
            // at once. It needs each call to A to have run as far as the leaf in C, or the slot
            // would still be empty or hold the previous frame's source.
            for (var i = 0; i < Chains; i++)
            {
                leaves[i].SetResult();
            }

            if (ended != Chains)
            {
                throw new InvalidOperationException($"{ended} of {Chains} chains ended.");
            }
        }

        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, Frame);
        var figures = Measurement.Run(() => host.Step(Dt), iterations: 200, warmup: 50);

        // Per chain: three routine promises and the leaf's promise.
        const int promisesPerChain = 4;
        // Bytes are a whole frame's, the step itself included. As an example, 4,000,000 bytes per
        // frame would print as 400 per chain and, over 40,000 promises, 100 per promise.
        Console.WriteLine($"{Chains:N0} promise chains of depth 3, started and ended in one frame:");
        Console.WriteLine($"  {figures.MillisecondsPerIteration:F3} ms per frame, {figures.BytesPerIteration / Chains:F0} bytes per chain, {figures.BytesPerIteration / (Chains * promisesPerChain):F0} bytes per promise ({figures.Gen0} gen0 GCs over {figures.Iterations} frames)");
    }

    /// <summary>10,000 fire-and-forget runs on one scene object, each ending inside the same frame.</summary>
    private static void RunsOnOneObjectInOneFrame()
    {
        using var host = new EngineHost();
        var owner = host.CreateObject("owner");
        // Frame and Work share this one list: Run adds to it and Frame clears and completes it. It
        // is sized for a full batch and Clear keeps the capacity, so refilling it each frame
        // allocates nothing.
        var leaves = new List<PromiseCompletionSource>(Chains);
        var work = new Work(leaves);

        void Frame()
        {
            leaves.Clear();
            for (var i = 0; i < Chains; i++)
            {
                // Converting work.Run to a delegate creates a new one on each pass, so the bytes
                // per run include it.
                owner.Promise(work.Run, PromiseMode.Multiple);
            }

            // Run adds its leaf before its await and nothing after it, so resuming a run here does
            // not alter the list during enumeration, which would throw.
            foreach (var leaf in leaves)
            {
                leaf.SetResult();
            }
        }

        host.AddFrameHook(FramePhase.Update, FrameHookOrder.Last, Frame);
        var figures = Measurement.Run(() => host.Step(Dt), iterations: 200, warmup: 50);
        Console.WriteLine($"{Chains:N0} runs on one scene object (Multiple mode), started and ended in one frame:");
        Console.WriteLine($"  {figures.MillisecondsPerIteration:F3} ms per frame, {figures.BytesPerIteration / Chains:F0} bytes per run ({figures.Gen0} gen0 GCs over {figures.Iterations} frames)");
    }

    /// <summary>10,000 delays that stay pending: the cost of walking them every frame.</summary>
    private static void PendingDelays()
    {
        using var host = new EngineHost();
        for (var i = 0; i < Delays; i++)
        {
            // The steps advance time by only Dt each, about 33 over the 2,000 measured frames, so
            // a delay this long does not end during the run.
            _ = Timeline.Delay(1_000_000f);
        }

        var figures = Measurement.Run(() => host.Step(Dt), iterations: 2_000, warmup: 200);
        Console.WriteLine($"{Delays:N0} pending timeline delays ticked per frame:");
        Console.WriteLine($"  {figures.MillisecondsPerIteration * 1000:F1} µs per frame, {figures.BytesPerIteration:F0} bytes per frame ({figures.Gen0} gen0 GCs over {figures.Iterations} frames)");

        // Comes after the frame figures because each iteration leaves another 10,000 delays
        // pending, which would inflate the cost per frame. No step runs in between, so this is the
        // cost of posting alone.
        var posting = Measurement.Run(() =>
        {
            for (var i = 0; i < Delays; i++)
            {
                _ = Timeline.Delay(1_000_000f);
            }
        }, iterations: 20, warmup: 5);
        // Milliseconds times 1,000,000 are nanoseconds, shared among the batch: 1 ms per iteration
        // is 100 ns a delay.
        Console.WriteLine($"  posting a delay: {posting.MillisecondsPerIteration * 1_000_000 / Delays:F0} ns and {posting.BytesPerIteration / Delays:F0} bytes each");
    }

    /// <summary>10,000 routines that each await a frame skip, every frame.</summary>
    private static void FrameSkipLoops()
    {
        using var host = new EngineHost();
        var running = true;

        async Promise Loop()
        {
            while (running)
            {
                await Timeline.SkipFrame();
            }
        }

        for (var i = 0; i < Delays; i++)
        {
            _ = Loop();
        }

        var figures = Measurement.Run(() => host.Step(Dt), iterations: 500, warmup: 100);
        // The loops test running only when they resume, so one more step is needed after clearing
        // it for them to see it and return before the host is disposed.
        running = false;
        host.Step(Dt);
        Console.WriteLine($"{Delays:N0} routines each awaiting a frame skip every frame:");
        Console.WriteLine($"  {figures.MillisecondsPerIteration:F3} ms per frame, {figures.BytesPerIteration / Delays:F0} bytes per resumed wait ({figures.Gen0} gen0 GCs over {figures.Iterations} frames)");
    }

    private sealed class Work
    {
        private readonly List<PromiseCompletionSource> _leaves;

        public Work(List<PromiseCompletionSource> leaves)
        {
            _leaves = leaves;
        }

        public async Promise Run()
        {
            var leaf = new PromiseCompletionSource();
            _leaves.Add(leaf);
            await leaf.promise;
        }
    }
}
