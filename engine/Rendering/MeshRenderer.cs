using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object with per-vertex colours, textured by
/// "_MainTex" (of the property block, else of the material) and tinted by the material's "_Color".
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public SpriteMaskInteraction MaskInteraction { get; set; }

    public override Bounds Bounds =>
        GetComponent<MeshFilter>()?.SharedMesh is { } mesh
            ? WorldBounds.Of(mesh.Bounds, Transform.LocalToWorldMatrix)
            : new Bounds(Transform.Position, default);

    protected override string DefaultShaderName => Shaders.SpritesVertexColor;

    protected internal override void Render(RenderContext context)
    {
        if (GetComponent<MeshFilter>()?.SharedMesh is not { } mesh || !mesh || mesh.VertexCount == 0 || mesh.IndexCount < 3)
        {
            return;
        }

        var material = SharedMaterial;
        var texture = PropertyBlock?.GetTexture(Material.MainTextureProperty) ?? material.MainTexture;
        context.MaskInteraction = MaskInteraction;
        context.DrawMesh(mesh, Transform.LocalToWorldMatrix, texture, Color.White);
    }
}
