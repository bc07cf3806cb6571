using System.Numerics;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Input;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Controls;

/// <summary>
/// A headless screen for layout tests: a host with a screen of the given size, an orthographic
/// camera tagged "MainCamera" ten units in front of the layout plane (z = 0), and a root object
/// carrying the layout system, the controls system and the layout raycaster. Frames are stepped.
/// </summary>
public sealed class LayoutStage : IDisposable
{
    public const float Dt = 1f / 60f;

    public LayoutStage(int width = 1920, int height = 1080, float orthographicSize = 5.4f, bool controls = true, bool raycaster = true, Action<LayoutSystem>? setUp = null)
    {
        Host = new EngineHost();
        Screen = Screen.Of(Host);
        Screen.SetSize(width, height);
        var cameraObject = Host.CreateObject("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = orthographicSize;

        // The systems set themselves up when added, so the root is built inactive and switched on at the end.
        Root = Host.CreateObject("Screen");
        Root.SetActive(false);
        System = Root.AddComponent<LayoutSystem>();
        setUp?.Invoke(System);
        if (controls)
        {
            Controls = Root.AddComponent<ControlsSystem>();
        }

        if (raycaster)
        {
            Raycaster = Root.AddComponent<LayoutSystemRaycaster>();
        }
    }

    public EngineHost Host { get; }

    public Screen Screen { get; }

    public Camera Camera { get; }

    public SceneObject Root { get; }

    public LayoutSystem System { get; }

    public ControlsSystem? Controls { get; }

    public LayoutSystemRaycaster? Raycaster { get; }

    public ScriptedPointerSource? Pointer { get; private set; }

    /// <summary>Switches the screen on (its systems set up over what was built) and runs one frame.</summary>
    public LayoutStage Start()
    {
        Root.SetActive(true);
        Step();
        return this;
    }

    public void Step(float dt = Dt) => Host.Step(dt);

    public void Steps(int count, float dt = Dt) => Host.RunFrames(count, dt);

    /// <summary>Adds an event system with a scripted pointer.</summary>
    public ScriptedPointerSource UsePointer()
    {
        Pointer = new ScriptedPointerSource();
        PointerInput.Of(Host).Source = Pointer;
        Host.CreateObject("EventSystem").AddComponent<EventSystem>();
        return Pointer;
    }

    /// <summary>A layout rectangle under <paramref name="parent"/> (the screen root when null).</summary>
    public LayoutRect Rect(string name, Transform? parent = null, Vector2? size = null, Vector2? alignMin = null, Vector2? alignMax = null, Vector3? alignPosition = null)
    {
        var rect = Host.CreateObject(name, parent ?? Root.Transform).AddComponent<LayoutRect>();
        rect.Size = size ?? Vector2.Zero;
        rect.AlignMin = alignMin ?? Vector2.Zero;
        rect.AlignMax = alignMax ?? Vector2.One;
        rect.AlignPosition = alignPosition ?? Vector3.Zero;
        return rect;
    }

    /// <summary>A fixed-size rectangle centred on its parent's centre.</summary>
    public LayoutRect Box(string name, Vector2 size, Transform? parent = null, Vector3? alignPosition = null) =>
        Rect(name, parent, size, new Vector2(0.5f), new Vector2(0.5f), alignPosition);

    /// <summary>The screen point (y-down) of a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public IEnumerable<LogEntry> Errors => Host.Log.Entries.Where(e => e.Level >= LogLevel.Error);

    public void Dispose() => Host.Dispose();
}
