using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Splines.Core;

/// <summary>
/// One cubic Bezier piece in 3D: four control points, texture coordinates for its two ends and a sampling detail.
/// A small value that owns no memory; every operation is pure except the sampling ones, which append to the
/// caller's list (and never clear it), so per-frame rebuilds allocate nothing here.
/// </summary>
public readonly struct BezierCurve
{
    private const float CollapsedSqr = 1e-10f;

    private readonly Vector2 _uv1;
    private readonly Vector2 _uv2;
    private readonly Vector3 _point1;
    private readonly Vector3 _point2;
    private readonly Vector3 _point3;
    private readonly Vector3 _point4;
    private readonly Bounds _bounds;
    private readonly int _detail;

    public BezierCurve(int detail, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4)
        : this(detail, p1, p2, p3, p4, Vector2.Zero, Vector2.Zero)
    {
    }

    public BezierCurve(int detail, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Vector2 uv1, Vector2 uv2)
    {
        _detail = detail;
        _point1 = p1;
        _point2 = p2;
        _point3 = p3;
        _point4 = p4;
        _uv1 = uv1;
        _uv2 = uv2;
        _bounds = new Bounds(p1, Vector3.Zero).Encapsulate(p2).Encapsulate(p3).Encapsulate(p4);
    }

    /// <summary>The start of the piece.</summary>
    public Vector3 pointBase1 => _point1;

    /// <summary>The end of the piece.</summary>
    public Vector3 pointBase2 => _point4;

    /// <summary>A box holding the four control points and so the whole piece.</summary>
    public Bounds bounds => _bounds;

    /// <summary>How many straight edges the piece is cut into when its own detail is asked for.</summary>
    public int originDetail => _detail;

    public Vector3 point1 => _point1;
    public Vector3 point2 => _point2;
    public Vector3 point3 => _point3;
    public Vector3 point4 => _point4;
    public Vector2 uv1 => _uv1;
    public Vector2 uv2 => _uv2;

    public bool IsStartCollapsed => Vector3.DistanceSquared(_point1, _point2) < CollapsedSqr;
    public bool IsEndCollapsed => Vector3.DistanceSquared(_point3, _point4) < CollapsedSqr;

    /// <summary>Both handles collapsed: the piece is the segment from its start to its end.</summary>
    public bool IsStraight => IsStartCollapsed && IsEndCollapsed;

    public Vector3 Position(float u)
    {
        u = VectorMath.Clamp01(u);
        if (IsStraight)
        {
            return _point1 + (_point4 - _point1) * u;
        }

        return Curve.Cubic(_point1, _point2, _point3, _point4, u);
    }

    /// <summary>The tangent, not normalised; never zero at a collapsed end of a piece with one real handle.</summary>
    public Vector3 Tangent(float u)
    {
        u = VectorMath.Clamp01(u);
        var startCollapsed = IsStartCollapsed;
        var endCollapsed = IsEndCollapsed;
        if (startCollapsed && endCollapsed)
        {
            return _point4 - _point1;
        }

        if (startCollapsed)
        {
            return Curve.ConicTangent(_point1, _point3, _point4, u);
        }

        if (endCollapsed)
        {
            return Curve.ConicTangent(_point1, _point2, _point4, u);
        }

        return Curve.CubicTangent(_point1, _point2, _point3, _point4, u);
    }

    /// <summary>The unit normal cross(tangent, up), or zero where the tangent runs along the up vector.</summary>
    public Vector3 Normal(float u, Vector3 upVector) => VectorMath.SafeNormalize(Vector3.Cross(Tangent(u), upVector));

    public GalvorSplinePointInfo GetPoint(float u) => new(Position(u), Tangent(u));

    public Vector2 TextureCoord(float u) => _uv1 + (_uv2 - _uv1) * u;

    /// <summary>Appends detail + 1 positions, from the start to the end.</summary>
    public void GetPoints(List<Vector3> resultPoints, int detail)
    {
        for (var i = 0; i <= detail; i++)
        {
            resultPoints.Add(Position((float)i / detail));
        }
    }

    /// <summary>
    /// Appends samples of the sub-range; the range is always sampled at both of its ends, so a reversed or empty
    /// range gives exactly those two samples.
    /// </summary>
    public void GetPoints(List<Vector3> resultPoints, float startU, float finishU, int detail)
    {
        var count = SubRangeCount(startU, finishU, detail);
        for (var i = 0; i <= count; i++)
        {
            resultPoints.Add(Position(startU + (finishU - startU) * VectorMath.Clamp01((float)i / count)));
        }
    }

    /// <summary>Appends detail + 1 points beside the piece; the offset runs linearly from offset0 to offset1 along the true normal.</summary>
    public void GetPoints(List<Vector3> resultPoints, Vector3 upVector, float offset0, float offset1, int detail)
    {
        for (var i = 0; i <= detail; i++)
        {
            var a = (float)i / detail;
            resultPoints.Add(Position(a) + Normal(a, upVector) * (offset0 + (offset1 - offset0) * VectorMath.Clamp01(a)));
        }
    }

    public void GetPoints(List<GalvorSplinePointInfo> resultPoints, int detail)
    {
        for (var i = 0; i <= detail; i++)
        {
            var a = (float)i / detail;
            resultPoints.Add(new GalvorSplinePointInfo(Position(a), Tangent(a)));
        }
    }

    public void GetEdges(List<GalvorEdge> resultEdges, int detail)
    {
        for (var i = 0; i < detail; i++)
        {
            resultEdges.Add(new GalvorEdge(Position((float)i / detail), Position((float)(i + 1) / detail)));
        }
    }

    /// <summary>
    /// The sample count of a sub-range: the truncated product of its width and the detail, at least 1 (an infinite
    /// or undefined product also gives 1).
    /// </summary>
    internal static int SubRangeCount(float startU, float finishU, int detail)
    {
        var product = (finishU - startU) * detail;
        if (!float.IsFinite(product) || product < 1f)
        {
            return 1;
        }

        return product >= int.MaxValue ? 1 : (int)product;
    }

    public float Projection(Vector3 position, float threshold) => Projection(position, 0f, 1f, threshold);

    /// <summary>The local parameter of the nearest point, searched only inside [minU, maxU].</summary>
    public float Projection(Vector3 position, float minU, float maxU, float threshold)
    {
        if (!IsStraight)
        {
            return ClosestSearchLoop(position, minU, maxU, threshold);
        }

        var chord = _point4 - _point1;
        var lengthSqr = chord.LengthSquared();
        if (!(lengthSqr > 0f))
        {
            // Both ends coincide: every parameter names the same point, so the window's start is as good as any.
            return minU;
        }

        var t = Vector3.Dot(position - _point1, chord) / lengthSqr;
        return t < minU ? minU : t > maxU ? maxU : t;
    }

    /// <summary>
    /// Fixed-step bisection: each halving keeps the half whose quarter point is nearer. It assumes a single nearest
    /// point inside the window; its cost is bounded by the window width and the threshold alone.
    /// </summary>
    public float ClosestSearchLoop(Vector3 position, float beginT, float endT, float threshold)
    {
        var begin = beginT;
        var end = endT;
        while (end - begin >= threshold)
        {
            var mid = (begin + end) * 0.5f;
            var a = Position((begin + mid) * 0.5f);
            var b = Position((mid + end) * 0.5f);
            if (Vector3.DistanceSquared(a, position) < Vector3.DistanceSquared(b, position))
            {
                end = mid;
            }
            else
            {
                begin = mid;
            }
        }

        var pa = Position(begin);
        var pb = Position(end);
        var ab = pb - pa;
        var lengthSqr = ab.LengthSquared();
        if (!(lengthSqr > 0f))
        {
            return end;
        }

        var s = Vector3.Dot(position - pa, ab) / lengthSqr;
        return s < 0.5f ? begin : end;
    }

    public float ClosestSearch(Vector3 position, float beginT, float endT, float threshold) =>
        ClosestSearchLoop(position, beginT, endT, threshold);

    /// <summary>The same piece run backwards, its texture coordinates exchanged.</summary>
    public BezierCurve Reverse() => new(_detail, _point4, _point3, _point2, _point1, _uv2, _uv1);

    /// <summary>The piece mapped from the object's local space to world space.</summary>
    public BezierCurve Transform(Transform splineTransform) => new(
        _detail,
        splineTransform.TransformPoint(_point1),
        splineTransform.TransformPoint(_point2),
        splineTransform.TransformPoint(_point3),
        splineTransform.TransformPoint(_point4),
        _uv1,
        _uv2);

    public BezierCurve InverseTransform(Transform splineTransform) => new(
        _detail,
        splineTransform.InverseTransformPoint(_point1),
        splineTransform.InverseTransformPoint(_point2),
        splineTransform.InverseTransformPoint(_point3),
        splineTransform.InverseTransformPoint(_point4),
        _uv1,
        _uv2);

    /// <summary>A point given in the moving frame at u (x the normal, y the up vector, z the direction of travel).</summary>
    public Vector3 TransformPoint(Vector3 p, float u, Vector3 upVector) => Position(u) + TransformNormal(p, u, upVector);

    public Vector3 TransformNormal(Vector3 p, float u, Vector3 upVector)
    {
        var up = VectorMath.SafeNormalize(upVector);
        var t = VectorMath.SafeNormalize(Tangent(u));
        var n = VectorMath.SafeNormalize(Normal(u, up));
        return up * p.Y + t * p.Z + n * p.X;
    }

    // Polynomial form: the cubic formula equals P0 t³ + P1 t² + P2 t + P3.
    public Vector3 P0() => -_point1 + 3f * _point2 - 3f * _point3 + _point4;

    public Vector3 P1() => 3f * _point1 - 6f * _point2 + 3f * _point3;

    public Vector3 P2() => 3f * _point2 - 3f * _point1;

    public Vector3 P3() => _point1;

    public CubicPoly PolyX() => new(P0().X, P1().X, P2().X, P3().X);

    public CubicPoly PolyY() => new(P0().Y, P1().Y, P2().Y, P3().Y);

    public CubicPoly PolyZ() => new(P0().Z, P1().Z, P2().Z, P3().Z);

    public void CrossX(float x, List<float> result, float eps) =>
        Cross(x, _bounds.Center.X, _bounds.Extents.X, _point1.X, _point4.X, PolyX(), result, eps);

    public void CrossY(float y, List<float> result, float eps) =>
        Cross(y, _bounds.Center.Y, _bounds.Extents.Y, _point1.Y, _point4.Y, PolyY(), result, eps);

    public void CrossZ(float z, List<float> result, float eps) =>
        Cross(z, _bounds.Center.Z, _bounds.Extents.Z, _point1.Z, _point4.Z, PolyZ(), result, eps);

    private void Cross(float value, float centre, float extent, float start, float finish, CubicPoly poly, List<float> result, float eps)
    {
        result.Clear();
        if (value < centre - extent || value > centre + extent)
        {
            return;
        }

        if (IsStraight)
        {
            // A straight piece lying in the line itself has no single crossing; its neighbours' joints stand for it.
            var span = finish - start;
            if (span != 0f)
            {
                result.Add((value - start) / span);
            }

            return;
        }

        AddCross(poly.a, poly.b, poly.c, poly.d, value, result, eps);
    }

    /// <summary>Appends the distinct real roots of a t³ + b t² + c t + (d − plane); roots outside 0..1 too.</summary>
    public static void AddCross(float polyA, float polyB, float polyC, float polyD, float plane, List<float> result, float eps)
    {
        var roots = new CubicPoly(polyA, polyB, polyC, polyD - plane).Roots();
        if (roots.realCount == 0)
        {
            return;
        }

        if (MathF.Abs(roots.im) < eps)
        {
            result.Add(roots.t0);
            if (MathF.Abs(roots.t0 - roots.t1) >= eps)
            {
                result.Add(roots.t1);
            }

            if (MathF.Abs(roots.t0 - roots.t2) >= eps && MathF.Abs(roots.t1 - roots.t2) >= eps)
            {
                result.Add(roots.t2);
            }
        }
        else
        {
            result.Add(roots.t0);
        }
    }
}
