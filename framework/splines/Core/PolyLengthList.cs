/*
 * Keeps vertices in step with two length lists: edge k joins vertices k and k + 1, and a vertex's
 * cumulative length is the sum of the edges before it, starting at 0. Adding, inserting and
 * removing must update all three lists together. Lookups halve the cumulative list, so it must
 * never decrease, which means the distance function must not return negative values.
 */
namespace Galvor.Splines.Core;

/// <summary>A growable arc-length table that supports appending, inserting at the front and trimming; it never wraps.</summary>
public sealed class PolyLengthList<T>
{
    private readonly Func<T, T, float, T> _lerpFunc;
    private readonly Func<T, T, float> _distanceFunc;
    private readonly List<T> _vertices = new();
    private readonly List<float> _verticesLength = new();
    private readonly List<float> _edgesLength = new();

    public PolyLengthList(Func<T, T, float> distanceFunc, Func<T, T, float, T> lerpFunc)
    {
        _distanceFunc = distanceFunc;
        _lerpFunc = lerpFunc;
    }

    /// <summary>The shortest edge that <see cref="InsertFirst"/> accepts.</summary>
    public float Eps { get; set; } = 0.01f;

    public IReadOnlyList<T> Vertices => _vertices;

    public IReadOnlyList<float> VerticesLength => _verticesLength;

    public IReadOnlyList<float> EdgesLength => _edgesLength;

    public float Length => _vertices.Count == 0 ? 0f : _verticesLength[^1];

    /// <summary>Appends a vertex; any edge is accepted, even of no length.</summary>
    public void Add(T vertex)
    {
        _vertices.Add(vertex);
        if (_vertices.Count == 1)
        {
            _verticesLength.Add(0f);
            return;
        }

        // The new vertex is already in the list, so its predecessor is second from the end.
        var d = _distanceFunc(vertex, _vertices[^2]);
        _edgesLength.Add(d);
        _verticesLength.Add(_verticesLength[^1] + d);
    }

    /// <summary>Inserts a vertex at the front unless it lies closer than <see cref="Eps"/> to the current first one.</summary>
    public void InsertFirst(T vertex)
    {
        if (_vertices.Count == 0)
        {
            Add(vertex);
            return;
        }

        var d = _distanceFunc(vertex, _vertices[0]);
        if (d < Eps)
        {
            return;
        }

        // The new edge becomes edge 0 and shifts every later cumulative length, hence the rebuild:
        // lengths 0, 2, 5 with a new edge of 1 become 0, 1, 3, 6.
        _vertices.Insert(0, vertex);
        _edgesLength.Insert(0, d);
        _verticesLength.Insert(0, 0f);
        RebuildLength();
    }

    public void RebuildLength()
    {
        for (var k = 1; k < _verticesLength.Count; k++)
        {
            _verticesLength[k] = _verticesLength[k - 1] + _edgesLength[k - 1];
        }
    }

    public void RemoveLast()
    {
        _vertices.RemoveAt(_vertices.Count - 1);
        _verticesLength.RemoveAt(_verticesLength.Count - 1);
        // A single vertex has no edge to remove.
        if (_edgesLength.Count > 0)
        {
            _edgesLength.RemoveAt(_edgesLength.Count - 1);
        }
    }

    /// <summary>Drops the vertices after the edge that holds the given length; that edge stays whole.</summary>
    public void LimitLength(float length)
    {
        if (_vertices.Count == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), "the list is empty");
        }

        // With lengths 0, 2, 5, 9 and a limit of 3, the lookup gives vertices 1 and 2, so only
        // vertex 3 is dropped and the total becomes 5.
        var r = LengthIndexLookup(length, 0, _vertices.Count - 1);
        if (r.Min == r.Max)
        {
            return;
        }

        while (r.Max + 1 < _vertices.Count)
        {
            RemoveLast();
        }
    }

    public float GetLengthAt(int i) => _verticesLength[i];

    public T GetPoint(float length) => _vertices.Count == 0 ? default! : LengthLookup(length, 0, _vertices.Count - 1);

    public T GetPoint(int index) => _vertices[index];

    /// <summary>
    /// An empty list gives 0 for Min, Max and U, the same result as a list of one vertex.
    /// </summary>
    public LengthLookupResult GetLookupResult(float length) =>
        _vertices.Count == 0 ? default : LengthIndexLookup(length, 0, _vertices.Count - 1);

    public LengthLookupResult LengthIndexLookup(float length, int min, int max)
    {
        // A length equal to a vertex's goes to the later edge, and one outside the table ends on
        // the first or last edge with a factor below 0 or above 1: for lengths 0, 2, 5, a lookup
        // of 6 gives (6 - 2) / 3, about 1.33.
        while (max - min >= 2)
        {
            var mid = (min + max) / 2;
            if (length < _verticesLength[mid])
            {
                max = mid;
            }
            else
            {
                min = mid;
            }
        }

        var a = _verticesLength[min];
        var b = _verticesLength[max];
        var span = b - a;
        return new LengthLookupResult(min, max, span > 0f ? (length - a) / span : 0f);
    }

    public T LengthLookup(float length, int min, int max)
    {
        var r = LengthIndexLookup(length, min, max);
        // The factor is passed on unclamped, so the lerp function decides whether a length past
        // the ends extrapolates or stops there.
        return _lerpFunc(_vertices[r.Min], _vertices[r.Max], r.U);
    }
}
