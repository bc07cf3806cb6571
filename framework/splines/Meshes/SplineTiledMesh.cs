using Galvor.Core;
using Galvor.Splines.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>
/// A stroke drawn as a sprite repeated along its spline; its width is the sprite's world height. The start amount
/// is stored as given, so callers keep it within 0..1; the finish amount is clamped.
/// </summary>
public sealed class SplineTiledMesh : SplineStrokeMesh
{
    private readonly SplineTiledMeshBuilder _meshBuilder = new();
    private float _startAmount;
    private float _finishAmount = 1f;

    /// <summary>Adjusts the tile length so that a whole number of tiles covers the visible part.</summary>
    public bool Adaptive { get; set; }

    public override float StartAmount
    {
        get => _startAmount;
        set => _startAmount = value;
    }

    public override float FinishAmount
    {
        get => _finishAmount;
        set => _finishAmount = Math.Clamp(value, 0f, 1f);
    }

    protected override void Build(GalvorSplineGeometry geometry, SplineMeshCache cache, Sprite sprite) =>
        _meshBuilder.Build(geometry, cache, sprite, new RangeFloat(_startAmount, _finishAmount), Color, SpriteScale, Adaptive);
}
