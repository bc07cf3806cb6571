using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.FindDifference.Controllers;

/// <summary>The scene camera's conversion of a pointer's screen point to the world, in the pictures' plane.</summary>
public sealed class FindDifferenceGameCamera : Behaviour
{
    public Camera? Camera { get; set; }

    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = Camera ?? throw new InvalidOperationException("FindDifference: the game camera has no camera.");
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return world with { Z = 0f };
    }
}
