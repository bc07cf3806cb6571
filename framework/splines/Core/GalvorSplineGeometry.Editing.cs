using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>Authoring operations built on the control polygon.</summary>
public sealed partial class GalvorSplineGeometry
{
    /// <summary>
    /// A cheap projection through the control polygon: the edge parameter stands in for the piece's local parameter,
    /// so the result lies on the spline but only near the true nearest point.
    /// </summary>
    public Vector3 Projection(Vector3 v)
    {
        var edge = GalvorPolyExtension.GetProjectionEdgeIndex(this, v, out var projectionU, out _);
        return GetBezierCurveInfo(edge).Position(projectionU);
    }

    /// <summary>Inserts a point between the two ends of the control-polygon edge nearest to <paramref name="position"/>, or appends it.</summary>
    public void InsertPoint(Vector3 position, GalvorSplinePoint point)
    {
        var edge = GalvorPolyExtension.GetProjectionEdgeIndex(this, position);
        if (edge + 1 < points.Count)
        {
            points.Insert(edge + 1, point);
        }
        else
        {
            points.Add(point);
        }
    }

    /// <summary>
    /// Cycles the type of a point. A point that gains Bezier handles gets the handle a Spline point would have
    /// instead of zero handles, and handles already set survive every change.
    /// </summary>
    public void SwitchType(int index)
    {
        var point = points[index];
        var type = GetNextType(point.type);
        if (IsZeroHandle(point.nextDirection))
        {
            point.nextDirection = (GetPoint(index + 1).position - GetPoint(index - 1).position) * tension;
        }

        if (IsZeroHandle(point.prevDirection))
        {
            point.prevDirection = -point.nextDirection;
        }

        point.type = type;
        points[index] = point;
    }

    public static GalvorSplinePointType GetNextType(GalvorSplinePointType type) => type switch
    {
        GalvorSplinePointType.None => GalvorSplinePointType.Spline,
        GalvorSplinePointType.Line => GalvorSplinePointType.Spline,
        GalvorSplinePointType.Spline => GalvorSplinePointType.SymmetryBezier,
        GalvorSplinePointType.SymmetryBezier => GalvorSplinePointType.FreeBezier,
        GalvorSplinePointType.FreeBezier => GalvorSplinePointType.Line,
        _ => GalvorSplinePointType.None,
    };
}
