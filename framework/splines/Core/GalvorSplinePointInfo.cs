using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>A position on a spline with its tangent (not normalised).</summary>
public struct GalvorSplinePointInfo
{
    public Vector3 position;
    public Vector3 tangent;

    public GalvorSplinePointInfo(Vector3 position, Vector3 tangent)
    {
        this.position = position;
        this.tangent = tangent;
    }

    /// <summary>The distance between the positions; the tangents play no part.</summary>
    public static float Distance(GalvorSplinePointInfo a, GalvorSplinePointInfo b) => Vector3.Distance(a.position, b.position);

    /// <summary>Position and tangent each interpolated with the factor clamped to 0..1.</summary>
    public static GalvorSplinePointInfo Lerp(GalvorSplinePointInfo a, GalvorSplinePointInfo b, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return new GalvorSplinePointInfo(a.position + (b.position - a.position) * u, a.tangent + (b.tangent - a.tangent) * u);
    }
}
