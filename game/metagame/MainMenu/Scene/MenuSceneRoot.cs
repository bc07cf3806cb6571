using EduTumbli.GameCore.Shell;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.MetaGame.MainMenu;

/// <summary>
/// What every menu scene's look stands on: a layout root aligned to the main camera with its
/// controls, raycaster, blocker creator and screen creator, what lies under the screens, and the
/// "Screens" rectangle the screens are created in. The root is left switched off, so the layout
/// sets itself up once the scene is built.
/// </summary>
public sealed record MenuSceneRoot(
    SceneObject Root,
    LayoutSystem Layout,
    ControlsSystem Controls,
    InjectingScreenCreator ScreenCreator,
    SingleRaycasterBlockerCreator BlockerCreator)
{
    /// <param name="host">The host the objects belong to.</param>
    /// <param name="name">The root's name.</param>
    /// <param name="background">Builds what lies under the screens on the root, before the screens' rectangle, and hands back what the scene needs of it.</param>
    public static (MenuSceneRoot Menu, TBackground Background) Build<TBackground>(EngineHost host, string name, Func<Transform, TBackground> background)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(background);
        var root = host.CreateObject(name);
        root.SetActive(false);
        var layout = root.AddComponent<LayoutSystem>();
        layout.AlignCameraTag = Camera.MainCameraTag;
        var controls = root.AddComponent<ControlsSystem>();
        root.AddComponent<LayoutSystemRaycaster>();
        var blockers = root.AddComponent<SingleRaycasterBlockerCreator>();
        var creator = root.AddComponent<InjectingScreenCreator>();
        var under = background(root.Transform);
        creator.ScreenTransform = ShellViews.Stretch(host, "Screens", root.Transform).Transform;
        return (new MenuSceneRoot(root, layout, controls, creator, blockers), under);
    }
}
