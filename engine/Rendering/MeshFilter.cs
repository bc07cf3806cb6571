using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> on the same object draws. <see cref="SharedMesh"/> may be
/// shared between objects; <see cref="Mesh"/> gives this object its own copy on first use.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _meshIsOwn;

    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _meshIsOwn = false;
        }
    }

    public Mesh Mesh
    {
        get
        {
            if (!_meshIsOwn)
            {
                var copy = new Mesh { Name = _mesh?.Name ?? "Mesh" };
                if (_mesh is not null)
                {
                    copy.Vertices = [.. _mesh.Vertices];
                    copy.Uv = [.. _mesh.Uv];
                    copy.Colors = [.. _mesh.Colors];
                    copy.Triangles = [.. _mesh.Triangles];
                }

                _mesh = copy;
                _meshIsOwn = true;
            }

            return _mesh!;
        }
        set
        {
            _mesh = value;
            _meshIsOwn = value is not null;
        }
    }
}
