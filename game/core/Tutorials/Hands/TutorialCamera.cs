using System.Numerics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Tutorials;

/// <summary>
/// The camera that draws the hands over the game, and the plane (normal +z, at world depth
/// <see cref="PlaneDistance"/>) on which they live.
/// </summary>
public sealed class TutorialCamera(Camera camera, float planeDistance)
{
    private readonly float _planeDistance = planeDistance;

    public Camera Camera { get; } = camera ?? throw new ArgumentNullException(nameof(camera));

    public float PlaneDistance => _planeDistance;

    /// <summary>
    /// Where the camera's ray through the screen point meets the hands' plane; the world origin when
    /// the ray runs along the plane or meets it behind the camera.
    /// </summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var ray = Camera.ScreenPointToRay(screen);
        var plane = new Tumbli.Engine.Rendering.Plane(Vector3.UnitZ, new Vector3(0f, 0f, _planeDistance));
        return plane.Raycast(ray, out var distance) ? ray.GetPoint(distance) : Vector3.Zero;
    }
}
