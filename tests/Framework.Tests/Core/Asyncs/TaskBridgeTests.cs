/*
 * Checks the bridge between platform tasks and promises in both directions: ToPromise carries a
 * task's ending to a promise, ToTask carries a promise's ending to a task. Success, failure and
 * cancellation or termination are each followed across. A task that ends after its conversion
 * needs a pass of the test world to reach its promise, while a promise passes its ending to its
 * task with no pass at all. The last test covers the helper that completes a task source which may
 * be null.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Platform tasks as promises and promises as tasks.</summary>
public sealed class TaskBridgeTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_task_that_has_ended_gives_a_promise_that_has_already_succeeded()
    {
        Assert.True(Task.CompletedTask.ToPromise().GetAwaiter().IsCompleted);
        Assert.Equal(4, Task.FromResult(4).ToPromise().GetAwaiter().GetResult());
    }

    [Fact]
    public void A_task_that_ends_later_ends_its_promise_on_the_next_pass_of_the_main_thread()
    {
        var source = new TaskCompletionSource<int>();
        var promise = source.Task.ToPromise();
        var resumedOn = -1;

        async Promise Wait()
        {
            await promise;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        _ = Wait();
        // The result is set on another thread, and Join returns after SetResult has run. The
        // promise still being pending below is therefore no accident of timing: the ending waits
        // for Step.
        var worker = new Thread(() => source.SetResult(9));
        worker.Start();
        worker.Join();
        Assert.False(promise.GetAwaiter().IsCompleted);

        _world.Step();

        Assert.Equal(9, promise.GetAwaiter().GetResult());
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void Terminating_the_promise_of_a_task_leaves_the_task_to_end_and_its_ending_changes_nothing()
    {
        var source = new TaskCompletionSource<int>();
        var promise = source.Task.ToPromise();
        promise.Terminate();

        source.SetResult(3);
        // The pass gives the late result its chance to reach the promise; the 0 read below, not 3,
        // shows that it was ignored.
        _world.Step();

        Assert.Equal(TaskStatus.RanToCompletion, source.Task.Status);
        Assert.True(promise.GetAwaiter().IsTerminated);
        Assert.Equal(0, promise.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_failed_task_fails_its_promise_with_the_same_error_and_a_cancelled_one_terminates_it()
    {
        var error = new InvalidOperationException("task failed");
        var failed = Task.FromException(error).ToPromise();
        // FromCanceled demands a token that is already cancelled and throws for any other.
        var cancelled = Task.FromCanceled(new CancellationToken(true)).ToPromise();

        Assert.Same(error, Assert.Throws<InvalidOperationException>(failed.GetAwaiter().GetResult));
        Assert.True(cancelled.GetAwaiter().IsTerminated);
    }

    [Fact]
    public async Task A_terminated_promise_ends_its_task_with_success_and_the_default_value()
    {
        var plain = new Promise();
        var typed = new Promise<string>();
        var plainTask = plain.ToTask();
        var typedTask = typed.ToTask();

        plain.Terminate();
        typed.Terminate();

        // No pass runs between Terminate and this check, so the task ends inside the call.
        Assert.Equal(TaskStatus.RanToCompletion, plainTask.Status);
        Assert.True(typedTask.IsCompletedSuccessfully);
        Assert.Equal(VoidType.empty, await plainTask);
        Assert.Null(await typedTask);
    }

    [Fact]
    public async Task A_promise_ending_with_a_value_or_an_error_ends_its_task_the_same_way()
    {
        var typed = new Promise<int>();
        var failing = new Promise();
        var typedTask = typed.ToTask();
        var failingTask = failing.ToTask();
        var error = new InvalidOperationException("promise failed");

        typed.SetResult(12);
        failing.SetException(error);

        Assert.True(typedTask.IsCompletedSuccessfully);
        Assert.Equal(12, await typedTask);
        // A task wraps its error in an AggregateException, so the promise's own error instance is
        // the inner one.
        Assert.Same(error, failingTask.Exception!.InnerException);
    }

    [Fact]
    public async Task Safe_complete_of_no_task_source_does_nothing()
    {
        TaskCompletionSource<int>? none = null;
        // An extension call, so a null receiver gets as far as the helper. The caller's variable
        // is not cleared by it: some is still read below.
        none.SafeCompleteAndNull(1);
        var some = new TaskCompletionSource<int>();
        some.SafeCompleteAndNull(2);

        Assert.True(some.Task.IsCompletedSuccessfully);
        Assert.Equal(2, await some.Task);
    }
}
