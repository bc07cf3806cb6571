using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Rendering;

namespace Tumbli.TestKit;

/// <summary>
/// The child's finger: the mouse of the scripted pointer, pressed and moved at the screen point
/// where an object is drawn (the middle of its layout rectangle, else its position), so the
/// engine's event system raycasts and delivers the events exactly as it does for a real mouse.
/// Each gesture runs its frames to the release.
/// </summary>
public sealed partial class GameSession
{
    /// <summary>Moves of a drag: enough frames to pass the event system's drag threshold step by step.</summary>
    public const int DragSteps = 12;

    /// <summary>Taps the first active object of that name.</summary>
    public void Tap(string name) => Tap(Find(name));

    /// <summary>Taps the object where it is drawn; it must be the front object there.</summary>
    /// <exception cref="SessionStepException">Something else is in front of it, or nothing takes pointers there.</exception>
    public void Tap(SceneObject target)
    {
        AwaitTheFinger("tap", target);
        var at = ScreenPointOf(target);
        RequireInFront(target, at, "tap");
        RunGesture(() => _pointer.Tap(at));
    }

    /// <summary>Taps a world point, whatever is there (a tap beside the targets, say).</summary>
    public void TapAt(Vector3 world)
    {
        AwaitTheFinger("tap", null);
        RunGesture(() => _pointer.Tap(ScreenPointOf(world, layer: 0)));
    }

    /// <summary>Drags the first active object named <paramref name="from"/> onto the first named <paramref name="to"/>.</summary>
    public void Drag(string from, string to) => Drag(Find(from), Find(to));

    /// <summary>Drags the object to where <paramref name="onto"/> is drawn.</summary>
    public void Drag(SceneObject target, SceneObject onto)
    {
        ArgumentNullException.ThrowIfNull(onto);
        Drag(target, AimOf(onto));
    }

    /// <summary>Presses the object where it is drawn, moves in <see cref="DragSteps"/> frames to a world point and releases there.</summary>
    /// <exception cref="SessionStepException">Something else is in front of the object, or nothing takes pointers there.</exception>
    public void Drag(SceneObject target, Vector3 toWorld)
    {
        AwaitTheFinger("drag", target);
        var from = ScreenPointOf(target);
        RequireInFront(target, from, "drag");
        var to = ScreenPointOf(toWorld, target.Layer);
        RunGesture(() => _pointer.Drag(from, to, DragSteps));
    }

    /// <summary>The screen pixel (y-down) at which a finger aims for the object: the middle of its layout rectangle, else its position.</summary>
    /// <exception cref="SessionStepException">The object is not active, or the point is off the screen.</exception>
    public Vector2 ScreenPointOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.ActiveInHierarchy)
        {
            throw new SessionStepException($"'{target.Name}' is not active; {Describe()}");
        }

        var point = ScreenPointOf(AimOf(target), target.Layer);
        var screen = Tumbli.Engine.Rendering.Screen.Of(Host);
        if (point.X < 0f || point.Y < 0f || point.X >= screen.Width || point.Y >= screen.Height)
        {
            throw new SessionStepException($"'{target.Name}' is drawn at ({point.X:0}, {point.Y:0}), off the {screen.Width} × {screen.Height} screen; {Describe()}");
        }

        return point;
    }

    /// <summary>What a finger at a world point, as the main camera shows it, gives a handler: for a test that calls an object's pointer handlers itself.</summary>
    /// <exception cref="InvalidOperationException">The scene has no main camera.</exception>
    public PointerEventData PointerAt(Vector3 world)
    {
        var camera = Camera.Main(Host) ?? throw new InvalidOperationException("The scene has no main camera.");
        var p = camera.WorldToScreenPoint(world);
        return new PointerEventData { Position = new Vector2(p.X, p.Y) };
    }

    /// <summary>
    /// A layout rectangle's position is its pivot, often a corner (the menu's tiles hang from their
    /// top left): a finger aims for the middle, where the press animation cannot move the rectangle
    /// away from under it and no rounding puts the point on a neighbour.
    /// </summary>
    public static Vector3 AimOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetComponent<LayoutRectBase>() is { } rect && rect.GetRectInfo() is { IsUnbuilt: false } info)
        {
            var middle = info.GetLocalCenter();
            return info.Position + (info.AxisX * middle.X) + (info.AxisY * middle.Y);
        }

        return target.Transform.Position;
    }

    /// <summary>
    /// The camera that shows the point on the screen: the main camera when its view holds it, else the
    /// front camera whose view does (the game's frame and the dialogs live far from the scene, each
    /// under a camera of its own), else the main camera or the front one that draws the layer.
    /// </summary>
    private Vector2 ScreenPointOf(Vector3 world, int layer)
    {
        var point = CameraOf(world, layer).WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The camera <see cref="ScreenPointOf(Vector3, int)"/> shows the point with.</summary>
    private Camera CameraOf(Vector3 world, int layer)
    {
        var drawing = Camera.AllCameras(Host).Where(c => Draws(c, layer)).OrderByDescending(c => c.Depth).ToList();
        var main = Camera.Main(Host) is { } m && Draws(m, layer) ? m : null;
        return (main is not null && Sees(main, world) ? main : null)
            ?? drawing.FirstOrDefault(c => Sees(c, world))
            ?? main
            ?? drawing.FirstOrDefault()
            ?? throw new SessionStepException($"no camera draws layer {layer} on the screen; {Describe()}");
    }

    private static bool Sees(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewportPoint(world);
        return viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f;
    }

    private static bool Draws(Camera camera, int layer) => camera.TargetTexture is null && (camera.CullingMask & (1 << layer)) != 0;

    /// <summary>
    /// A child aims at a thing once the screen takes the finger: while a scene switch holds the
    /// pointer input (its curtain is not yet lifted), a gesture aimed at an object or a world point
    /// waits, frame by frame, until the input is given back. Gestures at a bare screen point
    /// (<see cref="TapAtPoint"/>, <see cref="Swipe(Vector2, Vector2, int)"/>) do not wait: they are
    /// how a test taps through a curtain.
    /// </summary>
    private void AwaitTheFinger(string gesture, SceneObject? target) =>
        StepUntil(() => !EventSystem.IsInputHeld(Host), $"the scene switch to give the input back for the {gesture}{(target is null ? "" : $" of '{target.Name}'")}");

    /// <summary>Whether a tap on the object would reach it: nothing else takes pointers in front of it where the kit aims.</summary>
    public bool IsInFront(SceneObject target) => FrontAt(ScreenPointOf(target)) is { } front && IsWithin(front.Transform, target.Transform);

    /// <summary>A gesture on an object is only meant for that object: a test that taps a covered one is told so, not left guessing.</summary>
    private void RequireInFront(SceneObject target, Vector2 at, string gesture)
    {
        _ = EventSystem.Current(Host) ?? throw new SessionStepException($"no event system takes the {gesture} of '{target.Name}'; {Describe()}");
        var front = FrontAt(at);
        if (front is not null && IsWithin(front.Transform, target.Transform))
        {
            return;
        }

        var what = front is null ? "nothing takes pointers there" : $"'{front.Name}' is in front of it";
        throw new SessionStepException($"could not {gesture} '{target.Name}' at ({at.X:0}, {at.Y:0}): {what}; {Describe()}");
    }

    private SceneObject? FrontAt(Vector2 at)
    {
        if (EventSystem.Current(Host) is not { } events)
        {
            return null;
        }

        var hits = new List<RaycastResult>();
        events.RaycastAll(new PointerEventData { Position = at }, hits);
        return hits.Count > 0 ? hits[0].SceneObject : null;
    }

    private static bool IsWithin(Transform hit, Transform target)
    {
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Writes the gesture into the pointer's script and steps the frames until it has been played to its last frame.</summary>
    private void RunGesture(Action script)
    {
        script();
        while (_pointer.PendingFrames > 0)
        {
            Step();
        }
    }
}
