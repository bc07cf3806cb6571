/*
 * Covers the lifecycle that a Container drives: Start builds the non-lazy singles and runs
 * Initialize, and Tick, LateTick and FixedTick call the matching interface on what is bound under
 * it. Service writes a line to a shared list when it is built and on each call, so the tests can
 * compare exact sequences. The contract named in the binding decides who takes part, not the
 * interfaces that the class implements.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class ContractTests
{
    [Fact]
    public void Start_initializes_in_binding_order_once_and_ticks_follow_binding_order()
    {
        var log = new List<string>();
        var container = new Container();
        container.BindInstance(log);
        container.BindInterfacesTo<Service>().AsSingle().WithArguments("b");
        // Bound under two of the four interfaces, so "a" is expected in the init and tick passes
        // but not in late or fixed. Placing it after "b" shows that binding order counts, not the
        // name.
        container.Bind<IInitializable, ITickable>().To<Service>().AsSingle().WithArguments("a");
        // Neither the transient scope nor the identifier keeps a binding out: "c" is expected in
        // all four passes.
        container.BindInterfacesAndSelfTo<Service>().AsTransient().WithId("c").WithArguments("c");

        container.Start();
        // The second call must change nothing; each init line is expected only once.
        container.Start();
        container.Tick();
        container.LateTick();
        container.FixedTick();

        Assert.Equal(
            ["init b", "init a", "init c", "tick b", "tick a", "tick c", "late b", "late c", "fixed b", "fixed c"],
            log.Where(line => !line.StartsWith("made", StringComparison.Ordinal)));
    }

    [Fact]
    public void Only_what_is_bound_under_a_contract_takes_part()
    {
        var log = new List<string>();
        var container = new Container();
        container.BindInstance(log);
        // NonLazy forces the object to be built at Start, but it is bound only as Service, so it
        // gets no Initialize and no Tick.
        container.Bind<Service>().AsSingle().WithArguments("plain").NonLazy();

        container.Start();
        container.Tick();

        Assert.Equal(["made plain"], log);
    }

    [Fact]
    public void Non_lazy_singles_are_made_at_start_before_any_initialize_and_lazy_ones_on_first_request()
    {
        var log = new List<string>();
        var container = new Container();
        container.BindInstance(log);
        container.BindInterfacesTo<Service>().AsSingle().WithArguments("init");
        container.Bind<Service>().AsSingle().WithArguments("eager").NonLazy();
        container.Bind<Service>().AsSingle().WithId("lazy").WithArguments("lazy");

        container.Start();
        // "eager" is bound after "init" yet built before it, because non-lazy singles come before
        // any Initialize. "init" is built next, since Start needs it to call Initialize, and
        // "lazy" is still missing.
        Assert.Equal(["made eager", "made init", "init init"], log);

        container.Resolve<Service>("lazy");
        Assert.Equal("made lazy", log[^1]);
    }

    [Fact]
    public void Non_lazy_transient_is_refused()
    {
        var container = new Container();
        container.Bind<List<string>>().AsTransient().NonLazy();

        // The refusal comes from Start; the binding statement above has to pass without an
        // exception.
        Assert.Throws<InjectionException>(container.Start);
    }

    [Fact]
    public void A_failing_initialize_or_tick_is_logged_with_the_service_and_does_not_stop_the_next_one()
    {
        // Created before Start so that the reports of failures have a log to land in; the
        // container is not handed the host directly.
        using var host = new EngineHost();
        var log = new List<string>();
        var container = new Container();
        container.BindInstance(log);
        // Bound ahead of Service, so the "after" lines can appear only if the loop goes on past
        // the exception.
        container.BindInterfacesTo<Failing>().AsSingle();
        container.BindInterfacesTo<Service>().AsSingle().WithArguments("after");

        container.Start();
        container.Tick();

        Assert.Equal(["made after", "init after", "tick after"], log);
        Assert.Equal(
            ["ContractTests.Failing.Initialize: InvalidOperationException: broken on purpose", "ContractTests.Failing.Tick: InvalidOperationException: broken on purpose"],
            host.Log.Entries.Where(e => e.Level == LogLevel.Exception).Select(e => e.Message));
    }

    private sealed class Service : IInitializable, ITickable, ILateTickable, IFixedTickable
    {
        private readonly List<string> _log;
        private readonly string _name;

        public Service(List<string> log, string name)
        {
            _log = log;
            _name = name;
            // Logged during construction, so a test can tell when an object is built from when it
            // is initialized.
            log.Add($"made {name}");
        }

        public void Initialize() => _log.Add($"init {_name}");

        public void Tick() => _log.Add($"tick {_name}");

        public void LateTick() => _log.Add($"late {_name}");

        public void FixedTick() => _log.Add($"fixed {_name}");
    }

    private sealed class Failing : IInitializable, ITickable
    {
        public void Initialize() => throw new InvalidOperationException("broken on purpose");

        public void Tick() => throw new InvalidOperationException("broken on purpose");
    }
}
