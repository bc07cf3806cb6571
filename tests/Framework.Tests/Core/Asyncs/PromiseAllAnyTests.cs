/*
 * Checks PromiseAll and PromiseAny, which start several operations on one scene object and wait
 * for the last or the first of them to end. Work records the promises in Started, in start order,
 * and the sources its operations wait on in Waits; completing a source by index lets a test choose
 * who ends when. The two indexes can differ, because an operation that ends or throws at once adds
 * no wait. Errors of single runs go to the world's log and not to the waiting caller.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Waiting for all, or the first, of several runs on one object.</summary>
public sealed class PromiseAllAnyTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();
    private readonly Work _work;
    private readonly SceneObject _owner;

    public PromiseAllAnyTests()
    {
        _work = new Work(_probe);
        _owner = _world.Create("Owner");
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Waiting_for_all_of_nothing_has_ended_at_once() =>
        Assert.True(_owner.PromiseAll().GetAwaiter().IsCompleted);

    /// <summary>
    /// Each word says how the run at that place ends, and the number is the count of logged errors:
    /// "end fail fail" logs 2, while a termination logs none.
    /// </summary>
    [Theory]
    [InlineData("end end end", 0)]
    [InlineData("end terminate end", 0)]
    [InlineData("fail end end", 1)]
    [InlineData("end fail fail", 2)]
    [InlineData("terminate terminate terminate", 0)]
    public void Waiting_for_all_ends_when_the_last_run_has_ended_however_each_ended(string outcomes, int errorsLogged)
    {
        var ways = outcomes.Split(' ');
        // Different names give each run its own operation, so that no start counts as a restart of
        // another.
        var operations = ways.Select((way, i) => way == "fail" ? _work.NamedFailing("op" + i) : _work.Named("op" + i)).ToArray();
        var all = _owner.PromiseAll(operations);

        for (var i = 0; i < ways.Length; i++)
        {
            Assert.False(all.GetAwaiter().IsCompleted);
            End(ways[i], i, operations[i]);
        }

        Assert.True(all.GetAwaiter().IsCompleted);
        // Must not throw even when runs have failed, since their errors went to the log.
        all.GetAwaiter().GetResult();
        Assert.Equal(errorsLogged, _world.Logged(LogLevel.Unhandled).Count());
    }

    [Fact]
    public void Waiting_for_all_counts_a_run_that_throws_at_start_as_ended()
    {
        var all = _owner.PromiseAll(_work.Throws, _work.Run);
        // Throws fails before it creates a wait, so index 0 belongs to Run.
        _work.Waits[0].SetResult();

        Assert.True(all.GetAwaiter().IsCompleted);
        Assert.Single(_world.Logged(LogLevel.Unhandled));
    }

    [Fact]
    public void The_same_operation_twice_is_waited_for_once_and_its_single_restart_counts_as_its_end()
    {
        // The second start restarts the first in single mode. That terminates Started[0], which
        // ends the one entry being waited for, although Started[1] is still pending.
        var all = _owner.PromiseAll(_work.Run, _work.Run);

        Assert.True(all.GetAwaiter().IsCompleted);
        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[1].GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Destroying_the_object_ends_the_wait_for_all_normally()
    {
        var all = _owner.PromiseAll(_work.Run, _work.Other);
        _owner.Destroy();
        // Destruction takes effect in the step; it terminates the runs, and their ends complete
        // the wait.
        _world.Step();

        Assert.True(all.GetAwaiter().IsCompleted);
        Assert.False(all.GetAwaiter().IsTerminated);
    }

    [Fact]
    public void The_first_run_to_end_wins_and_the_others_are_terminated()
    {
        var race = _owner.PromiseAny(_work.Run, _work.Other);
        _work.Waits[1].SetResult();

        // The race's result is the winning operation's delegate, so the winner is recognised by
        // its method name.
        Assert.Equal(nameof(Work.Other), race.GetAwaiter().GetResult().Method.Name);
        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void A_run_that_has_ended_at_start_wins_before_the_next_starts_and_the_next_runs_on()
    {
        var race = _owner.PromiseAny(_work.Ended, _work.Run);

        Assert.Equal(nameof(Work.Ended), race.GetAwaiter().GetResult().Method.Name);
        Assert.False(_work.Started[1].GetAwaiter().IsTerminated);
        // Ended appears in Started but adds no wait, so Run is Started[1] yet Waits[0].
        _work.Waits[0].SetResult();
        Assert.Equal("run ended", _probe.Events[^1]);
    }

    [Fact]
    public void Destroying_the_object_makes_the_first_started_pending_run_the_winner()
    {
        var race = _owner.PromiseAny(_work.Run, _work.Other);
        _owner.Destroy();
        _world.Step();

        // Run is terminated first and so counts as the first to end; Other is then terminated as a
        // loser.
        Assert.Equal(nameof(Work.Run), race.GetAwaiter().GetResult().Method.Name);
        Assert.True(_work.Started[1].GetAwaiter().IsTerminated);
    }

    [Fact]
    public void The_same_operation_twice_in_single_mode_wins_at_once_by_its_own_restart_and_the_rest_runs_on()
    {
        // The second Run terminates the first, and that end decides the race while the starts are
        // still going on. The restarted Run and Other begin after the decision, so neither is
        // terminated as a loser.
        var race = _owner.PromiseAny(_work.Run, _work.Run, _work.Other);

        Assert.Equal(nameof(Work.Run), race.GetAwaiter().GetResult().Method.Name);
        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[1].GetAwaiter().IsTerminated);
        Assert.False(_work.Started[2].GetAwaiter().IsTerminated);
    }

    [Theory]
    [InlineData("fails at once")]
    [InlineData("fails later")]
    public void A_run_that_fails_ends_the_race_is_logged_and_the_others_are_terminated(string how)
    {
        Func<Promise> failing = how == "fails at once" ? _work.Throws : _work.FailsLater;
        Func<Promise> other = _work.Run;
        // The healthy run comes first, so it is Started[0] in both cases, and the later failure
        // waits on Waits[1].
        var race = _owner.PromiseAny(other, failing);
        if (how == "fails later")
        {
            _work.Waits[1].SetResult();
        }

        // Delegates are equal when target and method are equal, so this compares the operation
        // itself.
        Assert.Equal(failing, race.GetAwaiter().GetResult());
        Assert.True(_work.Started[0].GetAwaiter().IsTerminated);
        Assert.Single(_world.Logged(LogLevel.Unhandled));
    }

    [Fact]
    public void A_race_of_nothing_ends_at_once_without_a_winner() =>
        Assert.Null(_owner.PromiseAny().GetAwaiter().GetResult());

    [Fact]
    public void Terminating_the_returned_promise_leaves_the_runs_going()
    {
        var all = _owner.PromiseAll(_work.Run);
        // Ends only the combined wait; the run still reaches its own end below.
        all.Terminate();
        _work.Waits[0].SetResult();

        Assert.Equal(["run started", "run ended"], _probe.Events);
    }

    /// <summary>
    /// Cancelling needs the same delegate the run was started with, as that is its key. "end" and
    /// "fail" share a branch because a failing operation throws by itself once its wait is
    /// completed.
    /// </summary>
    private void End(string way, int index, Func<Promise> operation)
    {
        switch (way)
        {
            case "terminate":
                _owner.CancelPromise(operation);
                break;
            default:
                _work.Waits[index].SetResult();
                break;
        }
    }
}
