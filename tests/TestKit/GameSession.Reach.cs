using System.Numerics;
using Galvor.Controls.Layout;
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.TestKit;

/// <summary>
/// Whether what the child must touch or read can be where it is drawn: every object that takes the
/// child's pointer (a collider or an interactive layout node with a pointer handler) and is drawn
/// on the screen, standing still, lies inside the screen and clear of the exit button, and a tap at
/// the middle of its drawn area reaches it; the round's progress bar lies inside the screen and clear
/// of the exit button, and what the caller names as shown (a tutorial hand) inside the screen.
/// Moving objects (a falling candy, a runner's obstacle) come into the screen of their own accord
/// and are left out; so are touch areas nothing is drawn on, and areas as large as half the screen
/// (a background that takes a tap anywhere). A picture's drawn area is its whole sprite, with the
/// margin its drawing leaves: <see cref="RectF.Margin"/> of its size may lie beyond the edge.
/// </summary>
public sealed partial class GameSession
{
    /// <summary>Frames between the two looks that tell a still object from a moving one.</summary>
    private const int StillFrames = 10;

    /// <summary>
    /// Each object the child must touch that is out of reach, with why; empty when all are in reach.
    /// Steps <see cref="StillFrames"/> frames.
    /// </summary>
    public IReadOnlyList<string> OutOfReach(IEnumerable<SceneObject>? shown = null)
    {
        var before = TouchTargets().ToDictionary(t => t.Target, t => t.Drawn);
        Step(StillFrames);
        var screen = Tumbli.Engine.Rendering.Screen.Of(Host);
        var whole = new RectF(0f, 0f, screen.Width, screen.Height);
        var button = FindAll("ExitButton").FirstOrDefault();
        var exit = button is null ? null : DrawnRect(button, layoutOnly: true);
        var faults = new List<string>();
        foreach (var (target, drawn) in TouchTargets())
        {
            if (!before.TryGetValue(target, out var was) || !was.Near(drawn) || drawn.Area > whole.Area / 2f || drawn.Width < RectF.Speck || drawn.Height < RectF.Speck)
            {
                continue;
            }

            var name = PathOf(target);
            if (!whole.Holds(drawn))
            {
                faults.Add($"{name} is drawn at {drawn}, not inside the {screen.Width} × {screen.Height} screen");
            }

            if (exit is { } door && door.Overlaps(drawn) && !IsWithin(target.Transform, button!.Transform))
            {
                faults.Add($"{name} is drawn at {drawn}, over the exit button at {door}");
            }

            var middle = drawn.Middle;
            if (whole.Holds(middle))
            {
                var front = FrontAt(middle);
                if (front is null || !IsWithin(front.Transform, target.Transform))
                {
                    faults.Add($"a tap at the middle of {name} ({middle.X:0}, {middle.Y:0}) reaches {(front is null ? "nothing" : PathOf(front))}");
                }
            }
        }

        faults.AddRange(BarFaults(whole, exit));

        foreach (var thing in shown ?? [])
        {
            if (thing.ActiveInHierarchy && DrawnRect(thing, layoutOnly: false) is { } drawn && !whole.Holds(drawn))
            {
                faults.Add($"{PathOf(thing)} is drawn at {drawn}, not inside the {screen.Width} × {screen.Height} screen");
            }
        }

        return faults;
    }

    /// <summary>
    /// Steps <paramref name="frames"/> frames from a round's start and says where the round's progress
    /// bar, whenever it stands still on the screen, is cut by the screen's edge or lies over the exit button.
    /// </summary>
    public IReadOnlyList<string> WatchProgressBar(int frames)
    {
        var screen = Tumbli.Engine.Rendering.Screen.Of(Host);
        var whole = new RectF(0f, 0f, screen.Width, screen.Height);
        var faults = new List<string>();
        RectF? last = null;
        for (var i = 0; i < frames; i++)
        {
            Step();
            var bar = FindAll("RoundProgress").Select(b => DrawnRect(b, layoutOnly: false)).FirstOrDefault(r => r is not null);
            if (bar is { } now && last is { } was && now.Near(was))
            {
                var exit = FindAll("ExitButton").FirstOrDefault() is { } button ? DrawnRect(button, layoutOnly: true) : null;
                faults.AddRange(BarFaults(whole, exit).Where(f => !faults.Contains(f)));
            }

            last = bar;
        }

        return faults;
    }

    /// <summary>Where the round's progress bar is drawn out of the screen or over the exit button; the bar waits far off the screen until it is shown, so only what of it is drawn counts.</summary>
    private List<string> BarFaults(RectF whole, RectF? exit)
    {
        var faults = new List<string>();
        foreach (var bar in FindAll("RoundProgress"))
        {
            if (DrawnRect(bar, layoutOnly: false) is { } drawn)
            {
                if (!whole.Holds(drawn))
                {
                    faults.Add($"the round's progress bar is drawn at {drawn}, not inside the {whole.Width:0} × {whole.Height:0} screen");
                }

                if (exit is { } door && door.Overlaps(drawn))
                {
                    faults.Add($"the round's progress bar is drawn at {drawn}, over the exit button at {door}");
                }
            }
        }

        return faults;
    }

    /// <summary>The objects that take the child's pointer and are drawn now, with their drawn area on the screen.</summary>
    private List<(SceneObject Target, RectF Drawn)> TouchTargets()
    {
        var targets = new List<SceneObject>();
        var colliders = new List<Collider2D>();
        Host.FindObjectsOfType(colliders);
        targets.AddRange(colliders.Where(c => c.IsActiveAndEnabled && TakesPointer(c.SceneObject)).Select(c => c.SceneObject));
        var nodes = new List<Behaviour>();
        Host.FindObjectsOfType(nodes);
        targets.AddRange(nodes.OfType<ILayoutInteractiveNode>().Where(n => !n.IsDestroyed && n.SceneObject.ActiveInHierarchy && n.IsInteractive() && TakesPointer(n.SceneObject)).Select(n => n.SceneObject));
        var found = new List<(SceneObject, RectF)>();
        foreach (var target in targets.Distinct())
        {
            if (DrawnRect(target, layoutOnly: false) is { } drawn)
            {
                found.Add((target, drawn));
            }
        }

        return found;
    }

    private static bool TakesPointer(SceneObject target) =>
        target.GetComponent<IPointerDownHandler>() is not null || target.GetComponent<IPointerClickHandler>() is not null || target.GetComponent<IBeginDragHandler>() is not null
        || target.Transform.Parent?.SceneObject is { } parent && (parent.GetComponent<IPointerClickHandler>() is not null || parent.GetComponent<IBeginDragHandler>() is not null);

    /// <summary>The screen rectangle (pixels, y-down) of what is drawn of the object: its drawn renderers, or its layout rectangle; none when nothing of it is drawn.</summary>
    private RectF? DrawnRect(SceneObject target, bool layoutOnly)
    {
        Bounds? world = null;
        if (!layoutOnly)
        {
            var renderers = new List<Renderer>();
            target.GetComponentsInChildren(renderers);
            foreach (var r in renderers.Where(r => r.IsVisible && r.IsActiveAndEnabled && !(r is SpriteRenderer s && s.Color.A < 0.05f)))
            {
                world = world is { } w ? w.Encapsulate(r.Bounds) : r.Bounds;
            }

            if (world is null)
            {
                return null;
            }
        }
        else if (target.GetComponent<LayoutRectBase>() is { } rect && rect.GetRectInfo() is { IsUnbuilt: false } info)
        {
            var a = info.GetWorldAlignPoint(0f, 0f);
            var b = info.GetWorldAlignPoint(1f, 1f);
            world = Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
        }

        if (world is not { } bounds)
        {
            return null;
        }

        // One camera for both corners: the one that shows the middle (a corner on the edge of a view may fall to another).
        var camera = CameraOf(bounds.Center, target.Layer);
        var p = camera.WorldToScreenPoint(bounds.Min);
        var q = camera.WorldToScreenPoint(bounds.Max);
        return new RectF(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Abs(q.X - p.X), MathF.Abs(q.Y - p.Y));
    }

    private static string PathOf(SceneObject target)
    {
        var names = new List<string>();
        for (var at = target.Transform; at is not null; at = at.Parent)
        {
            names.Insert(0, at.SceneObject.Name);
        }

        return string.Join("/", names);
    }

    /// <summary>A screen rectangle in pixels, y-down.</summary>
    private readonly record struct RectF(float X, float Y, float Width, float Height)
    {
        /// <summary>The part of a picture's size that may be the margin of its drawing.</summary>
        public const float Margin = 0.06f;

        /// <summary>Less than this many pixels across is not something a child sees.</summary>
        public const float Speck = 4f;

        private const float Slack = 1f;

        public float Area => Width * Height;

        public Vector2 Middle => new(X + (Width / 2f), Y + (Height / 2f));

        public bool Holds(RectF inner)
        {
            var (mx, my) = (Slack + (inner.Width * Margin), Slack + (inner.Height * Margin));
            return inner.X >= X - mx && inner.Y >= Y - my && inner.X + inner.Width <= X + Width + mx && inner.Y + inner.Height <= Y + Height + my;
        }

        public bool Holds(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

        public bool Overlaps(RectF other) => other.X < X + Width - Slack && X < other.X + other.Width - Slack && other.Y < Y + Height - Slack && Y < other.Y + other.Height - Slack;

        public bool Near(RectF other) => Vector2.Distance(Middle, other.Middle) < 2f && MathF.Abs(Width - other.Width) < 2f && MathF.Abs(Height - other.Height) < 2f;

        public override string ToString() => $"({X:0}, {Y:0}) {Width:0} × {Height:0}";
    }
}
