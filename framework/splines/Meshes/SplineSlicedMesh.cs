using Galvor.Core;
using Galvor.Splines.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>A stroke drawn as a nine-sliced sprite along its spline; both amounts are clamped to 0..1.</summary>
public sealed class SplineSlicedMesh : SplineStrokeMesh
{
    private readonly SplineSlicedMeshBuilder _meshBuilder = new();
    private float _startAmount;
    private float _finishAmount = 1f;

    /// <summary>The full width of the stroke in local units, before the points' side widths scale it.</summary>
    public float Width { get; set; } = 2f;

    public override float StartAmount
    {
        get => _startAmount;
        set => _startAmount = Math.Clamp(value, 0f, 1f);
    }

    public override float FinishAmount
    {
        get => _finishAmount;
        set => _finishAmount = Math.Clamp(value, 0f, 1f);
    }

    protected override void Build(GalvorSplineGeometry geometry, SplineMeshCache cache, Sprite sprite) =>
        _meshBuilder.Build(geometry, cache, sprite, new RangeFloat(_startAmount, _finishAmount), Color, Width, SpriteScale);
}
