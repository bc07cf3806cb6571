/*
 * Adapts a transform's scale for position joints: each LerpEntry step reads lerpPosition, blends
 * it towards the target and writes the result straight back.
 */
using System.Numerics;
using Galvor.Game.Movers.Core.LerpMove;
using Tumbli.Engine.Core;

namespace Galvor.Game.Movers.Core;

/// <summary>Moves a transform's local scale.</summary>
public sealed class LerpClientScaleTransform : ILerpClient<Vector3>
{
    private readonly Transform _transform;

    public LerpClientScaleTransform(Transform transform)
    {
        _transform = transform;
    }

    public Vector3 lerpPosition
    {
        get => _transform.LocalScale;
        set => _transform.LocalScale = value;
    }
}
