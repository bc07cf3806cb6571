/*
 * Checks how a picture's sprite becomes the mesh that is shown. One test follows the sprite's
 * vertices, UVs and triangles into the mesh filter and its texture into the renderer's property
 * block; the other turns the sprite mesh off and expects the holder's mesh back untouched.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.ImageMesh;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.ImageMesh;

public sealed class ImageMeshGeneratorTests : IDisposable
{
    private readonly MeshStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_mesh_is_the_sprites_own_at_a_quarter_size_with_its_uvs_and_the_picture_as_fill_texture()
    {
        var texture = new Texture2D(200, 100);
        var sprite = Sprite.Create(texture);
        // A triangle in place of the picture's rectangle, so the expected values can only come
        // from the sprite's own geometry.
        sprite.OverrideGeometry([new(-1f, -0.5f), new(1f, -0.5f), new(0f, 0.5f)], [0, 2, 1]);
        var obj = _stage.Host.CreateObject("Picture");
        var generator = obj.AddComponent<ImageMeshGenerator>();
        generator.MeshFilter = obj.AddComponent<MeshFilter>();
        generator.Renderer = obj.AddComponent<MeshRenderer>();

        generator.Generate(sprite);

        var mesh = generator.MeshFilter.SharedMesh!;
        // Each coordinate is a quarter of the sprite's: 1 becomes 0.25 and -0.5 becomes -0.125.
        Assert.Equal([new(-0.25f, -0.125f, 0f), new(0.25f, -0.125f, 0f), new(0f, 0.125f, 0f)], mesh.GetVertices().ToArray());
        // UVs follow the place in the 2 × 1 picture, so the tip at (0, 0.5) gets (0.5, 1).
        Assert.Equal([new(0f, 0f), new(1f, 0f), new(0.5f, 1f)], mesh.GetUVs().ToArray());
        Assert.Equal([0, 2, 1], mesh.GetTriangles().ToArray());
        // The texture is set per renderer, so it is read back through a property block.
        var block = new MaterialPropertyBlock();
        generator.Renderer.GetPropertyBlock(block);
        Assert.Same(texture, block.GetTexture(Shaders.FillTextureProperty));
    }

    [Fact]
    public void Without_the_sprite_mesh_the_holder_keeps_the_mesh_it_was_given()
    {
        var obj = _stage.Host.CreateObject("Picture");
        var generator = obj.AddComponent<ImageMeshGenerator>();
        var own = MeshStage.Row(0f);
        generator.MeshFilter = obj.AddComponent<MeshFilter>();
        generator.MeshFilter.SharedMesh = own;
        generator.UseSpriteMesh = false;

        generator.GenerateMesh(Sprite.Create(new Texture2D(4, 4)));

        Assert.Same(own, generator.MeshFilter.SharedMesh);
        // The mesh is the same object, and its single vertex is still at the origin.
        Assert.Equal(Vector3.Zero, own.GetVertices()[0]);
    }
}
