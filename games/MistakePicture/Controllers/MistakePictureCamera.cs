using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>The camera the picture is seen through, for turning a tap's screen point into a world point.</summary>
public sealed class MistakePictureCamera : Behaviour
{
    public Camera? Camera { get; set; }

    public Vector3 ScreenToWorld(Vector2 screenPoint)
    {
        var camera = Camera ?? throw new InvalidOperationException("The mistakes game's camera is not set.");
        var world = camera.ScreenToWorldPoint(new Vector3(screenPoint, -camera.Transform.Position.Z));
        return world with { Z = 0f };
    }
}
