using EduTumbli.MetaGame.MainMenu;
using Tumbli.Engine.Core;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.MetaGame.RewardsMenu;

namespace Tumbli.MetaGame.RewardsDebug;

/// <summary>
/// The developer's reward scene: every theatre play, audio book and sticker book of the
/// configuration, each started at once, earned or not. No menu of the game leads here.
/// </summary>
public static class RewardsDebugScene
{
    public const string Name = MetaGameNames.RewardsDebugMenu;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var setUp = MenuSceneSetUp.Begin(scene, RewardMenuScene.Sky);
        var view = RewardsDebugSceneBuilder.BuildView(scene.Host);
        var navigation = setUp.AddNavigation<RewardDebugNavigationInstaller>(view.Menu.ScreenCreator, view.Menu.BlockerCreator, view.Templates);
        var installer = setUp.ContextObject.AddComponent<RewardDebugMenuInstaller>();
        installer.LayoutSystem = view.Menu.Layout;
        installer.ControlsSystem = view.Menu.Controls;
        installer.NavigationBar = view.NavigationBar;
        setUp.AddContext(navigation, installer);
        view.Menu.Root.SetActive(true);
    }
}
