using System.Numerics;
using Galvor.Core;

namespace Galvor.Splines.Core;

/// <summary>
/// The evaluable form of a spline: control points turned on demand into a chain of cubic pieces. Each consumer keeps
/// its own geometry and refills it from the spline component; nothing is cached between calls, every query builds
/// the pieces it needs on the stack, and sampling clears and refills the caller's list.
/// </summary>
/// <remarks>
/// The spline parameter gives every piece an equal share of 0..1 (piece i covers [i / n, (i + 1) / n]); it is not
/// proportional to arc length, which <see cref="PolyLength{T}"/> provides.
/// </remarks>
public sealed partial class GalvorSplineGeometry : IGalvorPoly
{
    public const float projectionThreshold = 0.0001f;

    private const float HandleSqrEpsilon = 1e-10f;

    public readonly List<GalvorSplinePoint> points = new();

    /// <summary>A closed spline joins its last point back to its first.</summary>
    public bool loop { get; set; }

    /// <summary>The factor of the automatic handles of <see cref="GalvorSplinePointType.Spline"/> points.</summary>
    public float tension = 0.25f;

    /// <summary>The detail given to every piece built.</summary>
    public int detail = 32;

    public Vector3 this[int index] => points[index].position;

    public int count => points.Count;

    /// <summary>The number of pieces: the point count on a closed spline, one fewer on an open one.</summary>
    public int CurvesCount => loop ? points.Count : points.Count - 1;

    /// <summary>
    /// The piece and local parameter of a spline parameter. There is no lower bound, and a value on a joint belongs
    /// to the later piece.
    /// </summary>
    public SplineLocation GetLocation(float u)
    {
        var n = CurvesCount;
        var product = n * u;
        var index = (int)product;
        if (index > n - 1)
        {
            index = n - 1;
        }

        return new SplineLocation(index, product - index);
    }

    /// <summary>The spline parameter of a location; 0 on a spline without pieces, where it has no meaning.</summary>
    public float GetLocationU(SplineLocation location)
    {
        var n = CurvesCount;
        return n > 0 ? (location.index + location.u) / n : 0f;
    }

    /// <summary>
    /// The point at an index wrapped on a closed spline (any negative index gives the last point) and clamped on an
    /// open one, where the first and last points are their own outer neighbours.
    /// </summary>
    public GalvorSplinePoint GetPoint(int index)
    {
        var c = points.Count;
        if (index < 0)
        {
            index = loop ? c - 1 : 0;
        }
        else if (index >= c)
        {
            index = loop ? index % c : c - 1;
        }

        return points[index];
    }

    public Vector3 GetFrontDirection(int index)
    {
        var p = GetPoint(index);
        switch (p.type)
        {
            case GalvorSplinePointType.None:
            case GalvorSplinePointType.Line:
                return VectorMath.SafeNormalize(GetPoint(index + 1).position - p.position);
            case GalvorSplinePointType.Spline:
                return (GetPoint(index + 1).position - GetPoint(index - 1).position) * tension;
            case GalvorSplinePointType.SymmetryBezier:
            case GalvorSplinePointType.FreeBezier:
                return p.nextDirection;
            default:
                return Vector3.Zero;
        }
    }

    public Vector3 GetBackDirection(int index)
    {
        var p = GetPoint(index);
        switch (p.type)
        {
            case GalvorSplinePointType.None:
            case GalvorSplinePointType.Line:
                return VectorMath.SafeNormalize(GetPoint(index - 1).position - p.position);
            case GalvorSplinePointType.Spline:
                return (GetPoint(index - 1).position - GetPoint(index + 1).position) * tension;
            case GalvorSplinePointType.SymmetryBezier:
                return -p.nextDirection;
            case GalvorSplinePointType.FreeBezier:
                return p.prevDirection;
            default:
                return Vector3.Zero;
        }
    }

    /// <summary>The bisector of the two sides at a point, or zero.</summary>
    public Vector3 GetNormal(int index, Vector3 upVector)
    {
        var a = VectorMath.SafeNormalize(Vector3.Cross(GetFrontDirection(index), upVector));
        var b = VectorMath.SafeNormalize(Vector3.Cross(upVector, GetBackDirection(index)));
        return VectorMath.SafeNormalize(a + b);
    }

    /// <summary>Piece i: its start handle follows the type of its start point, its end handle the type of its end point.</summary>
    public BezierCurve GetBezierCurveInfo(int index)
    {
        var a = GetPoint(index);
        var b = GetPoint(index + 1);
        return new BezierCurve(
            detail,
            a.position,
            a.position + GetFrontDirection(index),
            b.position + GetBackDirection(index + 1),
            b.position,
            a.uv,
            b.uv);
    }

    /// <summary>
    /// Piece i moved sideways by <paramref name="offset"/> along the point normals, scaled at each end by that point's
    /// left width (positive offsets) or right width; the handles are scaled by the ratio of the offset chord to the
    /// chord itself (1 where the chord has no length).
    /// </summary>
    public BezierCurve GetBezierCurveOffsetInfo(int index, Vector3 upVector, float offset)
    {
        var a = GetPoint(index);
        var b = GetPoint(index + 1);
        var na = GetNormal(index, upVector);
        var nb = GetNormal(index + 1, upVector);
        var wa = offset > 0f ? a.widthLeft : a.widthRight;
        var wb = offset > 0f ? b.widthLeft : b.widthRight;
        var pa = a.position + na * (wa * offset);
        var pb = b.position + nb * (wb * offset);
        var chord = Vector3.Distance(a.position, b.position);
        var k = chord > 0f ? Vector3.Distance(pa, pb) / chord : 1f;
        return new BezierCurve(
            detail,
            pa,
            pa + GetFrontDirection(index) * k,
            pb + GetBackDirection(index + 1) * k,
            pb,
            a.uv,
            b.uv);
    }

    public void GetCurves(List<BezierCurve> curves)
    {
        curves.Clear();
        var n = CurvesCount;
        for (var i = 0; i < n; i++)
        {
            curves.Add(GetBezierCurveInfo(i));
        }
    }

    /// <summary>Position and tangent at a spline parameter; beyond either end, that end.</summary>
    public GalvorSplinePointInfo GetPointInfo(float u)
    {
        var location = GetLocation(u);
        return GetBezierCurveInfo(location.index).GetPoint(location.u);
    }

    /// <summary>Every piece's detail + 1 samples in order; each joint occurs twice.</summary>
    public void GetDrawVertices(List<Vector3> vertices, int detail)
    {
        vertices.Clear();
        var n = CurvesCount;
        for (var i = 0; i < n; i++)
        {
            GetBezierCurveInfo(i).GetPoints(vertices, detail);
        }
    }

    public void GetDrawVertices(List<GalvorSplinePointInfo> vertices, int detail)
    {
        vertices.Clear();
        var n = CurvesCount;
        for (var i = 0; i < n; i++)
        {
            GetBezierCurveInfo(i).GetPoints(vertices, detail);
        }
    }

    /// <summary>Samples over a range of the spline parameter; even an empty range yields two samples.</summary>
    public void GetDrawVertices(List<Vector3> vertices, RangeFloat range, int detail)
    {
        vertices.Clear();
        var p = GetLocation(range.min);
        var q = GetLocation(range.max);
        if (p.index == q.index)
        {
            GetBezierCurveInfo(p.index).GetPoints(vertices, p.u, q.u, detail);
            return;
        }

        GetBezierCurveInfo(p.index).GetPoints(vertices, p.u, 1f, detail);
        for (var i = p.index + 1; i < q.index; i++)
        {
            GetBezierCurveInfo(i).GetPoints(vertices, detail);
        }

        GetBezierCurveInfo(q.index).GetPoints(vertices, 0f, q.u, detail);
    }

    public void GetDrawOffsetVertices(List<Vector3> vertices, Vector3 upVector, float offset, int detail)
    {
        vertices.Clear();
        var n = CurvesCount;
        for (var i = 0; i < n; i++)
        {
            GetBezierCurveOffsetInfo(i, upVector, offset).GetPoints(vertices, detail);
        }
    }

    public void GetDrawOffsetVertices(List<Vector3> vertices, Vector3 upVector, RangeFloat range, float offset, int detail)
    {
        vertices.Clear();
        var p = GetLocation(range.min);
        var q = GetLocation(range.max);
        if (p.index == q.index)
        {
            GetBezierCurveOffsetInfo(p.index, upVector, offset).GetPoints(vertices, p.u, q.u, detail);
            return;
        }

        GetBezierCurveOffsetInfo(p.index, upVector, offset).GetPoints(vertices, p.u, 1f, detail);
        for (var i = p.index + 1; i < q.index; i++)
        {
            GetBezierCurveOffsetInfo(i, upVector, offset).GetPoints(vertices, detail);
        }

        GetBezierCurveOffsetInfo(q.index, upVector, offset).GetPoints(vertices, 0f, q.u, detail);
    }

    /// <summary>The spline's own samples moved by a fixed offset along each sample's normal; point widths play no part.</summary>
    public void GetDrawStableOffsetVertices(List<Vector3> vertices, Vector3 upVector, float offset, int detail)
    {
        vertices.Clear();
        var n = CurvesCount;
        for (var i = 0; i < n; i++)
        {
            GetBezierCurveInfo(i).GetPoints(vertices, upVector, offset, offset, detail);
        }
    }

    public void GetSplinePoints(List<Vector3> vertices)
    {
        vertices.Clear();
        foreach (var p in points)
        {
            vertices.Add(p.position);
        }
    }

    /// <summary>The nearest point of the whole spline; ties keep the earlier piece.</summary>
    public bool Projection(Vector3 position, out BezierCurvesProjection projection)
    {
        projection = default;
        var n = CurvesCount;
        var best = float.MaxValue;
        var found = false;
        for (var i = 0; i < n; i++)
        {
            var piece = GetBezierCurveInfo(i);
            var u = piece.Projection(position, projectionThreshold);
            var p = piece.Position(u);
            var d = Vector3.Distance(p, position);
            if (d < best)
            {
                projection = new BezierCurvesProjection(i, piece, p, u, d);
                best = d;
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// The nearest point inside a window of the spline parameter. A window inside one piece always finds a point,
    /// however far; a window whose end lies in an earlier piece than its start finds none.
    /// </summary>
    public bool Projection(Vector3 position, RangeFloat range, out BezierCurvesProjection projection)
    {
        var p = GetLocation(range.min);
        var q = GetLocation(range.max);
        if (p.index == q.index)
        {
            var piece = GetBezierCurveInfo(p.index);
            var u = piece.Projection(position, p.u, q.u, projectionThreshold);
            var at = piece.Position(u);
            projection = new BezierCurvesProjection(p.index, piece, at, u, Vector3.Distance(at, position));
            return true;
        }

        projection = default;
        if (q.index < p.index)
        {
            return false;
        }

        var best = float.MaxValue;
        var found = false;
        for (var e = p.index; e <= q.index; e++)
        {
            var min = e == p.index ? p.u : 0f;
            var max = e == q.index ? q.u : 1f;
            var piece = GetBezierCurveInfo(e);
            var u = piece.Projection(position, min, max, projectionThreshold);
            var at = piece.Position(u);
            var d = Vector3.Distance(at, position);
            if (d < best)
            {
                projection = new BezierCurvesProjection(e, piece, at, u, d);
                best = d;
                found = true;
            }
        }

        return found;
    }

    internal static bool IsZeroHandle(Vector3 v) => v.LengthSquared() < HandleSqrEpsilon;
}
