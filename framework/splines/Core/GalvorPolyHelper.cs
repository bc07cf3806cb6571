using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>Even-odd inside tests of a point against an outline of pieces, by cutting the outline with a line through the point.</summary>
public static class GalvorPolyHelper
{
    private const float CrossEps = 0.00001f;

    /// <summary>The test in the XZ plane: the cut line runs along x at the point's z.</summary>
    public static bool IsPointInside(IReadOnlyList<BezierCurve> curves, Vector3 position) => IsInside(curves, position, useZ: true);

    /// <summary>The test in the XY plane: the cut line runs along x at the point's y.</summary>
    public static bool IsPointInsideY(IReadOnlyList<BezierCurve> curves, Vector3 position) => IsInside(curves, position, useZ: false);

    public static int Comparison(Vector3 a, Vector3 b) => a.X > b.X ? 1 : a.X < b.X ? -1 : 0;

    private static bool IsInside(IReadOnlyList<BezierCurve> curves, Vector3 position, bool useZ)
    {
        var crossings = new List<Vector3>();
        var roots = new List<float>();
        var level = useZ ? position.Z : position.Y;
        foreach (var piece in curves)
        {
            var box = piece.bounds;
            var centre = useZ ? box.Center.Z : box.Center.Y;
            var extent = useZ ? box.Extents.Z : box.Extents.Y;
            if (level < centre - extent || level > centre + extent)
            {
                continue;
            }

            if (useZ)
            {
                piece.CrossZ(level, roots, CrossEps);
            }
            else
            {
                piece.CrossY(level, roots, CrossEps);
            }

            foreach (var t in roots)
            {
                if (t >= 0f && t <= 1f)
                {
                    crossings.Add(piece.Position(t));
                }
            }
        }

        crossings.Sort(Comparison);
        var inside = true;
        for (var k = 0; k + 1 < crossings.Count; k++)
        {
            if (position.X >= crossings[k].X && position.X <= crossings[k + 1].X)
            {
                return inside;
            }

            inside = !inside;
        }

        return false;
    }
}
