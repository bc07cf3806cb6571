using System.Numerics;
using Tumbli.Engine.Core;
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
            if (command.Kind is not (DrawCommandKind.Quad or DrawCommandKind.Mesh or DrawCommandKind.Text)
                || command.Target is not null || command.Camera is not { } camera || command.Renderer is not { } renderer
                || command.Color.A <= 0f || !IsWithin(renderer.SceneObject.Transform, target.Transform))
            {
                continue;
            }

            var rect = command.WorldRect;
            foreach (var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new Vector2(rect.XMin, rect.YMax), new Vector2(rect.XMax, rect.YMin)])
            {
                var p = camera.WorldToScreenPoint(new Vector3(corner, 0f));
                (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
            }
        }

        (x0, y0, x1, y1) = (MathF.Max(x0, 0f), MathF.Max(y0, 0f), MathF.Min(x1, screen.Width), MathF.Min(y1, screen.Height));
        return x1 > x0 && y1 > y0 ? Rect.MinMax(x0, y0, x1, y1) : null;
    }

    /// <summary>The front object that takes pointers at a screen point (pixels, y-down), or null.</summary>
    public SceneObject? ObjectAt(Vector2 screenPoint) => FrontAt(screenPoint);

    /// <summary>Whether a press at a screen point reaches the object or one of its children.</summary>
    public bool TakesPointerAt(SceneObject target, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(target);
        return FrontAt(screenPoint) is { } front && IsWithin(front.Transform, target.Transform);
    }

    /// <summary>Taps a screen point (pixels, y-down), whatever is there.</summary>
    public void TapAtPoint(Vector2 screenPoint) => RunGesture(() => _pointer.Tap(screenPoint));
}
