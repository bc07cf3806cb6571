/*
 * Checks when start-up counts as ended and how those waiting for it are released. Start builds the
 * service on an invoker object and initialises it, while GatedConfig holds the configuration load
 * until a test opens the gate or makes the load fail. Wait adds a name to _order once its await
 * resumes, so the list shows the order of release. The installer test goes through the project
 * context and a real configuration instead.
 */
using Galvor.Bootstrap;
using Galvor.Core.App;
using Galvor.Core.Asyncs;
using Galvor.Core.Config;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Bootstrap;

public sealed class BootstrapServiceTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _order = [];
    private readonly GatedConfig _step = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Set by Start and kept so that a test can destroy the object that start-up runs on.
    /// </summary>
    private SceneObject? _invoker;

    /// <summary>
    /// Passes one object as both the load service and the configuration service. Initialize runs in
    /// here, so a gate that is already open ends start-up before this method returns.
    /// </summary>
    private BootstrapService Start(GatedConfig config)
    {
        _invoker = _world.Create("Invoker");
        var service = new BootstrapService(config, config, new FixedInvoker(_invoker), new BuildInfo());
        service.Initialize();
        return service;
    }

    private async Promise Wait(IBootstrapService service, string name)
    {
        await service.WaitInitialize();
        _order.Add(name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waiters_resume_in_call_order_when_start_up_ends_even_after_an_unexpected_error(bool fails)
    {
        var service = Start(_step);
        Wait(service, "first").Forget();
        Wait(service, "second").Forget();
        Wait(service, "third").Forget();
        _world.Step();
        // A step has passed with the gate still closed, and nobody may have been released by it.
        Assert.Empty(_order);

        if (fails)
        {
            _step.Fail(new InvalidOperationException("configuration exploded"));
        }
        else
        {
            _step.Gate.SetResult();
        }

        // No step comes between opening the gate and this check, so the waiters have to resume
        // inside the SetResult call itself.
        Assert.Equal(["first", "second", "third"], _order);
        Assert.True(service.IsComplete);
        // Works both ways: the failure has to be logged as an error or worse, and the successful
        // run must not log it.
        Assert.Equal(fails, _world.Host.Log.Entries.Any(e => e.Level >= LogLevel.Error && e.Message.Contains("configuration exploded")));
    }

    [Fact]
    public void After_start_up_a_wait_has_already_ended_and_a_waiter_asking_again_is_not_queued()
    {
        var service = Start(_step);
        var again = new List<bool>();
        async Promise AskTwice()
        {
            await service.WaitInitialize();
            // Asks again from inside its own release. The service has to count as complete before
            // it resumes its waiters, or this second wait would be queued behind a release already
            // under way.
            again.Add(service.WaitInitialize().GetAwaiter().IsCompleted);
        }

        AskTwice().Forget();
        _step.Gate.SetResult();

        Assert.Equal([true], again);
        Assert.True(service.WaitInitialize().GetAwaiter().IsCompleted);
    }

    [Fact]
    public void A_configuration_that_loads_at_once_ends_start_up_inside_initialise()
    {
        _step.Gate.SetResult();

        var service = Start(_step);

        Assert.True(service.IsComplete);
        Assert.Equal(1, _step.PrivateConfigReads);
    }

    [Fact]
    public void Start_up_cut_off_with_its_invoker_still_releases_the_waiters()
    {
        var service = Start(_step);
        Wait(service, "waiter").Forget();

        // The gate stays closed in this test, so the waiter can only be released by the invoker
        // going away.
        _invoker!.Destroy();
        _world.Step();

        Assert.Equal(["waiter"], _order);
    }

    [Fact]
    public void The_installer_binds_the_configuration_and_starts_without_a_network_on_the_embedded_one()
    {
        var root = _world.Create("Bootstrap");
        var installer = root.AddComponent<BootstrapCoreInstaller>();
        var project = ProjectContext.For(_world.Host);
        // Set before Run, because the checks below expect the container to hand out this very
        // configuration.
        installer.Config = CoreConfigForTests();
        project.AddInstaller(installer);
        project.Run();
        var scenario = _world.Create("Scenario").AddComponent<WaitingScenario>();
        // The scenario is created after the project context has run, so its dependencies are
        // injected by hand.
        project.Container.Inject(scenario);
        _world.Step();

        Assert.Same(root, project.Container.Resolve<IPromiseInvokerService>().Invoker);
        Assert.Same(installer.Config, project.Container.Resolve<ICoreConfigService>());
        Assert.Same(installer.Config, project.Container.Resolve<ICoreConfigLoadService>());
        Assert.Same(installer.BuildInfo, project.Container.Resolve<BuildInfo>());
        // The bound makes a fetch that never ends fail at the Done check instead of hanging the
        // test run.
        for (var i = 0; i < 2000 && !scenario.Done; i++)
        {
            // The configuration's fetch ends off the main loop (a refused local connection); the frames pass its answer in.
            _world.Step();
        }

        Assert.True(scenario.Done);
        // The remote address refuses the connection, so the status has to stay that of the
        // embedded configuration.
        Assert.Equal(CoreConfigStatus.Install, installer.Config.Status);
    }

    private sealed class FixedInvoker(SceneObject invoker) : IPromiseInvokerService
    {
        public SceneObject Invoker => invoker;
    }

    /// <summary>A core configuration whose load waits for the test and may then fail.</summary>
    private sealed class GatedConfig : ICoreConfigLoadService, ICoreConfigService
    {
        private readonly CoreConfigPrivateData _private = new();
        private Exception? _failure;

        public PromiseCompletionSource Gate { get; } = new();

        public int PrivateConfigReads { get; private set; }

        public CoreConfigStatus Status => CoreConfigStatus.Install;

        public CoreConfigData Config { get; } = new();

        public CoreConfigPrivateData PrivateConfig
        {
            get
            {
                // Counts each read, which lets a test show that start-up reads the private data
                // exactly once.
                PrivateConfigReads++;
                return _private;
            }
        }

        public void Fail(Exception failure)
        {
            // Stored before the gate opens: SetResult resumes LoadConfigAsync at once, and that
            // method looks at the field straight after its await.
            _failure = failure;
            Gate.SetResult();
        }

        public async Promise LoadConfigAsync()
        {
            await Gate.promise;
            if (_failure is not null)
            {
                throw _failure;
            }
        }
    }

    /// <summary>A configuration whose remote address is a closed local port, so its fetch fails at once without leaving the machine.</summary>
    private static CoreConfig CoreConfigForTests() =>
        new(new Tumbli.Engine.Storage.InMemoryStoredSettings(), new CoreConfigData(), "{}", "unused", "http://127.0.0.1:9/{0}.json");

    private sealed class WaitingScenario : BootStrapScenario
    {
        public bool Done { get; private set; }

        protected override async Promise RunScenario()
        {
            // Done is set only after the base scenario has finished, so a scenario stuck waiting
            // for start-up never reports it.
            await base.RunScenario();
            Done = true;
        }
    }
}
