/*
 * Describes the order in which an EventBus delivers a send. Listeners are picked by event type and
 * id and called from a snapshot, in order of subscription; then the pending waits of that channel
 * are completed, and their continuations run before Send returns. A wait belongs to a scene object
 * and is dropped with it, whereas listeners stay until unsubscribed or cleared. The tests record
 * calls in a shared Probe and compare the whole sequence, so a change of order fails them.
 */
using Galvor.Core.Asyncs;
using Galvor.Patterns.EventBus;
using Galvor.Patterns.ServiceLocator;

namespace Galvor.Framework.Tests.Core.Events;

/// <summary>Typed events on channels, sends over a snapshot of listeners, and waits tied to objects.</summary>
public sealed class EventBusTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Probe _probe = new();
    private readonly EventBus _bus = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, bool> Channels => new()
    {
        { "int on the empty id", true },
        { "int on id x", false },
        { "string on the empty id", false },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_send_reaches_only_the_listeners_of_its_own_type_and_id(string channel, bool reached)
    {
        _bus.Subscribe<int>(string.Empty, e => _probe.Add("int on the empty id"));
        _bus.Subscribe<int>("x", e => _probe.Add("int on id x"));
        _bus.Subscribe<string>(string.Empty, e => _probe.Add("string on the empty id"));

        // Sent without an id, which means the empty id; type and id must both match, so one of the
        // three listeners hears it.
        _bus.Send(7);

        Assert.Equal(reached, _probe.Events.Contains(channel));
    }

    [Fact]
    public void A_send_on_a_channel_nobody_uses_and_an_unsubscribe_of_a_stranger_do_nothing()
    {
        _bus.Send("x", 1.5);
        // The discarded lambda was never subscribed. Neither this nor the send before it may spoil
        // the channel for the subscription that follows.
        _bus.UnSubscribe<double>("x", _ => { });
        _bus.Subscribe<double>("x", e => _probe.Add("got " + e));
        _bus.Send("x", 2.5);

        Assert.Equal(["got 2.5"], _probe.Events);
    }

    [Fact]
    public void Listeners_changed_during_a_send_take_effect_from_the_next_send()
    {
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe.
        BusEvent<int>? self = null;
        BusEvent<int> added = e => _probe.Add("added " + e);
        self = e =>
        {
            _probe.Add("self " + e);
            _bus.UnSubscribe(self!);
            _bus.Subscribe(added);
        };
        _bus.Subscribe(self);
        _bus.Subscribe<int>(e => _probe.Add("other " + e));

        _bus.Send(1);
        _bus.Send(2);

        // Send 1 runs over the snapshot of self and other, although self has by then removed
        // itself and appended added. Send 2 sees the new list, other and then added.
        Assert.Equal(["self 1", "other 1", "other 2", "added 2"], _probe.Events);
    }

    [Fact]
    public void A_listener_subscribed_twice_is_called_twice_and_unsubscribing_removes_one()
    {
        BusEvent<int> listener = e => _probe.Add("called");
        _bus.Subscribe(listener);
        _bus.Subscribe(listener);
        _bus.Send(1);
        _bus.UnSubscribe(listener);
        _bus.Send(2);

        // Two calls from the first send and one from the second.
        Assert.Equal(3, _probe.Events.Count);
    }

    [Fact]
    public void One_send_ends_every_wait_in_order_after_all_listeners_and_a_new_wait_takes_the_next_send()
    {
        var listener = _world.Create();
        _bus.Subscribe<string>(e => _probe.Add("listener " + e));

        // Runs up to its first await when called, so the two calls below register their waits in
        // the order first, second.
        async Promise Wait(string name)
        {
            _probe.Add(name + " got " + await _bus.WaitEvent<string>(listener));
            if (name == "first")
            {
                // Registered while send "a" is still completing waits. It must not be completed by
                // that same send, so it receives "b".
                _probe.Add("first again got " + await _bus.WaitEvent<string>(listener));
            }
        }

        _ = Wait("first");
        _ = Wait("second");
        _bus.Send("a");
        _bus.Send("b");

        Assert.Equal(["listener a", "first got a", "second got a", "listener b", "first again got b"], _probe.Events);
    }

    [Fact]
    public void A_wait_registered_by_a_listener_ends_with_the_same_send()
    {
        var listener = _world.Create();
        _bus.Subscribe<int>(e =>
        {
            if (e == 1)
            {
                _ = Wait();
            }
        });

        async Promise Wait() => _probe.Add("wait got " + await _bus.WaitEvent<int>(listener));

        _bus.Send(1);

        // Waits are collected after the listeners have run, so one added by a listener is still in
        // time. Taking them before would leave this one pending.
        Assert.Equal(["wait got 1"], _probe.Events);
    }

    [Fact]
    public void The_wait_of_a_destroyed_object_never_ends_while_listeners_still_hear_sends()
    {
        var listener = _world.Create();
        var survivor = _world.Create();
        var dropped = _bus.WaitEvent<int>(listener);
        var kept = _bus.WaitEvent<int>(survivor);
        _bus.Subscribe<int>(e => _probe.Add("listener " + e));

        listener.Destroy();
        _world.Step();
        _bus.Send(5);

        Assert.Equal(["listener 5"], _probe.Events);
        // The dropped wait is neither completed nor failed, so code awaiting it does not resume
        // after its object is gone.
        Assert.False(dropped.GetAwaiter().IsCompleted);
        Assert.Equal(5, kept.GetAwaiter().GetResult());
    }

    [Fact]
    public void The_wait_of_an_object_destroyed_before_it_was_ever_active_is_dropped_too()
    {
        var hidden = _world.Create();
        // Deactivated before the first step, so dropping the wait cannot depend on the object
        // having been active.
        hidden.SetActive(false);
        var dropped = _bus.WaitEvent<int>(hidden);

        hidden.Destroy();
        _world.Step();
        _bus.Send(5);

        Assert.False(dropped.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_listener_that_throws_stops_the_send_and_the_waits_stay_for_the_next()
    {
        var listener = _world.Create();
        var wait = _bus.WaitEvent<int>(listener);
        var fail = true;
        _bus.Subscribe<int>(_ =>
        {
            if (fail)
            {
                throw new InvalidOperationException("listener failed");
            }
        });
        _bus.Subscribe<int>(e => _probe.Add("second listener " + e));

        Assert.Throws<InvalidOperationException>(() => _bus.Send(1));
        // The exception leaves Send before the second listener and before the waits.
        Assert.Empty(_probe.Events);
        Assert.False(wait.GetAwaiter().IsCompleted);

        fail = false;
        _bus.Send(2);
        // The wait receives 2, the value of the send that succeeded; nothing of the failed send is
        // kept.
        Assert.Equal(2, wait.GetAwaiter().GetResult());
    }

    [Fact]
    public void Waiting_without_an_object_fails_the_promise_and_registers_nothing()
    {
        var wait = _bus.WaitEvent<int>(null!);

        // The error is carried by the returned promise and not thrown by the call, so a caller
        // that does not await it will not see it.
        Assert.True(wait.GetAwaiter().IsCompleted);
        Assert.ThrowsAny<ArgumentException>(() => wait.GetAwaiter().GetResult());
    }

    [Fact]
    public void Clear_drops_listeners_and_waits()
    {
        var listener = _world.Create();
        var wait = _bus.WaitEvent<int>(listener);
        _bus.Subscribe<int>(e => _probe.Add("listener"));

        _bus.Clear();
        _bus.Send(1);

        Assert.Empty(_probe.Events);
        // Clearing leaves the wait pending and does not cancel it, as with a destroyed object.
        Assert.False(wait.GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_pair_sends_its_start_at_once_and_its_finish_at_every_dispose()
    {
        _bus.Subscribe<string>(e => _probe.Add("start " + e));
        _bus.Subscribe<int>(e => _probe.Add("finish " + e));

        // The two values differ in type, so start and finish reach different listeners. The finish
        // value is held until the pair is disposed.
        var pair = _bus.SendPair("s", 9);
        Assert.Equal(["start s"], _probe.Events);

        pair.Dispose();
        pair.Dispose();
        Assert.Equal(["start s", "finish 9", "finish 9"], _probe.Events);
    }

    [Fact]
    public void A_bus_on_a_scene_object_behaves_as_the_plain_bus()
    {
        var component = _world.Create().AddComponent<EventBusComponent>();
        // The component's own object is the owner of the wait, so the wait lasts as long as that
        // object does.
        var wait = component.WaitEvent<string>(component.SceneObject);
        component.Subscribe<string>(e => _probe.Add(e));

        component.Send("hello");

        Assert.Equal(["hello"], _probe.Events);
        Assert.Equal("hello", wait.GetAwaiter().GetResult());
    }

    [Fact]
    public void The_locator_keeps_one_instance_per_type_until_cleared()
    {
        var locator = new ServiceConstructorLocator();
        var first = locator.Locate<List<int>>();

        Assert.Same(first, locator.Locate<List<int>>());
        locator.Clear();
        // Clear forgets the instance, so the next Locate constructs a new one; references taken
        // earlier still point to the old list.
        Assert.NotSame(first, locator.Locate<List<int>>());
    }
}
