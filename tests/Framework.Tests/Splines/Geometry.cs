/*
 * Builds spline geometries for the tests by appending one point per position, in the order given
 * and all of one type; the straight-line shorthand goes through the general builder with looping
 * off.
 */
using System.Numerics;
using Galvor.Splines.Core;

namespace Galvor.Framework.Tests.Splines;

/// <summary>Small geometries built from positions and one point type.</summary>
internal static class Geometry
{
    public static GalvorSplineGeometry Of(GalvorSplinePointType type, bool loop, params Vector3[] positions)
    {
        var g = new GalvorSplineGeometry { loop = loop };
        foreach (var p in positions)
        {
            g.points.Add(new GalvorSplinePoint(p, type));
        }

        return g;
    }

    public static GalvorSplineGeometry Lines(params Vector3[] positions) => Of(GalvorSplinePointType.Line, false, positions);
}
