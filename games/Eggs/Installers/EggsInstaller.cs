using EduTumbli.EduGames.Eggs.Config;
using EduTumbli.EduGames.Eggs.Core.Signals;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.Eggs.Installers;

/// <summary>
/// What every Eggs scene installs: the eggs' signals on the scene's bus (a drag or a tap may go
/// unheard; drops warn when nobody listens) and the run's egg pictures from the game's pool.
/// </summary>
public sealed class EggsInstaller(EggsConfig globalConfig) : Installer
{
    private readonly EggsConfig _globalConfig = globalConfig ?? throw new ArgumentNullException(nameof(globalConfig));

    public override void InstallBindings()
    {
        var container = Container;
        container.DeclareSignal<EggsDragSignal>().OptionalSubscriber();
        container.DeclareSignal<EggsTouchSignal>().OptionalSubscriber();
        container.DeclareSignal<EggsDropSignal>();
        container.DeclareSignal<EggsDropSuccessSignal>();
        container.DeclareSignal<EggsDropFailSignal>();
        container.Bind<IEggsContentProvider>().To<EggsContentProvider>().AsSingle().WithArguments(_globalConfig.Content);
    }
}
