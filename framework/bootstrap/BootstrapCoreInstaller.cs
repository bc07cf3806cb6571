using Galvor.Core.App;
using Galvor.Core.Config;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap;

/// <summary>
/// The whole-run installer of the framework's start-up; its own object hosts whole-run background
/// work. The start-up service is made as soon as the container is built, not on first use.
/// </summary>
public sealed class BootstrapCoreInstaller : SceneInstaller, IPromiseInvokerService
{
    /// <summary>The build that runs; a plain 1.0.0 build of no store when unset.</summary>
    public BuildInfo BuildInfo { get; set; } = new();

    /// <summary>The core configuration, both the service and its loader.</summary>
    public CoreConfig? Config { get; set; }

    public SceneObject Invoker => SceneObject;

    public override void InstallBindings()
    {
        var config = Config ?? throw new InvalidOperationException($"{nameof(BootstrapCoreInstaller)} on '{Name}' has no {nameof(Config)}; the composition root must set it.");
        Container.Bind<ICoreConfigService>().FromInstance(config);
        Container.Bind<IPromiseInvokerService>().FromInstance(this);
        Container.BindInstance(BuildInfo);
        Container.Bind<ICoreConfigLoadService>().FromInstance(config);
        Container.Bind<IBootstrapService, IInitializable>().To<BootstrapService>().AsSingle().NonLazy();
    }
}
