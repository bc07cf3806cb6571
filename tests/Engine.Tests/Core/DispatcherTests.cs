/*
 * Checks the queue that brings work onto the thread that steps the engine. The first tests drive a
 * dispatcher by hand with RunPending; the later ones let EngineHost.Step run it, once with posts
 * from pool threads and once with an await that must come back through it.
 */
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Tests.Core;

public sealed class DispatcherTests
{
    private readonly EngineLog _log = new();

    [Fact]
    public void RunPending_runs_only_the_batch_queued_when_it_began_in_order()
    {
        var dispatcher = new MainThreadDispatcher(_log);
        var ran = new List<string>();
        dispatcher.Post(_ => ran.Add("a"), null);
        dispatcher.Post(_ =>
        {
            ran.Add("b");
            // Queued while the batch runs, so it is left for the next RunPending. Running it at
            // once would let a callback that reposts itself hold up the frame forever.
            dispatcher.Post(_ => ran.Add("posted during batch"), null);
        }, null);
        dispatcher.Post(s => ran.Add((string)s!), "c");

        dispatcher.RunPending();
        Assert.Equal(["a", "b", "c"], ran);
        Assert.Equal(1, dispatcher.PendingCount);

        dispatcher.RunPending();
        Assert.Equal(["a", "b", "c", "posted during batch"], ran);
    }

    [Fact]
    public void Send_runs_at_once_and_a_throwing_post_is_logged_as_unhandled_without_stopping_the_batch()
    {
        var dispatcher = new MainThreadDispatcher(_log);
        var ran = new List<string>();
        dispatcher.Post(_ => throw new InvalidOperationException("boom"), null);
        dispatcher.Post(_ => ran.Add("after"), null);
        // Runs inside the call, ahead of the two posts still waiting, which is why "sent" comes
        // first in the list.
        dispatcher.Send(_ => ran.Add("sent"), null);

        dispatcher.RunPending();

        Assert.Equal(["sent", "after"], ran);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Unhandled, entry.Level);
        Assert.IsType<InvalidOperationException>(entry.Exception);
    }

    [Fact]
    public async Task Posts_from_other_threads_all_arrive_and_run_on_the_stepping_thread()
    {
        using var host = new EngineHost();
        // A plain list is enough: the pool threads only post, and the callbacks that add to it run
        // one after another inside Step.
        var ranOn = new List<int>();
        const int threads = 4;
        const int postsEach = 250;

        await Task.WhenAll(Enumerable.Range(0, threads).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < postsEach; i++)
            {
                host.Dispatcher.Post(_ => ranOn.Add(Environment.CurrentManagedThreadId), null);
            }
        })));
        // Read after the await, because the test may have resumed on another thread than it began
        // on.
        var stepThread = Environment.CurrentManagedThreadId;
        host.Step(0.016f);

        Assert.Equal(threads * postsEach, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(stepThread, id));
    }

    [Fact]
    public async Task An_await_inside_a_frame_resumes_through_the_dispatcher_on_a_later_frame()
    {
        using var host = new EngineHost();
        var log = new List<string>();
        var gate = new TaskCompletionSource(TaskCreationOptions.None);
        Task? routine = null;
        host.AddFrameHook(FramePhase.Input, FrameHookOrder.Last, () =>
        {
            // The hook runs each frame, but the routine must start only once.
            if (routine is null)
            {
                routine = Resume();
            }
        });

        async Task Resume()
        {
            log.Add($"start {host.Time.FrameCount}");
            // Started inside a frame, the await captures the dispatcher as its context. SetResult
            // is called between frames, so the rest is posted instead of run on the spot, and the
            // log still holds only "start 0" until the next step.
            await gate.Task;
            log.Add($"resumed {host.Time.FrameCount}");
        }

        host.Step(0.016f);
        gate.SetResult();
        Assert.Equal(["start 0"], log);
        host.Step(0.016f);

        Assert.Equal(["start 0", "resumed 1"], log);
        await routine!;
    }
}
