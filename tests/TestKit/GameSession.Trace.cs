using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.TestKit;

/// <summary>The finger tracing a line: pressed on an object and moved through a path of world points, one frame each.</summary>
public sealed partial class GameSession
{
    /// <summary>Presses the object where it is drawn, moves through the world points in order and releases at the last.</summary>
    /// <exception cref="SessionStepException">Something else is in front of the object, or nothing takes pointers there.</exception>
    public void DragAlong(SceneObject target, IEnumerable<Vector3> worldPath)
    {
        DragAndHold(target, worldPath);
        Lift();
    }

    /// <summary>
    /// Presses the object where it is drawn and moves through the world points in order, one frame
    /// each, and keeps the finger down there: for what a scene shows while the child still holds
    /// something. <see cref="Lift"/> lets go.
    /// </summary>
    /// <exception cref="SessionStepException">Something else is in front of the object, or nothing takes pointers there.</exception>
    public void DragAndHold(SceneObject target, IEnumerable<Vector3> worldPath)
    {
        ArgumentNullException.ThrowIfNull(worldPath);
        AwaitTheFinger("drag", target);
        var from = ScreenPointOf(target);
        RequireInFront(target, from, "drag");
        var path = worldPath.Select(p => ScreenPointOf(p, target.Layer)).ToList();
        RunGesture(() =>
        {
            _pointer.Down(from);
            foreach (var point in path)
            {
                _pointer.Wait().Move(point);
            }
        });
    }

    /// <summary>Lets go of what <see cref="DragAndHold"/> holds, where the finger is.</summary>
    public void Lift() => RunGesture(() => _pointer.Up());
}
