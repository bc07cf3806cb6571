/*
 * Measures one spline when created, so that the base class can weigh the untraced rest against its
 * limit and place the thumb during the run.
 */
using System.Numerics;
using Galvor.Splines;
using Galvor.Splines.Core;

namespace Galvor.Game.LearnWrite.Slider;

/// <summary>The completion of a nearly traced stroke of one spline, measured along the spline's world-space copy.</summary>
public sealed class SplineSliderAutoComplete : SliderAutoCompleteBase
{
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private PolyLength<GalvorSplinePointInfo>? _splineLength;

    public GalvorSpline? Spline { get; set; }

    /// <summary>
    /// With a length of 6 and the default limit of 1.5, a lift completes the stroke only above
    /// amount 0.75, as 6 × 0.25 = 1.5 is not below the limit.
    /// </summary>
    protected override float StrokeLength => _splineLength?.length ?? 0f;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Spline is not null)
        {
            Spline.CopyToWorld(_splineGeometry);
            var vertices = new List<GalvorSplinePointInfo>();
            _splineGeometry.GetDrawVertices(vertices, Spline.detail);
            _splineLength = new PolyLength<GalvorSplinePointInfo>(vertices, GalvorSplinePointInfo.Distance, GalvorSplinePointInfo.Lerp);
        }
    }

    protected override Vector3? ThumbPositionAt(float amount) => _splineGeometry.GetPointInfo(amount).position;
}
