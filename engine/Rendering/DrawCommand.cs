using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>One recorded draw of the <see cref="NullRenderBackend"/>, in world space.</summary>
public sealed record DrawCommand
{
    public required DrawCommandKind Kind { get; init; }

    public Texture? Texture { get; init; }

    /// <summary>The x/y box of what was drawn, in world units (for clears and blits: the target's pixels).</summary>
    public Rect WorldRect { get; init; }

    /// <summary>The quad's corners (quads and masks).</summary>
    public Quad Quad { get; init; }

    public Rect Uv { get; init; }

    /// <summary>World-space vertices of meshes and texts.</summary>
    public IReadOnlyList<Vector3> Vertices { get; init; } = [];

    /// <summary>Per-vertex colours of meshes and texts (already multiplied by the tint).</summary>
    public IReadOnlyList<Color> VertexColors { get; init; } = [];

    public IReadOnlyList<int> Triangles { get; init; } = [];

    public Color Color { get; init; }

    public string? Text { get; init; }

    public Material? Material { get; init; }

    public string ShaderName => Material?.Shader.Name ?? "";

    public MaterialPropertyBlock? Properties { get; init; }

    public SpriteMaskInteraction MaskInteraction { get; init; }

    public Renderer? Renderer { get; init; }

    public Camera? Camera { get; init; }

    /// <summary>The render texture drawn into; null for the screen.</summary>
    public RenderTexture? Target { get; init; }

    public int SortingLayerId { get; init; }

    public int SortingOrder { get; init; }

    /// <summary>The object's name of the renderer, for readable test failures.</summary>
    public string? ObjectName { get; init; }

    public override string ToString() => $"{Kind} {ObjectName ?? Text ?? Texture?.Name} {WorldRect}";
}
