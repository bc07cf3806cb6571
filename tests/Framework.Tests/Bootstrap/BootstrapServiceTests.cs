using Galvor.Bootstrap;
using Galvor.Core.Asyncs;
using Galvor.Framework.Tests.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Framework.Tests.Bootstrap;

public sealed class BootstrapServiceTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _order = [];
    private readonly GatedStep _step = new();

    public void Dispose() => _world.Dispose();

    private SceneObject? _invoker;

    private BootstrapService Start(IStartupStep? step)
    {
        _invoker = _world.Create("Invoker");
        var service = new BootstrapService(new FixedInvoker(_invoker), step);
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
        Assert.Empty(_order);

        if (fails)
        {
            _step.Fail(new InvalidOperationException("configuration exploded"));
        }
        else
        {
            _step.Gate.SetResult();
        }

        Assert.Equal(["first", "second", "third"], _order);
        Assert.True(service.IsComplete);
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
            again.Add(service.WaitInitialize().GetAwaiter().IsCompleted);
        }

        AskTwice().Forget();
        _step.Gate.SetResult();

        Assert.Equal([true], again);
        Assert.True(service.WaitInitialize().GetAwaiter().IsCompleted);
    }

    [Fact]
    public void Without_a_start_up_step_start_up_ends_inside_initialise()
    {
        var service = Start(null);

        Assert.True(service.IsComplete);
    }

    [Fact]
    public void Start_up_cut_off_with_its_invoker_still_releases_the_waiters()
    {
        var service = Start(_step);
        Wait(service, "waiter").Forget();

        _invoker!.Destroy();
        _world.Step();

        Assert.Equal(["waiter"], _order);
    }

    [Fact]
    public void The_installer_makes_the_service_when_the_container_starts_on_its_own_object()
    {
        var root = _world.Create("Bootstrap");
        var installer = root.AddComponent<BootstrapCoreInstaller>();
        var project = ProjectContext.For(_world.Host);
        project.Container.BindInstance<IStartupStep>(_step);
        project.AddInstaller(installer);
        project.Run();
        var scenario = _world.Create("Scenario").AddComponent<WaitingScenario>();
        project.Container.Inject(scenario);
        _world.Step();

        Assert.Same(root, project.Container.Resolve<IPromiseInvokerService>().Invoker);
        Assert.False(scenario.Done);
        _step.Gate.SetResult();
        Assert.True(scenario.Done);
    }

    private sealed class FixedInvoker(SceneObject invoker) : IPromiseInvokerService
    {
        public SceneObject Invoker => invoker;
    }

    private sealed class GatedStep : IStartupStep
    {
        private Exception? _failure;

        public PromiseCompletionSource Gate { get; } = new();

        public void Fail(Exception failure)
        {
            _failure = failure;
            Gate.SetResult();
        }

        public async Promise RunAsync()
        {
            await Gate.promise;
            if (_failure is not null)
            {
                throw _failure;
            }
        }
    }

    private sealed class WaitingScenario : BootStrapScenario
    {
        public bool Done { get; private set; }

        protected override async Promise RunScenario()
        {
            await base.RunScenario();
            Done = true;
        }
    }
}
