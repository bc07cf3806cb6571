using Tumbli.Engine.Core;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> on the same object draws. <see cref="SharedMesh"/> may be
/// shared between objects; <see cref="Mesh"/> gives this object its own copy on first use.
/// </summary>
public sealed class MeshFilter : Component, ICopyHook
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
                _mesh = _mesh is null ? new Mesh { Name = "Mesh" } : Mesh.CopyOf(_mesh);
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

    void ICopyHook.OnCopied(Component template, CopyMap map)
    {
        // An own mesh belongs to one object: the copy gets its own too.
        if (_meshIsOwn && _mesh is not null)
        {
            _mesh = Mesh.CopyOf(_mesh);
        }
    }
}
