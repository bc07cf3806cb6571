namespace Galvor.Splines.Core;

/// <summary>
/// An arc-length table over a polyline: cumulative lengths at every vertex and the point at any length, found by
/// halving the range of vertex indices. The given vertices are followed by a copy of the first, so a closed table
/// has its closing edge; an open one never reads it.
/// </summary>
public sealed class PolyLength<T>
{
    /// <summary>Set by users that follow a closed spline; lengths past the end then wrap around.</summary>
    public bool loop;

    private readonly float[]? _verticesLength;
    private readonly List<T> _vertices;
    private readonly Func<T, T, float, T> _lerpFunc;
    private readonly int _count;

    public PolyLength(IEnumerable<T> vertices, Func<T, T, float> distanceFunc, Func<T, T, float, T> lerpFunc)
    {
        _lerpFunc = lerpFunc;
        _vertices = new List<T>(vertices);
        _count = _vertices.Count;
        if (_count == 0)
        {
            return;
        }

        _vertices.Add(_vertices[0]);
        _verticesLength = new float[_vertices.Count];
        for (var k = 1; k < _vertices.Count; k++)
        {
            _verticesLength[k] = _verticesLength[k - 1] + distanceFunc(_vertices[k], _vertices[k - 1]);
        }
    }

    /// <summary>The number of vertices given, without the appended copy.</summary>
    public int Count => _count;

    public float GetLengthAt(int i)
    {
        if (_verticesLength is null)
        {
            throw new ArgumentOutOfRangeException(nameof(i), "the table is empty");
        }

        return _verticesLength[i];
    }

    /// <summary>The total length: 0 when empty; with the closing edge only when <see cref="loop"/> is set.</summary>
    public float length => _verticesLength is null ? 0f : _verticesLength[loop ? _count : _count - 1];

    /// <summary>The point at an arc length; the default value for an empty table.</summary>
    public T GetPoint(float length)
    {
        if (_verticesLength is null)
        {
            return default!;
        }

        if (loop)
        {
            var total = _verticesLength[_count];
            // A closed table of no length (one point) has nothing to wrap around.
            length = total > 0f ? length % total : 0f;
            return LengthLookup(length, 0, _count);
        }

        return LengthLookup(length, 0, _count - 1);
    }

    /// <summary>
    /// Halves [min, max] until one edge is left and interpolates on it, the factor not clamped here. An edge of no
    /// length (one vertex, or a lookup outside a table whose end edge has no length) gives factor 0.
    /// </summary>
    public T LengthLookup(float length, int min, int max)
    {
        var lengths = _verticesLength!;
        while (max - min >= 2)
        {
            var mid = (min + max) / 2;
            if (length < lengths[mid])
            {
                max = mid;
            }
            else
            {
                min = mid;
            }
        }

        var a = lengths[min];
        var b = lengths[max];
        var span = b - a;
        var factor = span > 0f ? (length - a) / span : 0f;
        return _lerpFunc(_vertices[min], _vertices[max], factor);
    }
}
