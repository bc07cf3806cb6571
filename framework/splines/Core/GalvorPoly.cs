/*
 * Wraps its own copy of a point sequence as an IGalvorPoly, so later changes to the source
 * sequence do not reach it.
 */
using System.Numerics;

namespace Galvor.Splines.Core;

/// <summary>A plain polyline.</summary>
public sealed class GalvorPoly : IGalvorPoly
{
    private readonly List<Vector3> _points;

    public GalvorPoly(IEnumerable<Vector3> points)
    {
        _points = new List<Vector3>(points);
    }

    public bool loop { get; set; }

    public Vector3 this[int index] => _points[index];

    public int count => _points.Count;
}
