/*
 * Checks two kinds of wait that are ended by a call: an awaiter completed once with a value, and
 * waits queued under an id until that id is invoked. If a routine is already suspended, completion
 * does not resume it inside the call; it goes on in the next world step. An awaiter completed
 * beforehand hands over its value without any step.
 */
using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Callback-completed awaiters and the one-shot waits keyed by id.</summary>
public sealed class AwaiterTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_routine_terminated_on_an_async_awaiter_lets_its_caller_go_at_once_and_itself_runs_on_after_the_completion()
    {
        var awaiter = new AsyncAwaiter<int>();

        async Promise Routine()
        {
            var value = await awaiter;
            _probe.Add("routine resumed with " + value);
        }

        var routine = Routine();

        async Promise Caller()
        {
            await routine;
            _probe.Add("caller resumed");
        }

        _ = Caller();
        routine.Terminate();
        // Terminate itself releases the caller, while the routine is still suspended on the
        // awaiter.
        Assert.Equal(["caller resumed"], _probe.Events);

        awaiter.Complete(4);
        Assert.Equal(["caller resumed"], _probe.Events);

        _world.Step();
        // Termination did not stop the suspended body, which still receives 4, although its
        // promise goes on reporting itself as terminated.
        Assert.Equal(["caller resumed", "routine resumed with 4"], _probe.Events);
        Assert.True(routine.GetAwaiter().IsTerminated);
    }

    [Fact]
    public void An_async_awaiter_completed_before_the_await_gives_its_value_at_once_and_refuses_a_second_completion()
    {
        var awaiter = new AsyncAwaiter<string>();
        awaiter.Complete("done");

        async Promise<string> Routine() => await awaiter;

        var routine = Routine();

        Assert.Equal("done", routine.GetAwaiter().GetResult());
        var second = Assert.Throws<InvalidOperationException>(() => awaiter.Complete("again"));
        Assert.Equal("AsyncAwaiter already completed.", second.Message);
        // The refused completion left the first value in place.
        Assert.Equal("done", awaiter.GetResult());
    }

    [Fact]
    public void Invoking_an_id_completes_its_waits_in_order_and_they_resume_on_the_next_pass()
    {
        var awaiters = new EventAwaiters();

        async Promise Wait(string name)
        {
            // State is read right after queuing, since it is null once the id has been invoked.
            await awaiters.Enqueue("tap").State!;
            _probe.Add(name);
        }

        _ = Wait("first");
        _ = Wait("second");

        // An id with no waits is accepted without an error and leaves the "tap" waits alone.
        awaiters.Invoke("never queued");
        awaiters.Invoke("tap");
        Assert.Empty(_probe.Events);

        _world.Step();
        Assert.Equal(["first", "second"], _probe.Events);
    }

    [Fact]
    public void Waits_keyed_by_an_engine_object_are_apart_from_those_of_another_object()
    {
        var awaiters = new EventAwaiters();
        var one = _world.Create("one");
        var two = _world.Create("two");
        var first = awaiters.Enqueue(one);
        var second = awaiters.Enqueue(two);

        awaiters.Invoke(one);

        // Invoking an id clears State on its entry, and that is how a served wait is told from a
        // pending one here.
        Assert.Null(first.State);
        Assert.False(second.State!.IsCompleted);
    }
}
