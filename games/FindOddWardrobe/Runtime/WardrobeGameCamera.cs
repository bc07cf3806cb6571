using System.Numerics;
using EduTumbli.EduGames.Shared.Dragging;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindOddWardrobe.Runtime;

/// <summary>Turns the finger's screen point into a world point on the scene's plane, through the set camera or else the main one.</summary>
public sealed class WardrobeGameCamera : Behaviour
{
    public Camera? Camera { get; set; }

    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' has no camera.");
        return PointerPlane.ToWorld(camera, screenPoint);
    }

    protected override void OnCreated() => Camera ??= Camera.Main(Host);
}
