/*
 * Checks the signal bus: declaring, subscribing, firing, and how the bus of a sub-container works
 * with that of its parent. A signal has to be declared before it is fired or subscribed to, so the
 * tests declare first except where the omission is the point. Simple cases take a bus from NewBus,
 * while the lifetime cases resolve it from containers they dispose themselves. Handlers mostly
 * write to a local list, whose order is then compared.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class SignalBusTests
{
    [Fact]
    public void Handlers_run_synchronously_in_subscription_order_with_the_value()
    {
        var log = new List<string>();
        var bus = NewBus();
        bus.DeclareSignal<Dropped>();
        bus.Subscribe<Dropped>(s => log.Add($"first {s.Symbol}"));
        // A handler without a parameter shares one order with those that take the value; it is not
        // run in a separate group.
        bus.Subscribe<Dropped>(() => log.Add("second"));
        bus.Subscribe<Dropped>(s => log.Add($"third {s.Symbol}"));

        bus.Fire(new Dropped("Б"));

        Assert.Equal(["first Б", "second", "third Б"], log);
    }

    [Fact]
    public void Unsubscribing_during_a_fire_skips_the_removed_handler_and_goes_on()
    {
        var log = new List<string>();
        var bus = NewBus();
        bus.DeclareSignal<Dropped>();
        Action<Dropped> second = _ => log.Add("second");
        // Declared before it is assigned because the lambda has to name itself in order to
        // unsubscribe.
        Action<Dropped>? first = null;
        first = _ =>
        {
            log.Add("first");
            bus.Unsubscribe(first!);
            bus.Unsubscribe(second);
            bus.Subscribe<Dropped>(_ => log.Add("added during fire"));
        };
        bus.Subscribe(first);
        bus.Subscribe(second);
        bus.Subscribe<Dropped>(_ => log.Add("third"));

        bus.Fire(new Dropped("A"));
        // Removing two handlers mid-fire must not upset the loop: "second" is skipped as its turn
        // had not come, "third" still runs, and the handler added meanwhile waits for the next
        // fire.
        Assert.Equal(["first", "third"], log);

        log.Clear();
        bus.Fire(new Dropped("A"));
        Assert.Equal(["third", "added during fire"], log);
    }

    [Fact]
    public void A_parameterless_handler_is_unsubscribed_by_itself()
    {
        var count = 0;
        var bus = NewBus();
        bus.DeclareSignal<Touched>();
        void Handler() => count++;
        bus.Subscribe<Touched>(Handler);

        // Each use of the method name creates a new delegate, so the bus has to match handlers by
        // equality and not by reference.
        bus.Unsubscribe<Touched>(Handler);
        bus.Fire(new Touched());

        Assert.Equal(0, count);
    }

    [Theory]
    [InlineData("fire")]
    [InlineData("subscribe")]
    public void Using_an_undeclared_signal_is_an_error_naming_it(string use)
    {
        var bus = NewBus();

        var error = Assert.Throws<InjectionException>(() =>
        {
            if (use == "fire")
            {
                bus.Fire(new Touched());
            }
            else
            {
                bus.Subscribe<Touched>(() => { });
            }
        });

        Assert.Contains("Touched", error.Message);
        Assert.Contains("not declared", error.Message);
    }

    [Fact]
    public void Misuse_of_subscriptions_is_an_error()
    {
        var bus = NewBus();
        bus.DeclareSignal<Touched>();
        static void Handler()
        {
        }

        // The order matters: this call must come while nothing is subscribed. After the
        // subscription, the same handler a second time and a repeated declaration are errors too.
        Assert.Throws<InjectionException>(() => bus.Unsubscribe<Touched>(Handler));
        bus.Subscribe<Touched>(Handler);
        Assert.Throws<InjectionException>(() => bus.Subscribe<Touched>(Handler));
        Assert.Throws<InjectionException>(() => bus.DeclareSignal<Touched>());
    }

    [Fact]
    public void A_required_subscriber_missing_fails_the_fire_and_an_optional_one_does_not()
    {
        var bus = NewBus();
        bus.DeclareSignal<Touched>().OptionalSubscriber();
        bus.DeclareSignal<Dropped>().RequireSubscriber();

        bus.Fire(new Touched());
        // The subscriber rule is applied when the signal is fired, not when it is declared, so
        // RequireSubscriber can be set before anyone has had the chance to subscribe.
        Assert.Throws<InjectionException>(() => bus.Fire(new Dropped("A")));
    }

    [Fact]
    public void An_unheard_signal_is_a_warning_by_default()
    {
        // The bus is never handed this host, yet its warning lands in the host's log, so the host
        // must exist before the fire.
        using var host = new EngineHost();
        var bus = NewBus();
        bus.DeclareSignal<Touched>();

        bus.Fire(new Touched());

        var warning = Assert.Single(host.Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("SignalBusTests.Touched was fired with no subscriber", warning.Message);
    }

    [Fact]
    public void A_child_bus_passes_on_parent_signals_and_drops_its_subscriptions_there_when_disposed()
    {
        var log = new List<string>();
        var project = new Container();
        project.DeclareSignal<Dropped>();
        var scene = project.CreateSubContainer();
        scene.DeclareSignal<Touched>();
        var sceneBus = scene.Resolve<SignalBus>();
        var projectBus = project.Resolve<SignalBus>();
        project.Resolve<SignalBus>().Subscribe<Dropped>(_ => log.Add("project"));
        sceneBus.Subscribe<Dropped>(_ => log.Add("scene"));

        // Dropped is declared only in the project, so the child bus passes it up, and it reaches
        // the project's handler as well as the scene's, in subscription order.
        sceneBus.Fire(new Dropped("A"));
        // Ends the scene's subscription on the parent bus. "A" gave two entries and "B" gives one,
        // which makes the three expected below.
        scene.Dispose();
        projectBus.Fire(new Dropped("B"));

        Assert.NotSame(projectBus, sceneBus);
        Assert.Equal(["project", "scene", "project"], log);
        // Declarations are visible downwards only: the child sees the parent's signals, not the
        // other way round.
        Assert.False(projectBus.IsDeclared<Touched>());
    }

    [Fact]
    public void Unsubscribing_after_the_context_ended_is_harmless()
    {
        var container = new Container();
        container.DeclareSignal<Touched>();
        var bus = container.Resolve<SignalBus>();
        static void Handler()
        {
        }

        bus.Subscribe<Touched>(Handler);
        container.Dispose();

        // On a live bus, removing an unknown handler throws. After disposal it is quietly
        // accepted, so objects that clean up later than their container do not fail, while firing
        // remains an error.
        bus.Unsubscribe<Touched>(Handler);
        Assert.Throws<InjectionException>(() => bus.Fire(new Touched()));
    }

    private static SignalBus NewBus() => new Container().InstallSignalBus();

    private sealed record Dropped(string Symbol);

    private readonly struct Touched;
}
