using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, texture coordinates and colours, in its object's local space.
/// The arrays are kept as given (not copied): assign them again after changing them in place, so the
/// backend sees the change. Missing uvs read as (0, 0) and missing colours as white.
/// </summary>
/// <remarks>
/// The forms that take a count (<see cref="SetVertices(Vector3[], int)"/> and its kin) let a mesh
/// that changes size every frame reuse arrays larger than it needs: only the first count entries are
/// the mesh's. The array properties then return the whole arrays as given; <see cref="GetVertices"/>
/// and its kin return exactly the mesh's part.
/// </remarks>
public sealed class Mesh : EngineObject
{
    private string _name = "";
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];
    private int _vertexCount;
    private int _uvCount;
    private int _colorCount;
    private int _indexCount;

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Vector3[] Vertices
    {
        get => _vertices;
        set => SetVertices(value ?? [], value?.Length ?? 0);
    }

    public Vector2[] Uv
    {
        get => _uv;
        set => SetUVs(value ?? [], value?.Length ?? 0);
    }

    public Color[] Colors
    {
        get => _colors;
        set => SetColors(value ?? [], value?.Length ?? 0);
    }

    /// <summary>Vertex indices, three per triangle. Indices outside the vertices are skipped when drawn.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set => SetTriangles(value ?? [], value?.Length ?? 0);
    }

    public int VertexCount => _vertexCount;

    /// <summary>The number of triangle indices in use (three per triangle).</summary>
    public int IndexCount => _indexCount;

    public Bounds Bounds { get; set; }

    internal int Version { get; private set; }

    public void SetVertices(IReadOnlyList<Vector3> vertices) => Vertices = [.. vertices];

    public void SetUVs(IReadOnlyList<Vector2> uv) => Uv = [.. uv];

    public void SetColors(IReadOnlyList<Color> colors) => Colors = [.. colors];

    public void SetTriangles(IReadOnlyList<int> triangles) => Triangles = [.. triangles];

    /// <summary>Keeps the array and makes its first <paramref name="count"/> entries the vertices.</summary>
    public void SetVertices(Vector3[] vertices, int count)
    {
        CheckCount(vertices, count);
        _vertices = vertices;
        _vertexCount = count;
        Version++;
        RecalculateBounds();
    }

    /// <summary>Keeps the array and makes its first <paramref name="count"/> entries the uvs.</summary>
    public void SetUVs(Vector2[] uv, int count)
    {
        CheckCount(uv, count);
        _uv = uv;
        _uvCount = count;
        Version++;
    }

    /// <summary>Keeps the array and makes its first <paramref name="count"/> entries the colours.</summary>
    public void SetColors(Color[] colors, int count)
    {
        CheckCount(colors, count);
        _colors = colors;
        _colorCount = count;
        Version++;
    }

    /// <summary>Keeps the array and makes its first <paramref name="count"/> entries the triangle indices.</summary>
    public void SetTriangles(int[] triangles, int count)
    {
        CheckCount(triangles, count);
        _triangles = triangles;
        _indexCount = count;
        Version++;
    }

    /// <summary>Exactly the mesh's vertices (the first <see cref="VertexCount"/> of the array).</summary>
    public ReadOnlySpan<Vector3> GetVertices() => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<Vector2> GetUVs() => _uv.AsSpan(0, _uvCount);

    public ReadOnlySpan<Color> GetColors() => _colors.AsSpan(0, _colorCount);

    public ReadOnlySpan<int> GetTriangles() => _triangles.AsSpan(0, _indexCount);

    /// <summary>Marks arrays changed in place as changed.</summary>
    public void MarkModified()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        var vertices = GetVertices();
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        for (var i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        _vertexCount = 0;
        _uvCount = 0;
        _colorCount = 0;
        _indexCount = 0;
        Bounds = default;
        Version++;
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>A new mesh with copies of the mesh's part of the arrays.</summary>
    public static Mesh CopyOf(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Mesh
        {
            Name = source.Name,
            Vertices = source.GetVertices().ToArray(),
            Uv = source.GetUVs().ToArray(),
            Colors = source.GetColors().ToArray(),
            Triangles = source.GetTriangles().ToArray(),
        };
    }

    private static void CheckCount<T>(T[] array, int count)
    {
        ArgumentNullException.ThrowIfNull(array);
        if ((uint)count > (uint)array.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, $"The count must lie between 0 and the array's length, {array.Length}.");
        }
    }
}
