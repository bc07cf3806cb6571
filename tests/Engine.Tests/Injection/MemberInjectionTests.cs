/*
 * Covers [Inject] on fields, properties and methods, for objects the container builds and for
 * existing ones passed to Inject. Fields and properties of the whole class chain are set first,
 * and then the methods run, base class before derived. The fixture classes log what they see or
 * count their calls, so a wrong order changes the result.
 */
using Tumbli.Engine.Injection;

namespace Tumbli.Engine.Tests.Injection;

public sealed class MemberInjectionTests
{
    [Fact]
    public void Fields_and_properties_are_set_base_first_before_methods_run_base_first()
    {
        var container = new Container();
        var log = new List<string>();
        container.BindInstance(log);
        container.Bind<IAudio>().To<Audio>().AsSingle();

        var made = container.Instantiate<Derived>();

        Assert.Equal(["base method saw audio", "derived method saw base audio and own name"], log);
        Assert.Same(container.Resolve<IAudio>(), made.BaseAudio);
    }

    [Fact]
    public void Inject_fills_an_existing_object_and_takes_extra_arguments()
    {
        var container = new Container();
        container.Bind<IAudio>().To<Audio>().AsSingle();
        var target = new Consumer();

        // The extra argument goes to Label, the only string member; Audio comes from the
        // container.
        container.Inject(target, "given");

        Assert.Same(container.Resolve<IAudio>(), target.Audio);
        Assert.Equal("given", target.Label);
    }

    [Fact]
    public void An_overridden_inject_method_runs_once()
    {
        var container = new Container();
        var made = container.Instantiate<Overrider>();

        // Both declarations of Construct carry [Inject], and a call through either one runs the
        // override. Calling both would give 2, and running the base body would add 10, so 1 proves
        // a single call.
        Assert.Equal(1, made.Calls);
    }

    private interface IAudio
    {
    }

    private sealed class Audio : IAudio
    {
    }

    private class Base
    {
        [Inject]
        private readonly List<string> _log = null!;

        [Inject]
        public IAudio BaseAudio { get; private set; } = null!;

        protected List<string> Log => _log;

        /// <summary>
        /// Needs _log to be set already, and compares its own argument with the property to show
        /// that BaseAudio was filled before any method ran.
        /// </summary>
        [Inject]
        private void ConstructBase(IAudio audio) => _log.Add(audio == BaseAudio ? "base method saw audio" : "base method too early");
    }

    private sealed class Derived : Base
    {
        /// <summary>
        /// No string is bound in the test, so an optional member must keep its initial value and
        /// not be overwritten with null.
        /// </summary>
        [Inject(Optional = true)]
        private readonly string _name = "own name";

        [Inject]
        private void Construct() => Log.Add(BaseAudio is null ? "too early" : $"derived method saw base audio and {_name}");
    }

    private sealed class Consumer
    {
        [Inject]
        public IAudio Audio { get; set; } = null!;

        [Inject]
        public string Label { get; set; } = string.Empty;
    }

    private class VirtualInject
    {
        public int Calls { get; protected set; }

        [Inject]
        protected virtual void Construct() => Calls += 10;
    }

    private sealed class Overrider : VirtualInject
    {
        [Inject]
        protected override void Construct() => Calls++;
    }
}
