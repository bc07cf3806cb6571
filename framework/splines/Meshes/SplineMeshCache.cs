using System.Numerics;
using System.Runtime.InteropServices;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>
/// The vertices, uvs, colours and triangles of a mesh built along a path, written into an engine mesh. The lists and
/// the arrays handed to the mesh are reused and only ever grow, with the mesh told how much of them it holds, so a
/// stroke that grows and shrinks as it is traced allocates nothing once it has been as long as it gets.
/// </summary>
public sealed class SplineMeshCache
{
    private static readonly int[] _empty = [];

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    private Vector3[] _vertexArray = [];
    private Vector2[] _uvArray = [];
    private Color[] _colorArray = [];
    private int[] _triangleArray = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;
    public IReadOnlyList<Vector2> Uvs => _uvs;
    public IReadOnlyList<Color> Colors => _colors;
    public IReadOnlyList<int> Triangles => _triangles;

    public void AddVertex(SpriteMeshVertex v)
    {
        _vertices.Add(v.position);
        _colors.Add(v.color);
        _uvs.Add(v.uv);
    }

    /// <summary>
    /// Two triangles per cell of a grid whose vertices were added row by row. Rows run from the start of a stroke
    /// to its end and columns from its left side to its right, so every triangle winds clockwise as seen by a
    /// camera looking along +Z: the front face.
    /// </summary>
    public void BuildGridIndices(int columnsCount, int rowsCount)
    {
        for (var i = 0; i < rowsCount - 1; i++)
        {
            for (var j = 0; j < columnsCount - 1; j++)
            {
                var a = i * columnsCount + j;
                _triangles.Add(a);
                _triangles.Add(a + columnsCount + 1);
                _triangles.Add(a + 1);
                _triangles.Add(a);
                _triangles.Add(a + columnsCount);
                _triangles.Add(a + columnsCount + 1);
            }
        }
    }

    public void Clear()
    {
        _vertices.Clear();
        _uvs.Clear();
        _colors.Clear();
        _triangles.Clear();
    }

    /// <summary>Empties the mesh's triangles first, so no triangle ever points past the new vertices.</summary>
    public void Apply(Mesh mesh)
    {
        mesh.SetTriangles(_empty, 0);
        mesh.SetVertices(Fill(_vertices, ref _vertexArray), _vertices.Count);
        mesh.SetUVs(Fill(_uvs, ref _uvArray), _uvs.Count);
        mesh.SetColors(Fill(_colors, ref _colorArray), _colors.Count);
        mesh.SetTriangles(Fill(_triangles, ref _triangleArray), _triangles.Count);
    }

    /// <summary>Copies the list into the array, which grows with the list's capacity and never shrinks.</summary>
    private static T[] Fill<T>(List<T> source, ref T[] array)
    {
        if (array.Length < source.Count)
        {
            array = new T[source.Capacity];
        }

        CollectionsMarshal.AsSpan(source).CopyTo(array);
        return array;
    }
}
