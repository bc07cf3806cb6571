/*
 * Forwards each call unchanged to the matching Curve overload, so results, including the clamping
 * of u to 0..1, are identical through either class; a change to the formulas in Curve reaches
 * callers of this one too.
 */
using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>The same quadratic and cubic Bezier formulas as <see cref="Curve"/>, without tangents.</summary>
public static class GalvorCurve
{
    public static float Conic(float p0, float p1, float p2, float u) => Curve.Conic(p0, p1, p2, u);

    public static Vector2 Conic(Vector2 p0, Vector2 p1, Vector2 p2, float u) => Curve.Conic(p0, p1, p2, u);

    public static Vector3 Conic(Vector3 p0, Vector3 p1, Vector3 p2, float u) => Curve.Conic(p0, p1, p2, u);

    public static Vector2 Cubic(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u) => Curve.Cubic(p0, p1, p2, p3, u);

    public static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u) => Curve.Cubic(p0, p1, p2, p3, u);
}
