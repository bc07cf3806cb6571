/*
 * Drives the analytics facade on a simulated host and checks what its adapters receive. A typical
 * test registers a configuration, fetches the facade, reports events and then steps the world,
 * because delivery happens in a frame and not inside Report. The adapters share one journal, so a
 * single list shows the order of deliveries across them. Failures inside adapters are looked for
 * in the host's log instead of being caught by the test.
 */
using Galvor.Analytics;
using Galvor.Analytics.AdRevenue;
using Galvor.Analytics.Internal;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Analytics;

public sealed class AnalyticsFacadeTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Wraps the adapters in configuration entries in argument order and registers them before
    /// fetching the facade, so the facade finds its configuration when it is made.
    /// </summary>
    private IAnalyticsFacade Facade(params IEventsAdapter[] adapters)
    {
        GalvorAnalyticsConfig.Register(_world.Host, new GalvorAnalyticsConfig([.. adapters.Select(a => new FixedAdapterConfig(a))]));
        return GalvorAnalytics.Of(_world.Host);
    }

    [Fact]
    public void Events_reach_every_adapter_in_report_order_on_the_next_frame()
    {
        var first = new RecordingAdapter("A", _journal);
        var second = new RecordingAdapter("B", _journal);
        var facade = Facade(first, second);

        facade.Report("One").AddParam("Id", "x");
        facade.Report("Two");
        facade.Report("Three").AddParam("Count", 3);
        // Report only queues, which is why parameters can still be chained on after it returns.
        // Nothing may reach an adapter before the next frame.
        Assert.Empty(_journal);

        _world.Step();

        // Delivery goes event by event and, within an event, adapter by adapter: "One" reaches A
        // and B before "Two" reaches either.
        Assert.Equal(["A:One", "B:One", "A:Two", "B:Two", "A:Three", "B:Three"], _journal);
        // Both adapters get the same dictionary instance, so a change made by one would be seen by
        // the next.
        Assert.Same(first.Maps[0], second.Maps[0]);
        Assert.Equal("x", first.Maps[0]["Id"]);
        Assert.Empty(first.Maps[1]);
        Assert.Equal(3, first.Maps[2]["Count"]);

        // A second frame must add nothing: three events for two adapters stay six journal lines,
        // which shows the queue was emptied.
        _world.Step();
        Assert.Equal(6, _journal.Count);
    }

    [Fact]
    public void An_event_an_adapter_reports_during_the_pass_goes_out_in_the_same_pass()
    {
        // The static facade is read inside the callback, during the pass, because the adapter has
        // to be built before the facade exists.
        var facade = Facade(new ReportingAdapter(_journal, () => GalvorAnalytics.facade));
        facade.Report("First");

        _world.Step();

        Assert.Equal(["R:First", "R:Echo"], _journal);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("int")]
    [InlineData("decimal")]
    public void A_parameter_name_is_taken_once_whatever_the_kind(string secondKind)
    {
        var facade = Facade(new RecordingAdapter("A", _journal));
        var analyticsEvent = facade.Report("Event").AddParam("Id", "first");

        // The name "Id" already holds a text, so the cases retry it with a text, an int and,
        // through the default arm, a decimal.
        Action add = secondKind switch
        {
            "text" => () => analyticsEvent.AddParam("Id", "second"),
            "int" => () => analyticsEvent.AddParam("Id", 2),
            _ => () => analyticsEvent.AddParam("Id", 2m),
        };

        // The duplicate is refused in the AddParam call itself. The event stays queued and goes
        // out with its first value.
        Assert.Throws<ArgumentException>(add);
        _world.Step();
        Assert.Equal("first", ((RecordingAdapter)((AnalyticsFacade)facade).Adapters[0]).Maps[0]["Id"]);
    }

    [Fact]
    public void A_failing_adapter_is_logged_and_the_adapters_after_it_still_get_every_event()
    {
        var facade = Facade(new RecordingAdapter("A", _journal), new FailingAdapter("F", _journal), new RecordingAdapter("C", _journal));

        facade.Report("One");
        facade.Report("Two");
        _world.Step();

        Assert.Equal(["A:One", "C:One", "A:Two", "C:Two"], _journal);
        // One exception is logged per failed delivery: two events times one failing adapter gives
        // two. F leaves no journal line because it throws before recording.
        Assert.Equal(2, _world.Logged(LogLevel.Exception).Count(e => e.Message.Contains("adapter down", StringComparison.Ordinal)));
    }

    [Fact]
    public void Ad_revenue_with_a_decimal_amount_reaches_only_revenue_adapters_and_otherwise_goes_as_a_plain_event()
    {
        var plain = new RecordingAdapter("P", _journal);
        var revenue = new RevenueAdapter("R", _journal);
        var facade = Facade(plain, revenue);

        facade.ReportAdRevenue(1.25m, "RUB", "unit", "network", "placement", "exact");
        // The amount here is the int 2, not a decimal, so the event is not turned into a revenue
        // record although its name and parameters fit. It reaches both adapters as a plain event.
        facade.Report(AdRevenueEvents.adRevenue).AddParam(AdRevenueParameters.revenue, 2).AddParam(AdRevenueParameters.isoCurrencyCode, "RUB");
        facade.ReportAdRevenue(3m, "USD");
        _world.Step();

        // P gets no line for the two decimal amounts, while R gets a revenue line for them and no
        // plain event.
        Assert.Equal(["R:revenue 1.25 RUB", "P:AdRevenue", "R:AdRevenue", "R:revenue 3 USD"], _journal);
        var record = revenue.Revenues[0];
        Assert.Equal(("network", "unit", "placement", "exact"), (record.AdNetwork, record.AdUnitId, record.AdPlacementId, record.Precision));
        // Texts left out of the call arrive as empty strings, not as null.
        Assert.Equal(("", ""), (revenue.Revenues[1].AdNetwork, revenue.Revenues[1].Precision));
    }

    [Fact]
    public void Typed_lookups_match_the_name_and_the_kind()
    {
        var analyticsEvent = new AnalyticsEvent("E");
        analyticsEvent.AddParam("Revenue", 5).AddParam("Code", "RUB");

        Assert.True(analyticsEvent.HasParam<int>("Revenue"));
        // The value was stored as an int, so asking for a decimal misses: no conversion is tried,
        // and the lookup returns 0 instead of throwing.
        Assert.False(analyticsEvent.HasParam<decimal>("Revenue"));
        Assert.Equal(0m, analyticsEvent.GetParam<decimal>("Revenue"));
        Assert.Equal("", analyticsEvent.GetParam<string>("Missing"));
        // A removal of the wrong kind returns the default and must leave the int entry in place,
        // as the next check shows.
        Assert.Equal(0m, analyticsEvent.RemoveParam<decimal>("Revenue"));
        Assert.True(analyticsEvent.HasParam<int>("Revenue"));
        Assert.Equal("RUB", analyticsEvent.RemoveParam<string>("Code"));
        Assert.False(analyticsEvent.HasParam<string>("Code"));
    }

    [Fact]
    public void User_ids_come_from_every_adapter_and_an_unknown_or_failing_one_gives_the_empty_text()
    {
        // This delegate throws before any promise exists, so the facade has to catch the call
        // itself and not only a failed promise.
        var broken = new RecordingAdapter("Broken", _journal) { UserId = () => throw new InvalidOperationException("no id today") };
        var facade = Facade(new RecordingAdapter("A", _journal), broken);

        Assert.Equal("A-id", Result(facade.RequestUserIdByAdapter("A")));
        Assert.Equal("", Result(facade.RequestUserIdByAdapter("Broken")));
        Assert.Equal("", Result(facade.RequestUserIdByAdapter("Nobody")));

        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message == "no id today");
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message == "Cant find user id for adapter Nobody");
    }

    [Fact]
    public void Without_a_configuration_events_are_accepted_and_dropped()
    {
        var facade = GalvorAnalytics.Of(_world.Host);

        facade.Report("Lost").AddParam("Id", 1);
        _world.Step();

        // Nothing may stay queued after the frame, or events would pile up on a host without
        // adapters.
        Assert.Equal(0, ((AnalyticsFacade)facade).QueuedCount);
        // The two requests differ when there are no adapters: the general one gives null, the one
        // by name gives the empty text.
        Assert.Null(Result(facade.RequestUserId()));
        Assert.Equal("", Result(facade.RequestUserIdByAdapter("AppMetrica")));
    }

    [Fact]
    public void A_configuration_without_an_adapter_list_is_logged_and_delivers_to_nobody()
    {
        GalvorAnalyticsConfig.Register(_world.Host, new GalvorAnalyticsConfig(null));
        var facade = GalvorAnalytics.Of(_world.Host);

        facade.Report("Nowhere");
        _world.Step();

        Assert.Contains(_world.Logged(LogLevel.Info), e => e.Message == "No event adapters in analytics config");
        Assert.Empty(((AnalyticsFacade)facade).Adapters);
    }

    [Fact]
    public void The_facade_is_made_once_per_host_on_a_surviving_object_and_a_second_configuration_is_refused()
    {
        var config = new FixedAdapterConfig(new RecordingAdapter("A", _journal));
        GalvorAnalyticsConfig.Register(_world.Host, new GalvorAnalyticsConfig(config));
        var facade = GalvorAnalytics.Of(_world.Host);

        Assert.Same(facade, GalvorAnalytics.Of(_world.Host));
        var holder = ((AnalyticsFacade)facade).SceneObject;
        Assert.Equal(GalvorAnalytics.objectName, holder.Name);
        // The prefabs are instantiated when the facade is made, so fetching it a second time
        // leaves the count at one.
        Assert.Equal(1, config.PrefabCalls);

        _world.Host.Scenes.LoadScene("Missing");
        _world.Steps(2);
        // The holder must outlive a scene load, otherwise the queue and the adapters would be lost
        // with the scene.
        Assert.False(holder.IsDestroyed);

        // Init takes no host, so it has to run inside a frame, where the host is current.
        RunOnHost(() => GalvorAnalytics.Init(new GalvorAnalyticsConfig()));
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message == "Multiple analytics config");
        RunOnHost(GalvorAnalytics.Init);
        // Init without an argument instantiates the prefabs again. The count rising from 1 to 2 on
        // the first entry shows that the refused configuration did not replace it.
        Assert.Equal(2, config.PrefabCalls);
    }

    /// <summary>
    /// Runs the action in the update of a new probe and steps one frame, so its effects are visible
    /// on return. The step also advances everything else on the host, including queued events.
    /// </summary>
    private void RunOnHost(Action action)
    {
        var probe = _world.Create("Probe").AddComponent<ActionProbe>();
        probe.Action = action;
        _world.Step();
    }

    /// <summary>
    /// Reads a promise that must already be complete. It does not step the world, so a pending
    /// promise fails the assertion instead of waiting.
    /// </summary>
    private static T Result<T>(Promise<T> promise)
    {
        var awaiter = promise.GetAwaiter();
        Assert.True(awaiter.IsCompleted);
        return awaiter.GetResult();
    }

    private sealed class ReportingAdapter(List<string> journal, Func<IAnalyticsFacade> facade) : RecordingAdapter("R", journal)
    {
        public override void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
        {
            base.ReportEvent(eventName, parameters);
            // Only "First" triggers the echo. Answering "Echo" as well would keep feeding the
            // queue during the pass.
            if (eventName == "First")
            {
                facade().Report("Echo");
            }
        }
    }
}

/// <summary>Runs one action in its first frame, with the host current.</summary>
public sealed class ActionProbe : Behaviour, IUpdate
{
    /// <summary>
    /// Holds the action for the next update and is null once that has run. Assigning again arms the
    /// probe for another frame.
    /// </summary>
    public Action? Action { get; set; }

    public void OnUpdate()
    {
        var action = Action;
        // Cleared before the call, so an action that throws is not repeated in the next frame and
        // one that sets a new action keeps it.
        Action = null;
        action?.Invoke();
    }
}
