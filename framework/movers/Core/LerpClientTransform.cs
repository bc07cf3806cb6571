/*
 * Gives position joints a transform to move: LerpEntry reads the current position through
 * lerpPosition and writes the eased or snapped one back each step.
 */
using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove;
using Tumbli.Engine.Core;

namespace Galvor.Game.Movers.Core;

/// <summary>Moves a transform's world position.</summary>
public sealed class LerpClientTransform : ILerpClient<Vector3>
{
    private readonly Transform _transform;

    public LerpClientTransform(Transform transform)
    {
        _transform = transform;
    }

    public Vector3 lerpPosition
    {
        get => _transform.Position;
        set => _transform.Position = value;
    }
}
