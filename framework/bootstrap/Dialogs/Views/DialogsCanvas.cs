using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Bootstrap.Dialogs.Views;

/// <summary>
/// The parent of all dialogs and overlays: an object that survives scene loads, far from where
/// scenes draw, with a camera of its own that draws over every scene camera (depth
/// <see cref="CameraDepth"/>, clearing nothing) and the raycaster that finds taps on dialogs.
/// Everything made under it is drawn in creation order: each new layer gets a sorting group above
/// the ones before.
/// </summary>
public sealed class DialogsCanvas : Behaviour
{
    public const string ObjectName = "Dialogs";
    public const float CameraDepth = 100f;

    /// <summary>Scene cameras look around the origin; the dialogs live far above, where none of them looks.</summary>
    public static readonly Vector3 Origin = new(0f, 10000f, 0f);

    private int _nextOrder;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Makes the canvas on the host: its object, camera and raycaster.</summary>
    public static DialogsCanvas Create(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = host.CreateObject(ObjectName);
        root.SurviveSceneLoads();
        root.Transform.Position = Origin;
        var canvas = root.AddComponent<DialogsCanvas>();

        var cameraObject = host.CreateObject("DialogsCamera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.ClearFlags = CameraClearFlags.Nothing;
        camera.OrthographicSize = 5.4f;
        canvas.Camera = camera;

        var raycaster = root.AddComponent<DialogRaycaster>();
        raycaster.SetCamera(camera);
        return canvas;
    }

    /// <summary>Puts a new layer above everything made under the canvas before it.</summary>
    public static void PlaceOnTop(SceneObject layer)
    {
        var canvas = layer.GetComponentInParent<DialogsCanvas>(includeInactive: true);
        var order = canvas is null ? 0 : ++canvas._nextOrder;
        if (!layer.TryGetComponent<SortingGroup>(out var group))
        {
            group = layer.AddComponent<SortingGroup>();
        }

        group.SortingOrder = order;
    }
}
