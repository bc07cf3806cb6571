using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.GameCore.Shell;

/// <summary>
/// The screen of the game's frame around every scene: the exit button, the round progress and the
/// end-of-game celebration. It lives for the whole run far from where scenes draw, with a camera of
/// its own that draws over every scene camera and over the scene transitions (but under the
/// dialogs), and a world-space layout on the 1920 × 1080 reference screen whose raycaster wins over
/// the scene's.
/// </summary>
public sealed class ShellCanvas : Behaviour
{
    public const string ObjectName = "GameShell";
    public const string CameraTag = "GameShellCamera";
    public const float CameraDepth = 50f;

    /// <summary>Scene cameras look around the origin and the dialogs far above; the frame lives far below.</summary>
    public static readonly Vector3 Origin = new(0f, -10000f, 0f);

    public Camera Camera { get; private set; } = null!;

    public LayoutSystem Layout { get; private set; } = null!;

    public ControlsSystem Controls { get; private set; } = null!;

    /// <summary>
    /// Makes the canvas under <paramref name="parent"/>, switched off: the layout and controls set
    /// themselves up over what is built below them when <see cref="Open"/> switches them on.
    /// </summary>
    public static ShellCanvas Create(EngineHost host, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(ObjectName, parent);
        root.SetActive(false);
        root.Transform.Position = Origin;
        var canvas = root.AddComponent<ShellCanvas>();

        var cameraObject = host.CreateObject("ShellCamera", root.Transform);
        cameraObject.Tag = CameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.Nothing;
        cameraObject.AddComponent<LayoutCamera>();
        canvas.Camera = camera;

        canvas.Layout = root.AddComponent<LayoutSystem>();
        canvas.Layout.AlignCameraTag = CameraTag;
        canvas.Controls = root.AddComponent<ControlsSystem>();
        root.AddComponent<LayoutSystemRaycaster>();
        return canvas;
    }

    /// <summary>Switches the canvas on once everything on it is built.</summary>
    public void Open() => SceneObject.SetActive(true);
}
