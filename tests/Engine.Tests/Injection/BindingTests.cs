/*
 * Pins down how a Container turns a binding statement into objects: scopes, identifiers, extra
 * arguments, several contracts on one statement, and installers. Each test builds its own
 * containers, states the bindings, resolves and then compares references or values, so no state
 * passes from one test to the next. The private classes at the bottom form the graph being
 * resolved, and their constructor parameters decide what has to be supplied. Clock sits behind
 * both IClock and ITickable and needs no arguments, so reference identity alone shows which
 * binding answered.
 */
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class BindingTests
{
    [Fact]
    public void Single_binding_hands_out_one_instance()
    {
        var container = new Container();
        container.Bind<IClock>().To<Clock>().AsSingle();

        Assert.Same(container.Resolve<IClock>(), container.Resolve<IClock>());
    }

    [Fact]
    public void Transient_binding_makes_a_new_instance_per_request()
    {
        var container = new Container();
        container.Bind<IClock>().To<Clock>().AsTransient();

        Assert.NotSame(container.Resolve<IClock>(), container.Resolve<IClock>());
    }

    [Fact]
    public void A_binding_without_scope_is_transient_and_makes_its_contract()
    {
        var container = new Container();
        container.Bind<Clock>();

        // With no scope call the binding has to act as transient, and with no To call the contract
        // itself is the class to build, so it must be concrete.
        Assert.NotSame(container.Resolve<Clock>(), container.Resolve<Clock>());
    }

    [Fact]
    public void Instance_binding_hands_out_the_given_object_unchanged()
    {
        var given = new Speaker(new Clock());
        var container = new Container();
        container.Bind<IClock>().To<Clock>().AsSingle();
        container.BindInstance(given);

        Assert.Same(given, container.Resolve<Speaker>());
        Assert.Null(given.Late);
    }

    [Fact]
    public void Interfaces_and_self_share_one_single()
    {
        var container = new Container();
        // One statement covers Clock, IClock and ITickable, so AsSingle means one object for all
        // three requests.
        container.BindInterfacesAndSelfTo<Clock>().AsSingle();

        var self = container.Resolve<Clock>();
        Assert.Same(self, container.Resolve<IClock>());
        Assert.Same(self, container.Resolve<ITickable>());
    }

    [Fact]
    public void Two_bindings_of_one_class_each_have_their_own_single()
    {
        var container = new Container();
        // A single belongs to its statement, not to the class it builds: two statements that both
        // make Clock give two objects. To share one object, the contracts have to be named in the
        // same statement.
        container.Bind<IClock>().To<Clock>().AsSingle();
        container.Bind<Clock>().AsSingle();

        Assert.NotSame(container.Resolve<IClock>(), container.Resolve<Clock>());
    }

    [Fact]
    public void Identifiers_pick_their_own_binding_and_leave_the_plain_one()
    {
        var container = new Container();
        container.Bind<string>().FromInstance("plain");
        // The same contract may be bound twice because the identifier keeps the two apart. A
        // request without an id, such as the plain parameter of IdConsumer, must see only the
        // binding without one.
        container.Bind<string>().FromInstance("particles").WithId("ParticlesRoot");
        container.Bind<IdConsumer>().AsSingle();

        var consumer = container.Resolve<IdConsumer>();
        Assert.Equal("particles", consumer.Root);
        Assert.Equal("plain", consumer.Plain);
        Assert.Equal("particles", container.Resolve<string>("ParticlesRoot"));
    }

    [Fact]
    public void Extra_arguments_fill_their_parameters_and_the_rest_is_injected()
    {
        var container = new Container();
        container.Bind<IClock>().To<Clock>().AsSingle();
        // Arguments are matched by type, not by position. Settings takes (count, clock, name), so
        // 7 goes to the int, "fast" to the string, and the clock between them comes from the
        // container.
        container.Bind<Settings>().AsSingle().WithArguments(7, "fast");

        var settings = container.Resolve<Settings>();
        Assert.Equal(7, settings.Count);
        Assert.Equal("fast", settings.Name);
        Assert.Same(container.Resolve<IClock>(), settings.Clock);
    }

    [Fact]
    public void Extra_argument_prefers_the_parameter_of_its_exact_type()
    {
        var container = new Container();
        var derived = new Clock();
        var given = new OtherClock();

        // An OtherClock is also a Clock, so given fits both parameters while derived fits only
        // Any. The result must be Any = derived and Other = given; putting given into Any would
        // leave Other with nothing it can accept.
        var made = container.Instantiate<TwoClocks>(derived, given);

        Assert.Same(given, made.Other);
        Assert.Same(derived, made.Any);
    }

    [Fact]
    public void Several_contracts_of_one_statement_share_the_single()
    {
        var container = new Container();
        container.Bind<IClock, ITickable>().To<Clock>().AsSingle();

        Assert.Same(container.Resolve<IClock>(), container.Resolve<ITickable>());
    }

    [Fact]
    public void To_refuses_a_class_that_does_not_implement_every_contract()
    {
        var container = new Container();

        // Clock implements IClock but not IDisposable. To itself has to throw, before any Resolve,
        // and the message must name the missing contract.
        var error = Assert.Throws<InjectionException>(() => container.Bind<IClock, IDisposable>().To<Clock>());
        Assert.Contains("IDisposable", error.Message);
    }

    [Fact]
    public void A_binding_cannot_be_changed_after_it_was_used()
    {
        var container = new Container();
        var builder = container.Bind<IClock>().To<Clock>().AsSingle();
        // This first use freezes the binding. The builder kept from before can still be called,
        // but WithId on it now has to throw.
        container.Resolve<IClock>();

        Assert.Throws<InjectionException>(() => builder.WithId("late"));
    }

    [Fact]
    public void Resolving_the_container_gives_the_one_that_makes_the_value()
    {
        var parent = new Container();
        parent.Bind<NeedsInstantiator>().AsSingle();
        var child = parent.CreateSubContainer();
        child.Bind<NeedsContainer>().AsTransient();

        // The container that holds a binding also builds it. NeedsInstantiator is bound in the
        // parent, so it receives the parent even though the child was asked, while the child's own
        // binding receives the child.
        Assert.Same(parent, child.Resolve<NeedsInstantiator>().Instantiator);
        Assert.Same(child, child.Resolve<NeedsContainer>().Container);
    }

    [Fact]
    public void Install_injects_the_installer_then_runs_its_bindings()
    {
        var parent = new Container();
        parent.Bind<IClock>().To<Clock>().AsSingle();
        var child = parent.CreateSubContainer();

        // The order of the two installs matters. SpeakerInstaller takes its clock from the parent
        // here; SettingsInstaller then binds another IClock in the child, which would win if it
        // ran first.
        child.Install(new SpeakerInstaller());
        // Here the installer is named by type, so the container builds it and passes 3 to its
        // count parameter.
        child.Install<SettingsInstaller>(3);

        Assert.Same(parent.Resolve<IClock>(), child.Resolve<Speaker>().Clock);
        Assert.Equal(3, child.Resolve<Settings>().Count);
    }

    private interface IClock
    {
    }

    private class Clock : IClock, ITickable
    {
        public void Tick()
        {
        }
    }

    private sealed class OtherClock : Clock
    {
    }

    private sealed class TwoClocks(Clock any, OtherClock other)
    {
        public Clock Any { get; } = any;

        public OtherClock Other { get; } = other;
    }

    private sealed class Speaker(IClock clock)
    {
        public IClock Clock { get; } = clock;

        [Inject(Optional = true)]
        public Settings? Late { get; set; }
    }

    private sealed class Settings(int count, IClock clock, string name)
    {
        public int Count { get; } = count;

        public IClock Clock { get; } = clock;

        public string Name { get; } = name;
    }

    private sealed class IdConsumer([Inject(Id = "ParticlesRoot")] string root, string plain)
    {
        public string Root { get; } = root;

        public string Plain { get; } = plain;
    }

    private sealed class NeedsInstantiator(IInstantiator instantiator)
    {
        public IInstantiator Instantiator { get; } = instantiator;
    }

    private sealed class NeedsContainer(Container container)
    {
        public Container Container { get; } = container;
    }

    private sealed class SpeakerInstaller : Installer
    {
        /// <summary>
        /// Filled by Install after the object exists, so it can be used in InstallBindings but not
        /// in a constructor.
        /// </summary>
        [Inject]
        private readonly IClock _clock = null!;

        public override void InstallBindings() => Container.BindInstance(new Speaker(_clock));
    }

    private sealed class SettingsInstaller(int count) : Installer
    {
        public override void InstallBindings()
        {
            // The type argument is needed: without it the contract would be inferred as Clock, and
            // this object would not answer the IClock parameter of Settings.
            Container.BindInstance<IClock>(new Clock());
            Container.Bind<Settings>().AsSingle().WithArguments(count, "installed");
        }
    }
}
