using Galvor.Scenarios.AdditionalScenarios;
using Tumbli.Engine.Injection;

namespace Galvor.Scenarios.Installers;

/// <summary>Binds a scene's extra-step runner and its step-list factory to the scene's custom factory.</summary>
public class AdditionalScenarioInstaller<T, TFactory> : Installer
    where TFactory : AdditionalScenarioCustomFactory<T>
{
    public override void InstallBindings()
    {
        Container.Bind<IAdditionalScenarioRunner<T>>().To<AdditionalScenarioRunner<T>>().AsSingle();
        Container.BindFactory<T, List<IAdditionalScenario>, AdditionalScenarioFactory<T>>().FromFactory<TFactory>();
    }
}
