using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, texture coordinates and colours, in its object's local space.
/// The arrays are kept as given (not copied): assign them again after changing them in place, so the
/// backend sees the change. Missing uvs read as (0, 0) and missing colours as white.
/// </summary>
public sealed class Mesh : EngineObject
{
    private string _name = "";
    private Vector3[] _vertices = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            Version++;
            RecalculateBounds();
        }
    }

    public Vector2[] Uv
    {
        get => _uv;
        set
        {
            _uv = value ?? [];
            Version++;
        }
    }

    public Color[] Colors
    {
        get => _colors;
        set
        {
            _colors = value ?? [];
            Version++;
        }
    }

    /// <summary>Vertex indices, three per triangle. Indices outside the vertices are skipped when drawn.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? [];
            Version++;
        }
    }

    public int VertexCount => _vertices.Length;

    public Bounds Bounds { get; set; }

    internal int Version { get; private set; }

    public void SetVertices(IReadOnlyList<Vector3> vertices) => Vertices = [.. vertices];

    public void SetUVs(IReadOnlyList<Vector2> uv) => Uv = [.. uv];

    public void SetColors(IReadOnlyList<Color> colors) => Colors = [.. colors];

    public void SetTriangles(IReadOnlyList<int> triangles) => Triangles = [.. triangles];

    /// <summary>Marks arrays changed in place as changed.</summary>
    public void MarkModified()
    {
        Version++;
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var min = _vertices[0];
        var max = _vertices[0];
        for (var i = 1; i < _vertices.Length; i++)
        {
            min = Vector3.Min(min, _vertices[i]);
            max = Vector3.Max(max, _vertices[i]);
        }

        Bounds = Bounds.FromMinMax(min, max);
    }

    public void Clear()
    {
        _vertices = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        Bounds = default;
        Version++;
    }

    public void Destroy() => IsDestroyed = true;

    /// <summary>A new mesh with copies of the arrays.</summary>
    public static Mesh CopyOf(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        return new Mesh
        {
            Name = source.Name,
            Vertices = [.. source.Vertices],
            Uv = [.. source.Uv],
            Colors = [.. source.Colors],
            Triangles = [.. source.Triangles],
        };
    }
}
