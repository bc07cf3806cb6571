using System.Numerics;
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
        var p = camera.ScreenToWorldPoint(new Vector3(screenPoint, MathF.Abs(camera.Transform.Position.Z)));
        return p with { Z = 0f };
    }

    protected override void OnCreated() => Camera ??= Camera.Main(Host);
}
