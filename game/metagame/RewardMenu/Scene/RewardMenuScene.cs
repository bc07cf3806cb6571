using EduTumbli.MetaGame.MainMenu;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.MetaGame.Configs.MiniGame;
using Tumbli.Tutorials;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>The reward menu scene: its camera, its look and screens, the scenario, and the scene context with its installers.</summary>
public static class RewardMenuScene
{
    public const string Name = MetaGameNames.RewardMenu;

    /// <summary>Seen only where a very wide screen passes the background's edge.</summary>
    public static readonly Color Sky = new(0.77f, 0.61f, 1f, 1f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var setUp = MenuSceneSetUp.Begin(scene, Sky);
        var view = RewardMenuSceneBuilder.BuildView(scene.Host);
        var navigation = setUp.AddNavigation<RewardMenuNavigationInstaller>(view.ScreenCreator, view.BlockerCreator, view.Templates);
        var installer = setUp.ContextObject.AddComponent<RewardMenuInstaller>();
        installer.View = view;
        TutorialRig.Add(setUp.AddContext(navigation, installer));
        view.Root.SetActive(true);
    }
}
