using System.Numerics;
using EduTumbli.EduGames.Shared.Dragging;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shadows.Controllers;

/// <summary>The scene's camera, for the world point under the finger.</summary>
public sealed class ShadowsGameCamera : Behaviour
{
    public Camera? Camera { get; set; }

    /// <summary>The world point the camera shows at the screen point (pixels, y down), on the plane z = 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = Camera ?? Camera.Main(Host) ?? throw new InvalidOperationException($"'{Name}' has no camera.");
        return PointerPlane.ToWorld(camera, screenPoint);
    }
}
