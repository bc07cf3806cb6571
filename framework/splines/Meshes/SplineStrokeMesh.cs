using Galvor.Splines;
using Galvor.Splines.Core;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Galvor.Game.LearnWrite;

/// <summary>
/// What the two stroke meshes share: after all updates of every frame they copy their spline in its local space,
/// rebuild and apply (whether or not anything changed); just before a camera draws them they hand the sprite's
/// texture to the renderer as "_MainTex". They own the mesh they create.
/// </summary>
public abstract class SplineStrokeMesh : SplineMeshAmountBase, ILateUpdate, IWillRenderObject
{
    public static readonly int MainTex = Shader.PropertyToID(Material.MainTextureProperty);

    private readonly SplineMeshCache _galvorMesh = new();
    private readonly GalvorSplineGeometry _splineGeometry = new();
    private EngineObjectProxy<MaterialPropertyBlock>? _materialPropertyBlock;
    private EngineObjectProxy<Renderer>? _renderer;
    private EngineObjectProxy<MeshFilter>? _meshFilter;
    private Mesh? _mesh;

    public GalvorSpline? Spline { get; set; }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the sprite's world size.</summary>
    public float SpriteScale { get; set; } = 1f;

    public SplineMeshCache MeshCache => _galvorMesh;

    public void OnLateUpdate() => Rebuild();

    /// <summary>Copies the spline, builds and applies; a missing (or destroyed) spline keeps the last content.</summary>
    public void Rebuild()
    {
        if (!EngineObject.IsAlive(Spline) || Sprite is null)
        {
            return;
        }

        Spline!.CopyTo(_splineGeometry);
        Build(_splineGeometry, _galvorMesh, Sprite);
        _galvorMesh.Apply(GetMesh());
    }

    protected abstract void Build(GalvorSplineGeometry geometry, SplineMeshCache cache, Sprite sprite);

    public Mesh GetMesh()
    {
        if (_mesh is null)
        {
            _meshFilter ??= new EngineObjectProxy<MeshFilter>(SceneObject.GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>());
            _mesh = new Mesh { Name = EngineObject.IsAlive(Spline) ? Spline!.SceneObject.Name : SceneObject.Name };
            _meshFilter.instance.Mesh = _mesh;
        }

        return _mesh;
    }

    public Renderer? GetRenderer()
    {
        if (_renderer is null && SceneObject.GetComponent<Renderer>() is { } renderer)
        {
            _renderer = new EngineObjectProxy<Renderer>(renderer);
        }

        return _renderer?.instance;
    }

    public MaterialPropertyBlock GetPropertyBlock()
    {
        _materialPropertyBlock ??= new EngineObjectProxy<MaterialPropertyBlock>(new MaterialPropertyBlock());
        return _materialPropertyBlock.instance;
    }

    public void OnWillRenderObject(Camera camera)
    {
        var renderer = GetRenderer();
        if (renderer is null || Sprite is null)
        {
            return;
        }

        var block = GetPropertyBlock();
        renderer.GetPropertyBlock(block);
        block.SetTexture(MainTex, Sprite.Texture);
        renderer.SetPropertyBlock(block);
    }

    protected override void OnDestroyed()
    {
        _mesh?.Destroy();
        _mesh = null;
    }
}
