using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.Rewards;

/// <summary>
/// Keeps its object at the left or right edge of what the main camera shows, moved in by
/// <see cref="Inset"/> world units, whatever the screen's shape: a panel at the side stays at the side.
/// </summary>
public sealed class ScreenEdgeAnchor : Behaviour, IUpdate
{
    /// <summary>−1 for the left edge, +1 for the right.</summary>
    public int Side { get; set; } = 1;

    public float Inset { get; set; }

    public Camera? Camera { get; set; }

    public void OnUpdate() => Apply();

    /// <summary>Where the edge is now, in world x.</summary>
    public float EdgeX
    {
        get
        {
            var camera = Camera ?? Camera.Main(Host);
            var half = camera is null ? 9.6f : camera.OrthographicSize * camera.Aspect;
            return (camera?.Transform.Position.X ?? 0f) + (Side * half);
        }
    }

    public void Apply()
    {
        var at = Transform.Position;
        Transform.Position = new Vector3(EdgeX - (Side * Inset), at.Y, at.Z);
    }

    protected override void OnStart() => Apply();
}
