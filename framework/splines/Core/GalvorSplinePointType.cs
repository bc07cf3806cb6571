namespace Galvor.Splines.Core;

/// <summary>How the curve leaves and enters a control point.</summary>
public enum GalvorSplinePointType
{
    None = 0,
    Line = 1,
    Spline = 2,
    SymmetryBezier = 3,
    FreeBezier = 4,
}
