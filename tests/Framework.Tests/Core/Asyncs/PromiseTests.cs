/*
 * Checks the promise itself: how it ends with a value, an error or a termination, and what that
 * does to routines awaiting it. Async local functions returning Promise play the routines,
 * promises ended by hand decide when they go on, and Probe records the order. Routines resume
 * inside the call that ends the promise, so most tests need no step; only delays, yields and
 * posted requests wait for a dispatcher pass. Termination is tracked apart from completion: a
 * promise cut off from above is terminated but not completed, while one terminated directly also
 * resumes its waiter.
 */
using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>How a promise ends, resumes its awaiting routines and is terminated.</summary>
public sealed class PromiseTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_routine_that_awaits_only_ended_promises_has_succeeded_when_the_call_returns()
    {
        var ended = new PromiseCompletionSource<int>();
        ended.SetResult(3);

        // The awaited promise has ended already, so the routine never suspends and returns 3 + 4 =
        // 7 within the call.
        async Promise<int> Routine() => await ended.promise + 4;

        var promise = Routine();

        Assert.True(promise.GetAwaiter().IsCompleted);
        Assert.Equal(7, promise.GetAwaiter().GetResult());
    }

    [Fact]
    public void Every_routine_waiting_on_a_promise_resumes_in_the_order_it_began_to_wait_after_the_finish_handlers()
    {
        var source = new PromiseCompletionSource();
        source.promise.finish += _ => _probe.Add("finish");

        async Promise Wait(string name)
        {
            await source.promise;
            _probe.Add(name);
        }

        // Runs up to the await before returning, which fixes the order of waiting.
        _ = Wait("first");
        _ = Wait("second");
        Assert.Empty(_probe.Events);

        source.SetResult();

        Assert.Equal(["finish", "first", "second"], _probe.Events);
    }

    [Fact]
    public void Every_routine_waiting_on_a_typed_promise_resumes_with_its_value()
    {
        var source = new PromiseCompletionSource<string>();

        // The text before the await is evaluated first, but Add is called only once the value has
        // arrived.
        async Promise Wait(string name) => _probe.Add(name + ":" + await source.promise);

        _ = Wait("first");
        _ = Wait("second");
        source.SetResult("x");

        Assert.Equal(["first:x", "second:x"], _probe.Events);
    }

    [Theory]
    [InlineData("result")]
    [InlineData("exception")]
    public void An_ending_after_termination_is_ignored_and_the_result_stays_the_default(string ending)
    {
        var plain = new Promise();
        var typed = new Promise<int>();
        plain.Terminate();
        typed.Terminate();

        if (ending == "result")
        {
            plain.SetResult();
            typed.SetResult(9);
        }
        else
        {
            plain.SetException(new InvalidOperationException("late"));
            typed.SetException(new InvalidOperationException("late"));
        }

        // Must not throw, even after the late SetException: the termination has already settled
        // the outcome. The typed promise likewise gives 0 and not 9.
        plain.GetAwaiter().GetResult();
        Assert.Equal(0, typed.GetAwaiter().GetResult());
        Assert.True(typed.GetAwaiter().IsTerminated);
    }

    [Fact]
    public void A_second_result_replaces_the_value_raises_finish_again_and_resumes_nobody_twice()
    {
        var typed = new Promise<int>();
        var plain = new Promise();
        var finishes = 0;
        plain.finish += _ => finishes++;

        async Promise Wait()
        {
            _probe.Add("typed " + await typed);
            await plain;
            _probe.Add("plain");
        }

        _ = Wait();
        // Resumes the routine at once with 1, and it moves on to wait for the plain promise. The
        // next call changes the stored value to 2 but finds nobody waiting.
        typed.SetResult(1);
        typed.SetResult(2);
        plain.SetResult();
        // Raises finish a second time, although the routine has already run to its end.
        plain.SetResult();

        Assert.Equal(["typed 1", "plain"], _probe.Events);
        Assert.Equal(2, typed.GetAwaiter().GetResult());
        Assert.Equal(2, finishes);
    }

    [Fact]
    public void Terminating_a_routine_cascades_down_its_chain_of_awaits_and_its_caller_resumes_with_the_default()
    {
        Promise? delay = null;
        var bResumed = false;

        async Promise B()
        {
            delay = Timeline.Delay(1);
            delay.terminate += _probe.Adds("delay terminated");
            await delay;
            bResumed = true;
        }

        async Promise<int> A()
        {
            var b = B();
            // B is already waiting on the delay here; its handler has to be attached before A
            // suspends.
            b.terminate += _probe.Adds("B terminated");
            await b;
            return 5;
        }

        var a = A();
        a.terminate += _probe.Adds("A terminated");
        // Neither the default 0 nor A's normal 5, so a 0 at the end proves that the await returned
        // and assigned.
        var callerResult = -1;
        Exception? callerError = null;

        async Promise Caller()
        {
            try
            {
                callerResult = await a;
            }
            catch (Exception e)
            {
                callerError = e;
            }

            _probe.Add("caller resumed");
        }

        _ = Caller();
        // The whole chain below A is terminated, from the top down, before A's caller resumes.
        a.Terminate();

        Assert.Equal(["A terminated", "B terminated", "delay terminated", "caller resumed"], _probe.Events);
        Assert.Equal(0, callerResult);
        Assert.Null(callerError);

        // Gives a delay that was still running the chance to fire, which would set bResumed.
        _world.Steps(120);

        Assert.False(bResumed);
        Assert.True(delay!.GetAwaiter().IsTerminated);
        // The cascade marks the delay as terminated without completing it, which is why B never
        // resumes.
        Assert.False(delay.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_cut_off_promise_ignores_its_ending_but_a_direct_terminate_resumes_its_awaiting_routine()
    {
        var leaf = new PromiseCompletionSource();
        Promise? inner = null;

        async Promise Inner() => await leaf.promise;

        async Promise Outer()
        {
            inner = Inner();
            await inner;
            _probe.Add("outer resumed");
        }

        var outer = Outer();
        // Cuts off inner and the leaf below it, so the two SetResult calls that follow have no
        // effect.
        outer.Terminate();
        leaf.SetResult();
        inner!.SetResult();
        Assert.Empty(_probe.Events);

        // Called on the promise itself, termination still wakes the routine awaiting it. The rest
        // of Outer runs although Outer's own promise was terminated earlier.
        inner.Terminate();

        Assert.Equal(["outer resumed"], _probe.Events);
        Assert.True(inner.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Terminating_reaches_only_the_promise_the_routine_waits_on_now()
    {
        var first = new PromiseCompletionSource();
        var second = new PromiseCompletionSource();
        first.terminate += _probe.Adds("first terminated");
        second.terminate += _probe.Adds("second terminated");

        async Promise Routine()
        {
            await first.promise;
            await second.promise;
        }

        var routine = Routine();
        // Moves the routine on to the second promise at once, so the termination finds only that
        // one and the first one's handler stays silent.
        first.SetResult();
        routine.Terminate();

        Assert.Equal(["second terminated"], _probe.Events);
    }

    [Fact]
    public void A_promise_started_but_not_awaited_runs_on_when_the_routine_is_terminated()
    {
        var started = new PromiseCompletionSource();
        var awaited = new PromiseCompletionSource();
        Promise? side = null;

        async Promise Side()
        {
            await started.promise;
            _probe.Add("side ended");
        }

        async Promise Routine()
        {
            // Stored but not awaited, so it is no part of the chain that termination follows.
            side = Side();
            await awaited.promise;
        }

        Routine().Terminate();
        started.SetResult();

        Assert.True(awaited.promise.GetAwaiter().IsTerminated);
        Assert.False(awaited.promise.GetAwaiter().IsCompleted);
        Assert.Equal(["side ended"], _probe.Events);
        Assert.False(side!.GetAwaiter().IsTerminated);
    }

    [Fact]
    public void An_error_before_the_first_await_travels_in_the_promise_as_the_same_exception_with_its_trace()
    {
        var thrown = new InvalidOperationException("broken");

        async Promise<int> Failing()
        {
            // Thrown before any suspension, yet the call to Failing returns normally: the error is
            // kept in the promise and surfaces where it is awaited.
            Thrower(thrown);
            await Promise.Yield();
            return 1;
        }

        var promise = Failing();
        Assert.True(promise.GetAwaiter().IsCompleted);

        Exception? caught = null;

        async Promise Caller()
        {
            try
            {
                await promise;
            }
            catch (Exception e)
            {
                caught = e;
            }
        }

        _ = Caller();

        // The same instance comes out, with no wrapper, and its trace still names the method that
        // threw.
        Assert.Same(thrown, caught);
        Assert.Contains(nameof(Thrower), caught!.StackTrace);
    }

    [Fact]
    public void Terminating_a_promise_detaches_it_from_all_its_tokens()
    {
        var one = new PromiseCancellationToken();
        var two = new PromiseCancellationToken();
        var promise = new Promise().WithToken(one).WithToken(two);
        var terminations = 0;
        promise.terminate += () => terminations++;

        promise.Terminate();
        // Both tokens have lost their subscriber by now, so cancelling them raises no second
        // termination.
        one.Cancel();
        two.Cancel();

        Assert.Equal(1, terminations);
        Assert.Equal(0, one.SubscriberCount);
        Assert.Equal(0, two.SubscriberCount);
    }

    [Fact]
    public void With_no_token_both_promise_kinds_come_back_unchanged()
    {
        var plain = new Promise();
        var typed = new Promise<int>();

        Assert.Same(plain, plain.WithToken(null));
        Assert.Same(typed, typed.WithToken(null));
    }

    [Fact]
    public void Yield_resumes_at_the_next_pass_of_the_dispatcher_and_a_yield_made_there_waits_for_the_pass_after()
    {
        var passes = 0;

        async Promise Routine()
        {
            await Promise.Yield();
            passes++;
            await Promise.Yield();
            passes++;
        }

        _ = Routine();
        Assert.Equal(0, passes);

        _world.Step();
        // The second yield is queued during this pass and waits for the next one; otherwise a
        // single step would already give 2.
        Assert.Equal(1, passes);

        _world.Step();
        Assert.Equal(2, passes);
    }

    [Fact]
    public void The_framework_dispatcher_runs_only_the_requests_queued_when_its_pass_began()
    {
        var dispatcher = PromiseSynchronizationContextInternal.Current;
        // The inner request is posted while the pass is running. One request was queued when the
        // pass began, so the first Update runs one, and a request that keeps posting cannot hold a
        // pass open forever.
        dispatcher.Post(_ => { _probe.Add("first"); dispatcher.Post(_ => _probe.Add("posted by first"), null); }, null);

        dispatcher.Update();
        Assert.Equal(["first"], _probe.Events);

        dispatcher.Update();
        Assert.Equal(["first", "posted by first"], _probe.Events);
    }

    [Fact]
    public void A_termination_handler_that_throws_leaves_the_terminate_call_after_the_promise_was_detached()
    {
        var token = new PromiseCancellationToken();
        var promise = new Promise().WithToken(token);
        promise.terminate += () => throw new InvalidOperationException("handler");

        // The handler's exception reaches whoever calls Terminate, so the token must be detached
        // before handlers run, or the subscription would be left behind.
        Assert.Throws<InvalidOperationException>(promise.Terminate);
        Assert.Equal(0, token.SubscriberCount);
    }

    /// <summary>
    /// A method of its own, so that its name can be looked for in the stack trace.
    /// </summary>
    private static void Thrower(Exception e) => throw e;
}
