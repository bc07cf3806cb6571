/*
 * Checks promises whose end is decided by hand: completion sources, cancellation tokens, and a
 * component that ends its wait when it is enabled. Here the waiting code runs inside the very call
 * that ends, cancels or enables, so no test steps the world and the probe shows the exact order of
 * effects. Terminating an outer promise reaches down to the promise it finally waits on, and a
 * token does the same for the promises attached to it.
 */
using Galvor.Core.Asyncs;

namespace Galvor.Framework.Tests.Core.Asyncs;

/// <summary>Promises ended by hand, tokens that cancel promises, and the enable trigger.</summary>
public sealed class CompletionSourceTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Terminating_a_chain_tells_the_leaf_once_before_the_caller_resumes_and_the_leaf_ending_changes_nothing()
    {
        var leaf = new PromiseCompletionSource();
        leaf.terminate += _probe.Adds("leaf terminated");
        var routineResumed = false;

        async Promise R()
        {
            await leaf.promise;
            routineResumed = true;
        }

        async Promise C() => await R();

        var c = C();

        async Promise Caller()
        {
            await c;
            _probe.Add("caller resumed");
        }

        _ = Caller();
        // The termination goes from C through R to the leaf, whose handler runs first; only then
        // is the caller released.
        c.Terminate();
        // The owner of the leaf may still complete it afterwards: the call is accepted, but R does
        // not resume.
        leaf.SetResult();

        Assert.Equal(["leaf terminated", "caller resumed"], _probe.Events);
        Assert.False(routineResumed);
    }

    [Fact]
    public void Safe_complete_empties_the_field_before_the_waiting_routine_runs()
    {
        PromiseCompletionSource? field = null;
        // A null field is accepted, so callers need no test of their own.
        PromiseCompletionSource.SafeCompleteAndNull(ref field);

        Assert.Null(field);
        var holder = new Holder { Source = new PromiseCompletionSource() };

        async Promise Routine()
        {
            await holder.Source!.promise;
            // This runs inside the completing call. The field must be null by now, or a new source
            // stored here by the resumed routine would be wiped out when the call went on to clear
            // it.
            _probe.Add(holder.Source is null ? "field empty" : "field filled");
        }

        _ = Routine();
        PromiseCompletionSource.SafeCompleteAndNull(ref holder.Source);
        // The second call finds the field empty, so the routine is not resumed twice and one event
        // is recorded.
        PromiseCompletionSource.SafeCompleteAndNull(ref holder.Source);

        Assert.Equal(["field empty"], _probe.Events);
    }

    [Fact]
    public void The_typed_safe_complete_passes_the_result()
    {
        PromiseCompletionSource<int>? field = new();
        // Taken out first, because the call below leaves nothing in the field to read the result
        // from.
        var promise = field.promise;

        PromiseCompletionSource.SafeCompleteAndNull(ref field, 8);

        Assert.Null(field);
        Assert.Equal(8, promise.GetAwaiter().GetResult());
    }

    [Fact]
    public void A_token_terminates_what_is_attached_at_each_cancel_in_attach_order()
    {
        var token = new PromiseCancellationToken();
        var first = new Promise().WithToken(token);
        var second = new Promise().WithToken(token);
        first.terminate += _probe.Adds("first");
        second.terminate += _probe.Adds("second");

        token.Cancel();
        // The token can be used again after a cancel. The second Cancel reaches only this promise;
        // the two ended by the first one do not report again.
        var late = new Promise().WithToken(token);
        late.terminate += _probe.Adds("late");
        token.Cancel();

        Assert.Equal(["first", "second", "late"], _probe.Events);
    }

    [Fact]
    public void A_token_whose_promises_all_ended_cancels_nothing()
    {
        var token = new PromiseCancellationToken();
        var source = new PromiseCompletionSource();
        source.promise.WithToken(token);
        source.terminate += _probe.Adds("terminated");

        // The promise ends normally before the cancel, so it neither raises its handler nor counts
        // as terminated.
        source.SetResult();
        token.Cancel();

        Assert.Empty(_probe.Events);
        Assert.False(source.promise.GetAwaiter().IsTerminated);
    }

    [Fact]
    public void Cancel_handlers_follow_event_rules_a_handler_removed_during_the_raise_is_still_called()
    {
        var token = new PromiseCancellationToken();
        // Held in a variable because removing a handler needs the same delegate that was added.
        Action second = _probe.Adds("second");
        // The list of handlers is fixed when a raise starts. In the first Cancel "second" is
        // therefore still called after its removal, and the new handler is not. The second Cancel
        // calls "first" and that new handler; the one added during this raise would be heard only
        // at a third.
        token.cancel += () =>
        {
            _probe.Add("first");
            token.cancel -= second;
            token.cancel += _probe.Adds("added during");
        };
        token.cancel += second;

        token.Cancel();
        _probe.Add("|");
        token.Cancel();

        Assert.Equal(["first", "second", "|", "first", "added during"], _probe.Events);
    }

    [Fact]
    public void The_complete_trigger_disables_itself_and_ends_the_wait_inside_the_enabling_call()
    {
        var trigger = _world.Create().AddComponent<PromiseCompleteTrigger>();
        // Set to true explicitly, so that the false found below can only come from Wait.
        trigger.Enabled = true;

        async Promise Wait()
        {
            await trigger.Wait();
            _probe.Add("released");
        }

        _ = Wait();
        Assert.False(trigger.Enabled);
        Assert.Empty(_probe.Events);

        // Setting the property is what releases the wait, before the assignment returns.
        trigger.Enabled = true;

        Assert.Equal(["released"], _probe.Events);
    }

    [Fact]
    public void Enabling_a_trigger_that_never_waited_does_nothing()
    {
        var trigger = _world.Create().AddComponent<PromiseCompleteTrigger>();
        trigger.Enabled = false;
        trigger.Enabled = true;

        Assert.True(trigger.Enabled);
    }

    private sealed class Holder
    {
#pragma warning disable CA1051
        /// <summary>
        /// A field and not a property, because SafeCompleteAndNull takes it by reference.
        /// </summary>
        public PromiseCompletionSource? Source;
#pragma warning restore CA1051
    }
}
