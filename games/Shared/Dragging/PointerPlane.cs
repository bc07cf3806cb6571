using System.Numerics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.Dragging;

/// <summary>The world point under the finger on the scene's plane z = 0, as the dragging games find it.</summary>
public static class PointerPlane
{
    /// <summary>The world point <paramref name="camera"/> shows at the screen point (pixels, y down), on the plane z = 0.</summary>
    public static Vector3 ToWorld(Camera camera, Vector2 screen)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var p = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }
}
