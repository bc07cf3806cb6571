using Galvor.Navigation;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>Binds the menu's navigation manager; its promises live on this installer's object.</summary>
public sealed class MainMenuNavigationInstaller : NavigationInstallerBase
{
    protected override void BindNavigationManager(bool canCloseFirstScreen) =>
        Container.Bind<INavigationManager, INavigationManagerAnimation>().To<MainMenuNavigationManager>().AsSingle().WithArguments(SceneObject, canCloseFirstScreen);
}
