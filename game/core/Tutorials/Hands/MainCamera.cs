using System.Numerics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Tutorials;

/// <summary>The camera that draws the game, through which the hands find their targets on screen.</summary>
public sealed class MainCamera(Camera? camera)
{
    public Camera? Camera { get; } = camera;

    /// <summary>The screen point of a world point; without a game camera, the point's own x and y.</summary>
    public Vector2 WorldToScreen(Vector3 position)
    {
        if (Camera is not { } camera || !camera)
        {
            return new Vector2(position.X, position.Y);
        }

        var screen = camera.WorldToScreenPoint(position);
        return new Vector2(screen.X, screen.Y);
    }
}
