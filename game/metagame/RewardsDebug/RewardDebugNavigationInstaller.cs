using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>Binds the debug scene's navigation manager; its promises live on this installer's object.</summary>
public sealed class RewardDebugNavigationInstaller : NavigationInstallerBase
{
    protected override void BindNavigationManager(bool canCloseFirstScreen) =>
        Container.Bind<INavigationManager>().To<RewardDebugNavigationManager>().AsSingle().WithArguments(SceneObject, canCloseFirstScreen);
}
