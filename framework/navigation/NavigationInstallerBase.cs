/*
 * InstallBindings turns the configured parts into container bindings, so they must be set before
 * it runs; a missing part throws with its name, and the manager is then not bound.
 */
using Tumbli.Engine.Injection;

namespace Galvor.Navigation;

/// <summary>Binds a scene's screen creator, provider and blocker creator, then leaves the manager to the derived installer.</summary>
public abstract class NavigationInstallerBase : SceneInstaller
{
    public BaseScreenCreator? ScreenCreator { get; set; }

    public BaseScreenProvider? ScreenProvider { get; set; }

    public BaseBlockerCreator? BlockerCreator { get; set; }

    /// <summary>
    /// When false, the last screen stays: a pop with two screens removes the top one, a pop with
    /// one does nothing.
    /// </summary>
    public bool CanCloseFirstScreen { get; set; }

    public override void InstallBindings()
    {
        Container.Bind<IScreenCreator>().FromInstance(ScreenCreator ?? throw Missing(nameof(ScreenCreator)));
        Container.Bind<IScreenProvider>().FromInstance(ScreenProvider ?? throw Missing(nameof(ScreenProvider)));
        Container.Bind<IBlockerCreator>().FromInstance(BlockerCreator ?? throw Missing(nameof(BlockerCreator)));
        BindNavigationManager(CanCloseFirstScreen);
    }

    /// <summary>
    /// Called after the creator, provider and blocker creator are bound, which the manager's
    /// constructor takes.
    /// </summary>
    protected abstract void BindNavigationManager(bool canCloseFirstScreen);

    private InvalidOperationException Missing(string setting) =>
        new($"{GetType().Name} on '{Name}' has no {setting}; the scene builder must set it.");
}
