using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Splines;

/// <summary>
/// Keeps the curve set of its splines and answers whether a point lies inside the outline they form. The set is
/// built when the component is created and kept until <see cref="RefreshCurves"/> is called again; moving the
/// splines later does not update it.
/// </summary>
public sealed class GalvorSplinesPoly : Behaviour
{
    private BezierCurvesFilter? _curvesFilter;
    private BezierCurve[] _curves = [];

    /// <summary>When set, the splines are looked up in the object's hierarchy at every refresh.</summary>
    public bool useChildren { get; set; }

    public GalvorSpline[] splines { get; set; } = [];

    public IReadOnlyList<BezierCurve> Curves => _curves;

    protected override void OnCreated() => RefreshCurves(null);

    public void RefreshCurves(Transform? inverseTransform)
    {
        if (useChildren)
        {
            var found = new List<GalvorSpline>();
            GetComponentsInChildren(found);
            splines = found.ToArray();
        }

        _curvesFilter = new BezierCurvesFilter(splines);
        if (inverseTransform is not null)
        {
            _curvesFilter.InversTransorm(inverseTransform);
        }

        _curves = _curvesFilter.curves.ToArray();
    }

    public bool IsPointInside(Vector3 position) => GalvorPolyHelper.IsPointInside(_curves, position);

    public bool IsPointInsideY(Vector3 position) => GalvorPolyHelper.IsPointInsideY(_curves, position);
}
