using System.Numerics;

namespace Tumbli.Engine.Tweening;

/// <summary>
/// A path through way points, sampled into a polyline with a table of lengths, so a point can be
/// found by the share of the length travelled (constant speed along the path). Catmull-Rom
/// segments pass through every way point; their end tangents mirror the neighbouring segment.
/// </summary>
internal sealed class TweenPath
{
    private readonly Vector3[] _samples;
    private readonly float[] _lengths;

    public TweenPath(IReadOnlyList<Vector3> points, PathType type, int resolution)
    {
        var count = points.Count;
        if (count == 0)
        {
            _samples = [Vector3.Zero];
            _lengths = [0f];
            return;
        }

        var perSegment = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        var segments = count - 1;
        _samples = new Vector3[(segments * perSegment) + 1];
        var at = 0;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 0; k < perSegment; k++)
            {
                var u = k / (float)perSegment;
                _samples[at++] = type == PathType.Linear
                    ? Vector3.Lerp(points[s], points[s + 1], u)
                    : CatmullRom(ControlPoint(points, s - 1), points[s], points[s + 1], ControlPoint(points, s + 2), u);
            }
        }

        _samples[at] = points[count - 1];
        _lengths = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++)
        {
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    public float Length => _lengths[^1];

    /// <summary>The point reached after <paramref name="share"/> (0..1) of the length.</summary>
    public Vector3 PointAt(float share)
    {
        if (_samples.Length == 1 || Length <= 0f)
        {
            return _samples[0];
        }

        var distance = Math.Clamp(share, 0f, 1f) * Length;
        var index = Array.BinarySearch(_lengths, distance);
        if (index >= 0)
        {
            return _samples[index];
        }

        var upper = ~index;
        if (upper >= _samples.Length)
        {
            return _samples[^1];
        }

        var lower = upper - 1;
        var span = _lengths[upper] - _lengths[lower];
        var f = span > 0f ? (distance - _lengths[lower]) / span : 0f;
        return Vector3.Lerp(_samples[lower], _samples[upper], f);
    }

    private static Vector3 ControlPoint(IReadOnlyList<Vector3> points, int index)
    {
        var last = points.Count - 1;
        if (index < 0)
        {
            return (2f * points[0]) - points[Math.Min(1, last)];
        }

        if (index > last)
        {
            return (2f * points[last]) - points[Math.Max(0, last - 1)];
        }

        return points[index];
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }
}
