/*
 * Pins down what happens when disposables and locks are used more than once: added twice, disposed
 * twice, locked twice with one key, or disposed after a failure. Callbacks write to a shared
 * Probe, whose list shows both the order and the number of calls. The lock tests count
 * lockChanged, which must fire when the locked state flips and not at each call.
 */
using Galvor.Core;

namespace Galvor.Framework.Tests.Core.Disposables;

using Disposables = Galvor.Core.Disposables;

/// <summary>Sets of disposables, disposable callbacks and the two kinds of lock.</summary>
public sealed class DisposablesTests
{
    private readonly Probe _probe = new();

    [Fact]
    public void A_set_holds_each_disposable_once_ignores_other_items_and_disposes_in_order_once()
    {
        var set = new Disposables();
        var first = new DisposableCallback(_probe.Adds("first"));
        var text = "not disposable";

        Assert.Same(first, set.Add(first));
        // The duplicate must leave no second entry, or "first" would appear twice in the events.
        set.Add(first);
        Assert.Same(text, set.Add(text));
        set.Add<IDisposable?>(null);
        set.Add(new DisposableCallback(_probe.Adds("second")));

        set.Dispose();
        set.Dispose();

        Assert.Equal(["first", "second"], _probe.Events);
    }

    [Fact]
    public void A_member_that_throws_stops_the_dispose_and_the_rest_stay_held()
    {
        var set = new Disposables(
        [
            new DisposableCallback(_probe.Adds("first")),
            new DisposableCallback(() => throw new InvalidOperationException("broken")),
            new DisposableCallback(_probe.Adds("third")),
        ]);

        Assert.Throws<InvalidOperationException>(set.Dispose);
        Assert.Equal(["first"], _probe.Events);

        // The failed dispose removed nothing, not even the member that had already run, so a retry
        // starts again at "first". Members of such a set must bear being disposed more than once.
        Assert.Throws<InvalidOperationException>(set.Dispose);
        Assert.Equal(["first", "first"], _probe.Events);
    }

    [Fact]
    public void A_dispose_instance_reports_only_its_first_dispose()
    {
        var instance = new DisposeInstance();
        var reports = 0;
        // Adding 100 for a wrong sender makes the final count of 1 prove both a single report and
        // the right argument.
        instance.disposed += d => reports += d == instance ? 1 : 100;

        instance.Dispose();
        instance.Dispose();

        Assert.Equal(1, reports);
    }

    [Fact]
    public void A_dispose_lock_is_held_until_its_last_pass_is_disposed_and_reports_only_transitions()
    {
        var locks = new DisposeLocks();
        var changes = new List<bool>();
        locks.lockChanged += () => changes.Add(locks.isLocked);

        var one = locks.Lock();
        var two = locks.Lock();
        one.Dispose();
        Assert.True(locks.isLocked);
        // A second dispose of the same pass must not use up the other pass's hold; the lock opens
        // with two.Dispose().
        one.Dispose();
        two.Dispose();

        Assert.False(locks.isLocked);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Clearing_a_dispose_lock_frees_it_once_and_the_old_passes_change_nothing()
    {
        var locks = new DisposeLocks();
        var one = locks.Lock();
        var two = locks.Lock();
        var changes = 0;
        // Subscribed after both locks, so the one change counted is the release by Clear.
        locks.lockChanged += () => changes++;

        locks.Clear();
        one.Dispose();
        two.Dispose();

        Assert.Equal(1, changes);
        Assert.False(locks.isLocked);
    }

    [Fact]
    public void A_keyed_lock_counts_each_key_once()
    {
        var locks = new Locks();
        var changes = 0;
        locks.lockChanged += () => changes++;
        var a = new object();
        var b = new object();

        locks.Lock(a);
        // Locking again with the same key adds no hold, so the single UnLock(a) below is enough.
        // Unlocking b, which holds nothing, changes nothing.
        locks.Lock(a);
        locks.UnLock(b);
        Assert.True(locks.isLocked);
        locks.UnLock(a);

        Assert.False(locks.isLocked);
        Assert.Equal(2, changes);
    }
}
