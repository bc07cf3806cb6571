using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// What a renderer draws through, for one camera: each call becomes one primitive of the backend,
/// carrying the renderer's material, property block, sorting and mask interaction.
/// </summary>
public sealed class RenderContext
{
    private readonly IRenderBackend _backend;

    internal RenderContext(IRenderBackend backend)
    {
        _backend = backend;
    }

    public Camera Camera { get; internal set; } = null!;

    /// <summary>The renderer being drawn.</summary>
    public Renderer Renderer { get; internal set; } = null!;

    /// <summary>How the renderer's next draws meet the camera's sprite masks; reset to none for each renderer.</summary>
    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Room for the quads of the sprite being drawn, shared by every sprite renderer: one renderer is
    /// drawn at a time, and a renderer drawn for the first time then needs no list of its own.
    /// </summary>
    internal List<SpriteQuad> SpriteQuads { get; } = [];

    /// <summary>Stencil compare "always" in the numbering materials use for "_StencilComp".</summary>
    public const float StencilAlways = 8f;

    /// <summary>Stencil compare "equal".</summary>
    public const float StencilEqual = 3f;

    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    /// <summary>A textured rectangle; <paramref name="uv"/> in 0..1, y-up. Null material: the renderer's.</summary>
    public void DrawQuad(Texture? texture, in Quad quad, Rect uv, Color color, Material? material = null) =>
        _backend.Draw(Stamped(DrawCommandKind.Quad, material) with { Texture = texture, Quad = quad, Uv = uv, Color = color });

    /// <summary>A mesh placed by <paramref name="world"/>; vertex colours are multiplied by <paramref name="color"/>.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Texture? texture, Color color, Material? material = null) =>
        _backend.Draw(Stamped(DrawCommandKind.Mesh, material) with { Texture = texture, Mesh = mesh, World = world, Uv = WholeTexture, Color = color });

    /// <summary>
    /// Glyph geometry of a text (a mesh of glyph quads sampling <paramref name="atlas"/>), recorded with
    /// the text itself. Use the "Text/Default" material for outlines.
    /// </summary>
    public void DrawText(string text, Mesh glyphs, in Matrix4x4 world, Texture? atlas, Color color, Material? material = null) =>
        _backend.Draw(Stamped(DrawCommandKind.Text, material) with { Text = text, Texture = atlas, Mesh = glyphs, World = world, Uv = WholeTexture, Color = color });

    internal void DrawMask(Texture? texture, in Quad quad, Rect uv, float alphaCutoff) =>
        _backend.Draw(new DrawCall
        {
            Kind = DrawCommandKind.Mask,
            Texture = texture,
            Quad = quad,
            Uv = uv,
            Color = Color.White,
            AlphaCutoff = alphaCutoff,
            Material = Renderer.SharedMaterial,
            Renderer = Renderer,
            SortingLayerId = Renderer.SortingLayerId,
            SortingOrder = Renderer.SortingOrder,
        });

    // What every draw of the renderer carries: the material (the renderer's unless one is given), the
    // property block, the mask interaction and the sorting.
    private DrawCall Stamped(DrawCommandKind kind, Material? material)
    {
        var used = material ?? Renderer.SharedMaterial;
        return new DrawCall
        {
            Kind = kind,
            Material = used,
            Properties = Renderer.PropertyBlock,
            MaskInteraction = MaskFor(used),
            Renderer = Renderer,
            SortingLayerId = Renderer.SortingLayerId,
            SortingOrder = Renderer.SortingOrder,
        };
    }

    // A material may carry its own stencil test ("_StencilComp" 3 with "_Stencil" 1 or 0), as text
    // materials do; it then decides over the renderer's setting.
    private SpriteMaskInteraction MaskFor(Material material)
    {
        if (!material.TryGetProperty("_StencilComp", out var comp) || comp.Float != StencilEqual)
        {
            return MaskInteraction;
        }

        return material.GetFloat("_Stencil") >= 1f ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.VisibleOutsideMask;
    }
}
