using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Draws the mesh of the <see cref="MeshFilter"/> on its object with per-vertex colours, textured by the
/// material's "_MainTex" and tinted by its "_Color".
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public SpriteMaskInteraction MaskInteraction { get; set; }

    public override Bounds Bounds => throw new NotImplementedException();

    protected override string DefaultShaderName => Shaders.SpritesVertexColor;

    protected internal override void Render(RenderContext context) => throw new NotImplementedException();
}
