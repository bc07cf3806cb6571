using Galvor.Navigation;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>Binds the reward menu's navigation manager; its promises live on this installer's object.</summary>
public sealed class RewardMenuNavigationInstaller : NavigationInstallerBase
{
    protected override void BindNavigationManager(bool canCloseFirstScreen) =>
        Container.Bind<INavigationManager>().To<RewardMenuNavigationManager>().AsSingle().WithArguments(SceneObject, canCloseFirstScreen);
}
