using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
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
        var host = scene.Host;
        var contextObject = host.CreateObject("SceneContext");
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = Sky;
        cameraObject.AddComponent<LayoutCamera>();

        var view = RewardMenuSceneBuilder.BuildView(host);
        var navigation = contextObject.AddComponent<RewardMenuNavigationInstaller>();
        navigation.ScreenCreator = view.ScreenCreator;
        navigation.BlockerCreator = view.BlockerCreator;
        navigation.ScreenProvider = new AssetListScreenProvider([.. view.Templates]);
        var installer = contextObject.AddComponent<RewardMenuInstaller>();
        installer.View = view;
        var context = contextObject.AddComponent<SceneContext>();
        context.AddInstaller(navigation);
        context.AddInstaller(installer);
        TutorialRig.Add(context);
        view.Root.SetActive(true);
    }
}
