/*
 * Holds a mesh as flat lists that are edited in place. FromMesh fills them and maps the vertices
 * to world space; Add, Move, Rotate and Scale work on those coordinates, and Inverse maps them
 * into a transform's local space. ToMesh applies no transform of its own, so Inverse has to run
 * first when the target mesh is to hold local coordinates. The public properties hand out the live
 * lists, so a caller's edit changes the broker itself.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Splines.Core;

/// <summary>
/// An editable world-space copy of a mesh: move, rotate, scale, merge and back-conversion. The engine's mesh keeps
/// no normals, so the broker keeps its own normals list (empty after reading an engine mesh).
/// </summary>
public sealed class GalvorMeshBroker
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _triangles = new();

    public List<Vector3> Vertices => _vertices;
    public List<Vector3> Normals => _normals;
    public List<Vector2> Uvs => _uvs;
    public List<int> Triangles => _triangles;

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uvs.Clear();
        _triangles.Clear();
    }

    public void FromMesh(Mesh mesh, Transform transform)
    {
        Clear();
        _vertices.AddRange(mesh.GetVertices());
        _uvs.AddRange(mesh.GetUVs());
        _triangles.AddRange(mesh.GetTriangles());
        for (var i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] = transform.TransformPoint(_vertices[i]);
        }

        for (var i = 0; i < _normals.Count; i++)
        {
            _normals[i] = Normalize(transform.TransformDirection(_normals[i]));
        }
    }

    public void Inverse(Transform transform)
    {
        for (var i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] = transform.InverseTransformPoint(_vertices[i]);
        }

        for (var i = 0; i < _normals.Count; i++)
        {
            _normals[i] = Normalize(transform.InverseTransformDirection(_normals[i]));
        }
    }

    public void ToMesh(Mesh mesh)
    {
        // Each list is spread into a new collection, so later edits here do not reach the mesh;
        // normals are not written.
        mesh.Vertices = [.. _vertices];
        mesh.Uv = [.. _uvs];
        mesh.Triangles = [.. _triangles];
    }

    public void Add(GalvorMeshBroker mesh)
    {
        // Taken before appending, because it is the shift the incoming indices need: with 4
        // vertices here, an incoming triangle 0, 1, 2 becomes 4, 5, 6.
        var n = _vertices.Count;
        _vertices.AddRange(mesh._vertices);
        _normals.AddRange(mesh._normals);
        _uvs.AddRange(mesh._uvs);
        foreach (var t in mesh._triangles)
        {
            _triangles.Add(t + n);
        }
    }

    public void Move(Vector3 position)
    {
        for (var i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] += position;
        }
    }

    public void Rotate(Quaternion quaternion)
    {
        // The turn is about the origin, not the mesh's own centre, so a mesh away from the origin
        // also changes place.
        for (var i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] = Vector3.Transform(_vertices[i], quaternion);
        }

        for (var i = 0; i < _normals.Count; i++)
        {
            _normals[i] = Vector3.Transform(_normals[i], quaternion);
        }
    }

    /// <summary>Scales the vertices; normals are left as they are.</summary>
    public void Scale(float scale)
    {
        for (var i = 0; i < _vertices.Count; i++)
        {
            _vertices[i] *= scale;
        }
    }

    private static Vector3 Normalize(Vector3 v)
    {
        // A vector too short to have a usable direction becomes zero instead of being divided by a
        // length near zero.
        var length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }
}
