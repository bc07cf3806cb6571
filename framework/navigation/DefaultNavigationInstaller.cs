namespace Galvor.Navigation;

/// <summary>A plain <see cref="NavigationManager"/> whose show and hide runs live on the installer's object.</summary>
public sealed class DefaultNavigationInstaller : NavigationInstallerBase
{
    protected override void BindNavigationManager(bool canCloseFirstScreen) =>
        Container.Bind<INavigationManager>().To<NavigationManager>().AsSingle().WithArguments(SceneObject, canCloseFirstScreen);
}
