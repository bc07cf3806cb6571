/*
 * Checks runs that belong to a scene object: starting an operation files it under its delegate,
 * and a restart, a cancel, a token or the object's destruction can terminate it. Some tests use
 * the extension methods on the object, others call its PromiseRunnerComponent directly to pass a
 * token and a callback. Work keeps the started promises and the waits to complete, and Probe keeps
 * the events whose order is compared. The last test covers a second runner, which also keys its
 * runs by the component that started them.
 */
using Galvor.Core;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Runs bound to scene objects: modes, keys, cancelling, destruction and errors.</summary>
public sealed class PromiseRunnerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();
    private readonly Work _work;
    private readonly SceneObject _owner;

    public PromiseRunnerTests()
    {
        _work = new Work(_probe);
        _owner = _world.Create("Owner");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Adds the component at the first use and finds the same one afterwards, so repeated calls in
    /// a test share one set of runs.
    /// </summary>
    private PromiseRunnerComponent Runner => _owner.GetOrAddComponent<PromiseRunnerComponent>();

    [Fact]
    public void A_single_restart_of_a_finished_operation_terminates_nothing()
    {
        _owner.Promise(_work.Run);
        _work.Waits[0].SetResult();
        // The first run has already ended, so single mode finds nothing to terminate.
        _owner.Promise(_work.Run);

        Assert.False(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[1].GetAwaiter().IsTerminated);
        Assert.Equal(["run started", "run ended", "run started"], _probe.Events);
    }

    [Theory]
    [InlineData("a single start")]
    [InlineData("cancel of the operation")]
    public void Runs_started_side_by_side_are_all_terminated_by(string what)
    {
        // Multiple and None both leave earlier runs of the same operation alone, so Started[0] and
        // Started[1] are pending together.
        _owner.Promise(_work.Run, PromiseMode.Multiple);
        _owner.Promise(_work.Run, PromiseMode.None);
        _owner.Promise(_work.Other, PromiseMode.Multiple);

        if (what == "a single start")
        {
            // Without a mode the start is single: it terminates both earlier runs of Run but not
            // Other, which has a different key.
            _owner.Promise(_work.Run);
        }
        else
        {
            _owner.CancelPromise(_work.Run);
        }

        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.True(_work.Started[1].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[2].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void The_arguments_are_not_part_of_the_key()
    {
        _owner.Promise(_work.RunWith, 1);
        // Same method and target, so this is a restart although the argument changed from 1 to 2.
        _owner.Promise(_work.RunWith, 2);

        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[1].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void A_closure_made_anew_at_each_start_is_a_new_key_each_time()
    {
        var work = _work;
        // Each lambda expression gives a delegate that equals none of the others, so the second
        // start is no restart and the cancel finds no run. Callers who want restarts or cancelling
        // must pass the same method or a stored delegate.
        _owner.Promise(() => work.Run());
        _owner.Promise(() => work.Run());
        _owner.CancelPromise(() => work.Run());

        Assert.False(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[1].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void Cancelling_an_operation_never_started_adds_the_runner_and_terminates_nothing()
    {
        var other = _world.Create("Other");
        // The same delegate runs on another object; a cancel looks only at the runner of its own
        // object.
        other.Promise(_work.Run);

        _owner.CancelPromise(_work.Run);

        Assert.NotNull(_owner.GetComponent<PromiseRunnerComponent>());
        Assert.False(_work.Started[0].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void After_cancelling_all_runs_a_new_run_ends_normally()
    {
        _owner.Promise(_work.Run);
        _owner.Promise(_work.Other);
        _owner.CancelAllPromises();
        _owner.Promise(_work.Run);
        // Index 2 is the new Run, after the cancelled Run and Other.
        _work.Waits[2].SetResult();

        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.True(_work.Started[1].GetAwaiter().IsTerminated);
        Assert.Equal("run ended", _probe.Events[^1]);
        Assert.False(_work.Started[2].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void An_operation_that_has_ended_when_it_returns_calls_back_before_the_start_returns()
    {
        // The promise is already complete when the operation returns it, so the callback runs
        // inside this call.
        Runner.Promise(_work.Ended, PromiseMode.Single, null, _ => _probe.Add("callback"));
        _probe.Add("start returned");

        Assert.Equal(["ended at once", "callback", "start returned"], _probe.Events);
    }

    [Fact]
    public void A_single_restart_lets_the_terminated_run_call_back_before_the_operation_runs_again()
    {
        Runner.Promise(_work.Run, PromiseMode.Single, null, _ => _probe.Add("callback"));
        // The old run is terminated, and its callback has finished, before the operation is called
        // again. A callback therefore never sees the new run started.
        Runner.Promise(_work.Run, PromiseMode.Single, null, _ => _probe.Add("callback"));

        Assert.Equal(["run started", "callback", "run started"], _probe.Events);
    }

    [Fact]
    public void Destroying_the_object_terminates_its_runs_and_they_call_back_without_an_error()
    {
        Runner.Promise(_work.Run, PromiseMode.Single, null, op => _probe.Add("callback " + op.Method.Name));
        Runner.Promise(_work.Other, PromiseMode.Single, null, op => _probe.Add("callback " + op.Method.Name));
        _owner.Destroy();
        // Destroy only marks the object; the runs are terminated, and call back in start order, in
        // the next step.
        Assert.DoesNotContain("callback Run", _probe.Events);

        _world.Step();

        Assert.Equal(["run started", "other started", "callback Run", "callback Other"], _probe.Events);
        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.Empty(_world.Logged(LogLevel.Unhandled));
    }

    [Fact]
    public void Runs_on_an_object_destroyed_before_it_was_ever_active_are_terminated_too()
    {
        var hidden = _world.Create("Hidden");
        // The object is inactive before the runner is added, so the runner's clean-up must work
        // without ever having been active.
        hidden.SetActive(false);
        hidden.GetOrAddComponent<PromiseRunnerComponent>().Promise(_work.Run, PromiseMode.Single, null, _ => _probe.Add("callback"));

        hidden.Destroy();
        _world.Step();

        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.Equal(["run started", "callback"], _probe.Events);
    }

    [Fact]
    public void Deactivating_the_object_leaves_its_runs_going()
    {
        _owner.Promise(_work.Run);
        _owner.SetActive(false);
        _world.Step();
        _work.Waits[0].SetResult();

        Assert.Equal(["run started", "run ended"], _probe.Events);
    }

    [Fact]
    public void An_operation_that_throws_at_start_is_logged_without_a_callback_and_its_single_restart_stays_done()
    {
        // The first call starts and waits; only the second one throws.
        Runner.Promise(_work.ThrowsAfterFirst, PromiseMode.Single, null, _ => _probe.Add("callback"));
        _probe.Clear();

        Runner.Promise(_work.ThrowsAfterFirst, PromiseMode.Single, null, _ => _probe.Add("callback after throw"));

        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        // This callback is from the first run, terminated before the new start. The start that
        // threw is logged and gives no callback, and the old run is not brought back.
        Assert.Equal(["callback"], _probe.Events);
        var logged = Assert.Single(_world.Logged(LogLevel.Unhandled));
        Assert.Equal("thrown at start", logged.Exception!.Message);
    }

    [Fact]
    public void A_run_that_fails_later_is_logged_without_a_callback_and_other_runs_go_on()
    {
        Runner.Promise(_work.FailsLater, PromiseMode.Single, null, _ => _probe.Add("callback"));
        _owner.Promise(_work.Run);

        // Index 0 is the failing run, which throws once its wait completes; the error goes to the
        // log, so completing Waits[1] still works normally.
        _work.Waits[0].SetResult();
        _work.Waits[1].SetResult();

        Assert.Equal(["run started", "run ended"], _probe.Events);
        Assert.Equal("failed later", Assert.Single(_world.Logged(LogLevel.Unhandled)).Exception!.Message);
    }

    [Fact]
    public void A_custom_token_also_terminates_the_run()
    {
        var token = new PromiseCancellationToken();
        Runner.Promise(_work.Run, PromiseMode.Single, token, _ => _probe.Add("callback"));

        // Cancelling the caller's token ends the run as a cancel through the runner would,
        // callback included.
        token.Cancel();

        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.Equal(["run started", "callback"], _probe.Events);
    }

    [Fact]
    public void Forget_sends_the_error_of_a_promise_nobody_awaits_to_the_log()
    {
        var source = new PromiseCompletionSource();

        async Promise Failing()
        {
            // Suspends first, so the error arises only after Forget has been attached.
            await source.promise;
            throw new InvalidOperationException("forgotten");
        }

        Failing().Forget();
        // The routine resumes inside SetResult, so the error is in the log without a step.
        source.SetResult();

        Assert.Equal("forgotten", Assert.Single(_world.Logged(LogLevel.Unhandled)).Exception!.Message);
    }

    [Fact]
    public void The_component_keyed_runner_cancels_newest_first_and_forgets_finished_runs()
    {
        // Two components on one object show that the key includes the starting component, not just
        // the operation.
        var first = _owner.AddComponent<Marker>();
        var second = _owner.AddComponent<Marker>();
        first.Promise(_work.Run);
        // Not a restart here: both runs stay pending. The start order is 0 and 1 for first's Run,
        // 2 for second's Run and 3 for first's Other.
        first.Promise(_work.Run);
        second.Promise(_work.Run);
        first.Promise(_work.Other);
        var proxy = _owner.GetComponent<PromiseRunnerComponentProxy>()!;
        foreach (var started in _work.Started)
        {
            var index = _work.Started.IndexOf(started);
            started.terminate += _probe.Adds("terminated " + index);
        }

        _work.Waits[3].SetResult();
        // Four runs were started and the finished Other has been removed, which leaves 3.
        Assert.Equal(3, proxy.Promises.Count);

        _probe.Clear();
        first.CancelPromise(_work.Run);
        // The later run goes first, and run 2 is untouched because another component started it.
        Assert.Equal(["terminated 1", "terminated 0"], _probe.Events);

        _probe.Clear();
        _owner.Destroy();
        _world.Step();
        // Runs 0 and 1 were cancelled and 3 had finished, so destruction has only run 2 left to
        // terminate.
        Assert.Equal(["terminated 2"], _probe.Events);
    }

    /// <summary>
    /// Has no behaviour of its own; it serves only as an owner for runs.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }
}
