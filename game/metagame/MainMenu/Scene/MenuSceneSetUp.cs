using System.Numerics;
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// The scene half of a menu scene, in the order its builder goes: the scene context's object first
/// (so every component of the scene is injected), the main camera over the menu's sky, the
/// navigation installer over the menu's screens, then the context with the installers in order.
/// </summary>
public sealed class MenuSceneSetUp
{
    private MenuSceneSetUp(SceneObject contextObject) => ContextObject = contextObject;

    /// <summary>Where the scene's installers go.</summary>
    public SceneObject ContextObject { get; }

    public static MenuSceneSetUp Begin(Scene scene, Color sky)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var host = scene.Host;
        var contextObject = host.CreateObject("SceneContext");
        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = sky;
        cameraObject.AddComponent<LayoutCamera>();
        return new MenuSceneSetUp(contextObject);
    }

    /// <summary>The navigation installer of the menu, creating its screens from <paramref name="templates"/>.</summary>
    public TNavigation AddNavigation<TNavigation>(InjectingScreenCreator screenCreator, SingleRaycasterBlockerCreator blockerCreator, IEnumerable<ScreenWithoutPayload> templates)
        where TNavigation : NavigationInstallerBase, new()
    {
        var navigation = ContextObject.AddComponent<TNavigation>();
        navigation.ScreenCreator = screenCreator;
        navigation.BlockerCreator = blockerCreator;
        navigation.ScreenProvider = new AssetListScreenProvider(templates);
        return navigation;
    }

    /// <summary>The scene's context, running <paramref name="installers"/> in this order.</summary>
    public SceneContext AddContext(params SceneInstaller[] installers)
    {
        ArgumentNullException.ThrowIfNull(installers);
        var context = ContextObject.AddComponent<SceneContext>();
        foreach (var installer in installers)
        {
            context.AddInstaller(installer);
        }

        return context;
    }
}
