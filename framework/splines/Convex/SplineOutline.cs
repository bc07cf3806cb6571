using System.Numerics;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;

namespace Galvor.Splines;

/// <summary>The outline of a spline: its world-space pieces, each sampled at the spline's detail without its last sample.</summary>
internal static class SplineOutline
{
    public static List<Vector3> Build(GalvorSpline spline, Transform meshTransform)
    {
        var poly = new List<Vector3>();
        var filter = new BezierCurvesFilter([spline]);
        foreach (var curve in filter.curves)
        {
            AddCurve(poly, curve, meshTransform, spline.detail);
        }

        return poly;
    }

    public static void AddCurve(List<Vector3> poly, BezierCurve curve, Transform meshTransform, int detail)
    {
        var samples = new List<Vector3>();
        curve.GetPoints(samples, detail);
        for (var i = 0; i < samples.Count - 1; i++)
        {
            poly.Add(meshTransform.InverseTransformPoint(samples[i]));
        }
    }
}
