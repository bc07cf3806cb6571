using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap;

/// <summary>
/// The whole-run installer of the framework's start-up; its own object hosts whole-run background
/// work. The start-up service is made as soon as the container is built, not on first use.
/// </summary>
public sealed class BootstrapCoreInstaller : SceneInstaller, IPromiseInvokerService
{
    public SceneObject Invoker => SceneObject;

    public override void InstallBindings()
    {
        Container.Bind<IPromiseInvokerService>().FromInstance(this);
        Container.Bind<IBootstrapService, IInitializable>().To<BootstrapService>().AsSingle().NonLazy();
    }
}
