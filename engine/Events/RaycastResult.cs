using System.Numerics;
using Tumbli.Engine.Core;

namespace Tumbli.Engine.Events;

/// <summary>
/// One object under a pointer, as a raycaster reports it. The event system orders the results of all
/// raycasters so that the topmost comes first (see <see cref="RaycastResultComparer"/>); a raycaster
/// fills the fields it knows and leaves the others at zero.
/// </summary>
public readonly struct RaycastResult
{
    /// <summary>The object hit; handlers are looked for on it and then on its parents.</summary>
    public SceneObject? SceneObject { get; init; }

    /// <summary>The raycaster that reported the hit.</summary>
    public IRaycaster? Module { get; init; }

    /// <summary>World units from the camera along the ray; the nearer is in front when all else ties.</summary>
    public float Distance { get; init; }

    /// <summary>The hit's position among its raycaster's results of the same query (0 for the first).</summary>
    public int Index { get; init; }

    /// <summary>Drawing depth within the raycaster (higher is drawn later, so in front).</summary>
    public int Depth { get; init; }

    /// <summary>The id of the sorting layer of what was hit (the host's <c>SortingLayers</c>).</summary>
    public int SortingLayer { get; init; }

    /// <summary>The order in the sorting layer of what was hit; higher is in front.</summary>
    public int SortingOrder { get; init; }

    public Vector3 WorldPosition { get; init; }

    public Vector3 WorldNormal { get; init; }

    /// <summary>The pointer's screen position (pixels, y-down) that produced the hit.</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>A result names a live object and the raycaster that found it.</summary>
    public bool IsValid => Module is not null && EngineObject.IsAlive(SceneObject);

    public override string ToString() =>
        IsValid
            ? $"{SceneObject!.Name} (layer {SortingLayer}, order {SortingOrder}, depth {Depth}, distance {Distance})"
            : "(no hit)";
}
