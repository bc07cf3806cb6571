using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>
/// Builds an image mesh from a sprite: the sprite's own triangles, its vertices at a quarter of
/// their size, its uvs; the picture's texture goes to the renderer as "_FillTexture". The paint and
/// the erase copy share it.
/// </summary>
public abstract class ImageMeshGeneratorBase : Behaviour
{
    /// <summary>The mesh's size against the sprite's: the view's object scales it back up.</summary>
    public const float VertexScale = 0.25f;

    private static readonly string FillTexture = Shaders.FillTextureProperty;

    public MeshFilter? MeshFilter { get; set; }

    public MeshRenderer? Renderer { get; set; }

    /// <summary>Off: no mesh is generated and the holder keeps the one it was given.</summary>
    public bool UseSpriteMesh { get; set; } = true;

    public void Generate(Sprite sprite)
    {
        SetImage(sprite);
        GenerateMesh(sprite);
    }

    public void SetImage(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var renderer = Renderer ?? throw new InvalidOperationException($"The image mesh generator on '{SceneObject.Name}' has no renderer.");
        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        block.SetTexture(FillTexture, sprite.Texture);
        renderer.SetPropertyBlock(block);
    }

    public void GenerateMesh(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!UseSpriteMesh)
        {
            return;
        }

        var filter = MeshFilter ?? throw new InvalidOperationException($"The image mesh generator on '{SceneObject.Name}' has no mesh holder.");
        var spriteVertices = sprite.Vertices;
        var vertices = new Vector3[spriteVertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new Vector3(spriteVertices[i] * VertexScale, 0f);
        }

        filter.SharedMesh = new Mesh
        {
            Name = sprite.Name,
            Vertices = vertices,
            Uv = sprite.Uv,
            Triangles = [.. sprite.Triangles.Select(t => (int)t)],
        };
    }
}
