using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Events;

namespace Galvor.Framework.Tests.Controls.Layout;

/// <summary>
/// A scroll window of 1000 × 600 reference pixels in the middle of a 1920 × 1080 screen (Scale 0.01),
/// with a content rectangle whose left edge sits on the window's left edge at align x 0. Drags are
/// fed to the scroll's drag events as the event system would, in screen pixels (1 px = 1 reference px).
/// </summary>
public sealed class ScrollStage : IDisposable
{
    private PointerEventData? _data;
    private Vector2 _start;

    public ScrollStage(float contentWidth = 3000f, float contentHeight = 600f, Action<LayoutScroll>? setUp = null, Action<LayoutScroll, LayoutStage>? build = null)
    {
        Stage = new LayoutStage();
        Window = Stage.Box("Window", new Vector2(1000f, 600f));
        Events = Window.SceneObject.AddComponent<LayoutRectDragEvents>();
        Scroll = Window.SceneObject.AddComponent<LayoutScroll>();
        Content = Stage.Rect("Content", Window.Transform, new Vector2(contentWidth, contentHeight), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        Content.Pivot = new Vector2(0f, 0.5f);
        Scroll.ScrollContent = Content;
        Scroll.ViewportRect = Window;
        setUp?.Invoke(Scroll);
        build?.Invoke(Scroll, Stage);
        Stage.Start();
    }

    public LayoutStage Stage { get; }

    public LayoutRect Window { get; }

    public LayoutRectDragEvents Events { get; }

    public LayoutScroll Scroll { get; }

    public LayoutRect Content { get; }

    public float X => Content.AlignPosition.X;

    public void Step(float dt = LayoutStage.Dt) => Stage.Step(dt);

    public void Steps(int count, float dt = LayoutStage.Dt) => Stage.Steps(count, dt);

    /// <summary>Presses in the window's middle and begins the drag (no movement yet).</summary>
    public void Begin(int pointerId = 0)
    {
        _start = Stage.ScreenOf(Vector3.Zero);
        _data = new PointerEventData(pointerId) { Position = _start };
        _data.PointerCurrentRaycast = Hit(_start);
        Events.OnBeginDrag(_data);
    }

    /// <summary>Moves the finger to <paramref name="dx"/>, <paramref name="dy"/> reference pixels from where it began (y up).</summary>
    public void MoveTo(float dx, float dy = 0f)
    {
        var screen = _start + new Vector2(dx, -dy);
        _data!.Position = screen;
        _data.PointerCurrentRaycast = Hit(screen);
        Events.OnDrag(_data);
    }

    public void End() => Events.OnEndDrag(_data!);

    /// <summary>A drag at a steady speed: <paramref name="frames"/> frames, each moving by <paramref name="perFrame"/>.</summary>
    public void DragSteadily(float perFrame, int frames, float dt = LayoutStage.Dt)
    {
        Begin();
        Step(dt);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(perFrame * i);
            Step(dt);
        }
    }

    public void Dispose() => Stage.Dispose();

    private RaycastResult Hit(Vector2 screen) => new()
    {
        SceneObject = Window.SceneObject,
        Module = Stage.Raycaster,
        ScreenPosition = screen,
        WorldPosition = Stage.Camera.ScreenToWorldPoint(new Vector3(screen, 10f)),
    };
}
