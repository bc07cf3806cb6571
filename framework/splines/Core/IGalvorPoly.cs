/*
 * Lets the edge search in GalvorPolyExtension serve both GalvorPoly and GalvorSplineGeometry's
 * control points.
 */
using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>A read-only polyline.</summary>
public interface IGalvorPoly
{
    Vector3 this[int index] { get; }

    bool loop { get; }

    int count { get; }
}
