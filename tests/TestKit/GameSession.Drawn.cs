using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.TestKit;

/// <summary>
/// Where an object was drawn in the latest frame of a headless session, read from the recording, and
/// what a finger at a screen point reaches: for a test that checks every drawn target takes its tap
/// where the child sees it, not where its layout rectangle says it is.
/// </summary>
public sealed partial class GameSession
{
    /// <summary>
    /// The screen box (pixels, y-down) of what the object and its children drew on the screen in the
    /// latest frame, clipped to the screen: the quads, meshes and texts of its renderers that are not
    /// wholly transparent. Null when nothing of it was drawn there.
    /// </summary>
    public Rect? DrawnArea(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var screen = Tumbli.Engine.Rendering.Screen.Of(Host);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var command in Screen.Commands)
        {
            if (IsDrawing(command) is not { } renderer || !IsWithin(renderer.SceneObject.Transform, target.Transform))
            {
                continue;
            }

            var camera = command.Camera!;
            var box = ScreenBox(command, camera);
            (x0, y0, x1, y1) = (MathF.Min(x0, box.XMin), MathF.Min(y0, box.YMin), MathF.Max(x1, box.XMax), MathF.Max(y1, box.YMax));
        }

        (x0, y0, x1, y1) = (MathF.Max(x0, 0f), MathF.Max(y0, 0f), MathF.Min(x1, screen.Width), MathF.Min(y1, screen.Height));
        return x1 > x0 && y1 > y0 ? Rect.MinMax(x0, y0, x1, y1) : null;
    }

    /// <summary>The front object that takes pointers at a screen point (pixels, y-down), or null.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint) => FrontAt(screenPoint);

    /// <summary>Whether a press at a screen point reaches the object or one of its children: nothing else is in front of it there, and the input is not held (a switch under its curtain).</summary>
    public bool TakesPointerAt(SceneObject target, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(target);
        return !EventSystem.IsInputHeld(Host) && FrontAt(screenPoint) is { } front && IsWithin(front.Transform, target.Transform);
    }

    /// <summary>
    /// What is wrong with the taps of what the latest frame drew, each fault one line under
    /// <paramref name="screen"/>'s name; none when every object that takes a tap takes it at the middle
    /// of its drawn area and nothing drawn under something else takes a tap there. At that middle the
    /// frame's topmost drawing (the last drawn there) says what the child sees: the object itself, and it
    /// must take the tap; another object that takes taps (a card over a tile), and that one must take it;
    /// or something that takes none, a veil, a curtain, and then nothing under it may take the tap.
    /// While the input is held (a switch under its curtain) nothing takes a tap, and there is no fault.
    /// </summary>
    public IReadOnlyList<string> TapFaults(string screen)
    {
        // Under a switch's curtain the input is held: nothing takes a tap, as nothing may.
        if (EventSystem.IsInputHeld(Host))
        {
            return [];
        }

        var targets = FindAll<IPointerClickHandler>().OfType<Component>().Where(TakesTaps).Select(c => c.SceneObject).Distinct().ToList();
        var faults = new List<string>();
        foreach (var target in targets)
        {
            if (DrawnArea(target) is not { } area)
            {
                continue;
            }

            // Only a drawing made after the target's own is over it: at a gap in its middle (a switch of
            // two tiles) what shows is what lies under it, and the target still takes the tap there.
            var middle = area.Center;
            var (seen, at) = TopDrawnAt(middle);
            if (at < LastDrawOf(target))
            {
                seen = target;
            }

            var cover = seen is null ? null : targets.Where(t => IsWithin(seen.Transform, t.Transform)).OrderByDescending(t => Depth(t.Transform)).FirstOrDefault();
            var takenBy = FrontAt(middle) is { } front ? $"'{front.Name}'" : "nothing";
            if (cover == target || (cover is not null && IsWithin(cover.Transform, target.Transform)))
            {
                if (!TakesPointerAt(target, middle))
                {
                    faults.Add($"{screen}: '{PathOf(target)}', drawn at {Box(area)}, does not take its tap at ({middle.X:0}, {middle.Y:0}): {takenBy} takes it");
                }
            }
            else if (cover is not null)
            {
                if (!TakesPointerAt(cover, middle))
                {
                    faults.Add($"{screen}: '{PathOf(cover)}' is drawn over '{PathOf(target)}' at ({middle.X:0}, {middle.Y:0}), but {takenBy} takes the tap there");
                }
            }
            else if (TakesPointerAt(target, middle))
            {
                faults.Add($"{screen}: '{PathOf(target)}' takes a tap at ({middle.X:0}, {middle.Y:0}) under '{(seen is null ? "nothing drawn" : PathOf(seen))}', drawn over it");
            }
        }

        return faults;
    }

    private static bool TakesTaps(Component handler) => handler switch
    {
        LayoutRectEvents rect => rect.IsActiveAndEnabled && rect.IsInteractive,
        Behaviour behaviour => behaviour.IsActiveAndEnabled,
        _ => handler.SceneObject.ActiveInHierarchy,
    };

    /// <summary>The object whose drawing the latest frame put last at a screen point, what the child sees there, and where in the frame it was drawn.</summary>
    private (SceneObject? Seen, int At) TopDrawnAt(Vector2 point)
    {
        var commands = Screen.Commands;
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (IsDrawing(commands[i]) is { } renderer && ScreenBox(commands[i], commands[i].Camera!).Contains(point))
            {
                return (renderer.SceneObject, i);
            }
        }

        return (null, -1);
    }

    /// <summary>Where in the latest frame the object or a child of it drew last; -1 when it drew nothing.</summary>
    private int LastDrawOf(SceneObject target)
    {
        var commands = Screen.Commands;
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            if (IsDrawing(commands[i]) is { } renderer && IsWithin(renderer.SceneObject.Transform, target.Transform))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The renderer of a command that put something not wholly transparent on the screen.</summary>
    private static Renderer? IsDrawing(DrawCommand command) =>
        command.Kind is DrawCommandKind.Quad or DrawCommandKind.Mesh or DrawCommandKind.Text && command.Target is null
            && command.Camera is not null && command.Color.A > 0f ? command.Renderer : null;

    private static Rect ScreenBox(DrawCommand command, Camera camera)
    {
        var a = camera.WorldToScreenPoint(new Vector3(command.WorldRect.Min, 0f));
        var b = camera.WorldToScreenPoint(new Vector3(command.WorldRect.Max, 0f));
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var at = transform.Parent; at is not null; at = at.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static string Box(Rect area) => $"({area.XMin:0}, {area.YMin:0})–({area.XMax:0}, {area.YMax:0})";

    /// <summary>Taps a screen point (pixels, y-down), whatever is there.</summary>
    public void TapAtPoint(Vector2 screenPoint) => RunGesture(() => _pointer.Tap(screenPoint));
}
