using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using static EduTumbli.GameCore.DebugMenu.DebugMenuParts;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>
/// The developer screen of the whole run: a layout of its own far from where scenes draw, seen by a
/// camera that draws over everything, with the frames-per-second counter in the bottom left corner
/// (the debug menu's button; the top left corner is the games' exit button's) and the panel in the
/// middle. It is built switched off; whoever
/// installs it switches it on once it is injected. The entry templates go with it.
/// </summary>
public sealed class DebugMenuCanvas : Behaviour
{
    public const string CameraTag = "DebugMenuCamera";

    /// <summary>Above the scenes, the tutorial and the dialogs.</summary>
    public const float CameraDepth = 200f;

    /// <summary>No scene camera looks this far out.</summary>
    public static readonly Vector3 Origin = new(20000f, 0f, 0f);

    public static readonly Vector2 PanelSize = new(820f, 920f);

    public static readonly Vector2 CounterSize = new(130f, 66f);

    private readonly List<SceneObject> _templates = [];

    public DebugMenuController Controller { get; private set; } = null!;

    public DebugMenuLayout Layout { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Makes the developer's choice dialogs on this screen.</summary>
    public StringDialogFactory StringDialogs { get; private set; } = null!;

    public static DebugMenuCanvas Create(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject("DebugMenu");
        root.SetActive(false);
        root.SurviveSceneLoads();
        root.Transform.Position = Origin;
        var canvas = root.AddComponent<DebugMenuCanvas>();

        var cameraObject = host.CreateObject(CameraTag, root.Transform);
        cameraObject.Tag = CameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        canvas.Camera = cameraObject.AddComponent<Camera>();
        canvas.Camera.Depth = CameraDepth;
        canvas.Camera.ClearFlags = CameraClearFlags.Nothing;

        var system = root.AddComponent<LayoutSystem>();
        system.AlignCameraTag = CameraTag;
        system.ScaleTweenAnimatorArgs = new ScaleTweenAnimatorArgs();
        root.AddComponent<ControlsSystem>();
        root.AddComponent<LayoutSystemRaycaster>();

        canvas.Controller = root.AddComponent<DebugMenuController>();
        BuildCounter(host, root.Transform, canvas.Controller);
        canvas.Layout = canvas.BuildPanel(host, root.Transform);
        canvas.Controller.DebugMenuLayout = canvas.Layout;
        canvas.StringDialogs = host.CreateObject("StringDialogs", root.Transform).AddComponent<StringDialogFactory>();
        canvas.StringDialogs.Proto = StringDialogTemplates.Dialog(host, canvas._templates);
        canvas._templates.Add(canvas.StringDialogs.Proto.SceneObject);
        return canvas;
    }

    protected override void OnDestroyed()
    {
        foreach (var template in _templates)
        {
            if (template)
            {
                template.Destroy();
            }
        }

        _templates.Clear();
    }

    private static void BuildCounter(EngineHost host, Transform parent, DebugMenuController controller)
    {
        var counter = host.CreateObject("Fps", parent);
        Rect(counter, CounterSize, new Vector2(0f, 0f), new Vector2(CounterSize.X / 2f + 20f, CounterSize.Y / 2f + 20f));
        Sliced(host, counter.Transform, Badge, 30f);
        controller.FpsText = Label(host, counter.Transform, "0", 40f, Color.White);
        controller.FpsButton = counter.AddComponent<LayoutRectPointerEvents>();
        controller.FpsButtonControl = counter.AddComponent<Control>();
    }

    private DebugMenuLayout BuildPanel(EngineHost host, Transform parent)
    {
        var panel = host.CreateObject("Panel", parent);
        Rect(panel, PanelSize, new Vector2(0.5f, 0.5f));
        Sliced(host, panel.Transform, DebugMenuParts.Panel, 64f);
        Label(host, panel.Transform, "Debug", 52f, Ink, new Vector2(0f, (PanelSize.Y / 2f) - 85f));
        var layout = panel.AddComponent<DebugMenuLayout>();
        layout.Control = panel.AddComponent<Control>();
        layout.DragEvents = panel.AddComponent<LayoutRectDragEvents>();

        var close = host.CreateObject("Close", panel.Transform);
        Rect(close, new Vector2(110f, 110f), new Vector2(1f, 1f), new Vector2(-30f, -30f));
        Picture(host, close.Transform, "Picture", DebugMenuParts.Close, 110f);
        layout.CloseButton = close.AddComponent<LayoutRectPointerEvents>();

        var entries = host.CreateObject("Entries", panel.Transform);
        Rect(entries, new Vector2(DebugMenuViewTemplates.EntrySize.X, PanelSize.Y - 260f), new Vector2(0.5f, 1f), new Vector2(0f, -130f - ((PanelSize.Y - 260f) / 2f)));

        // Entries are made after the panel, so without groups the panel's drag area would take their taps.
        panel.AddComponent<SortingGroup>();
        entries.AddComponent<SortingGroup>().SortingOrder = 1;
        close.AddComponent<SortingGroup>().SortingOrder = 1;
        layout.LayoutRoot = entries.Transform;

        layout.ButtonPrefab = Keep(DebugMenuViewTemplates.Button(host));
        layout.TextPrefab = Keep(DebugMenuViewTemplates.Text(host));
        layout.TogglePrefab = Keep(DebugMenuViewTemplates.Toggle(host));
        layout.SetState(false);
        return layout;
    }

    private T Keep<T>(T template)
        where T : Component
    {
        _templates.Add(template.SceneObject);
        return template;
    }
}
