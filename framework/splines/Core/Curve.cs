/*
 * Evaluates Bezier curves by nested interpolation: a cubic is reduced to three intermediate points
 * that Conic finishes, and the tangents subtract the last two interpolated points instead of
 * blending them. These methods clamp u to 0..1, so parameters outside give the end values. Spline
 * stands apart, weighting its four points directly with polynomials in u.
 */
using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>Quadratic and cubic Bezier formulas on bare points, by repeated linear interpolation.</summary>
public static class Curve
{
    /// <summary>
    /// For 0, 1, 0 at u = 0.5, a and b are both 0.5, so the result is 0.5: the middle point pulls
    /// the curve without lying on it.
    /// </summary>
    public static float Conic(float p0, float p1, float p2, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        var a = p0 + (p1 - p0) * u;
        var b = p1 + (p2 - p1) * u;
        return a + (b - a) * u;
    }

    public static Vector2 Conic(Vector2 p0, Vector2 p1, Vector2 p2, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        var a = p0 + (p1 - p0) * u;
        var b = p1 + (p2 - p1) * u;
        return a + (b - a) * u;
    }

    public static Vector3 Conic(Vector3 p0, Vector3 p1, Vector3 p2, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        var a = p0 + (p1 - p0) * u;
        var b = p1 + (p2 - p1) * u;
        return a + (b - a) * u;
    }

    public static Vector2 Cubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return Conic(p0 + (p1 - p0) * u, p1 + (p2 - p1) * u, p2 + (p3 - p2) * u, u);
    }

    public static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        // Conic clamps only its own copy of u, so the three interpolations passed to it need this
        // clamp.
        u = Math.Clamp(u, 0f, 1f);
        return Conic(p0 + (p1 - p0) * u, p1 + (p2 - p1) * u, p2 + (p3 - p2) * u, u);
    }

    /// <summary>Half the derivative of the quadratic Bezier.</summary>
    public static Vector3 ConicTangent(Vector3 p0, Vector3 p1, Vector3 p2, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return p1 + (p2 - p1) * u - (p0 + (p1 - p0) * u);
    }

    /// <summary>One third of the derivative of the cubic Bezier.</summary>
    public static Vector3 CubicTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        var a = p0 + (p1 - p0) * u;
        var b = p1 + (p2 - p1) * u;
        var c = p2 + (p3 - p2) * u;
        var d = a + (b - a) * u;
        var e = b + (c - b) * u;
        // At u = 0 this is p1 - p0, which vanishes when those points coincide; BezierCurve.Tangent
        // switches to ConicTangent for that case.
        return e - d;
    }

    /// <summary>The cardinal spline through p2 (u = 0) and p3 (u = 1) with tension weight w; u is not clamped.</summary>
    public static float Spline(float p1, float p2, float p3, float p4, float u, float w)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        // The four weights sum to 1 for any u and w, so moving all points moves the result
        // equally. The slope is w * (p3 - p1) at p2 and w * (p4 - p2) at p3, which makes
        // consecutive spans join smoothly when they share w.
        return p1 * (-w * u3 + 2f * w * u2 - w * u)
            + p2 * ((2f - w) * u3 + (w - 3f) * u2 + 1f)
            + p3 * ((w - 2f) * u3 + (3f - 2f * w) * u2 + w * u)
            + p4 * (w * u3 - w * u2);
    }

    public static Vector3 Spline(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, float u, float w) => new(
        Spline(p1.X, p2.X, p3.X, p4.X, u, w),
        Spline(p1.Y, p2.Y, p3.Y, p4.Y, u, w),
        Spline(p1.Z, p2.Z, p3.Z, p4.Z, u, w));
}
