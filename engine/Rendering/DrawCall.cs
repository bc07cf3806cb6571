using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// One primitive handed to a backend. Quads and masks use <see cref="Quad"/> and <see cref="Uv"/>;
/// meshes and texts use <see cref="Mesh"/> placed by <see cref="World"/>.
/// </summary>
public readonly struct DrawCall
{
    private readonly Material? _material;

    public DrawCommandKind Kind { get; init; }

    /// <summary>The sampled texture; null draws white.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The material drawn with; a plain sprite material when none was given.</summary>
    public Material Material
    {
        get => _material ?? DefaultMaterials.ForBlit;
        init => _material = value;
    }

    /// <summary>Per-renderer overrides on top of <see cref="Material"/>.</summary>
    public MaterialPropertyBlock? Properties { get; init; }

    /// <summary>Tint, multiplied with the texture, the vertex colours and the material's _Color.</summary>
    public Color Color { get; init; }

    public Quad Quad { get; init; }

    /// <summary>The quad's texture rectangle in 0..1, y-up.</summary>
    public Rect Uv { get; init; }

    public Mesh? Mesh { get; init; }

    public Matrix4x4 World { get; init; }

    public string? Text { get; init; }

    public SpriteMaskInteraction MaskInteraction { get; init; }

    /// <summary>For masks: pixels with a lower alpha are not part of the mask.</summary>
    public float AlphaCutoff { get; init; }

    public Renderer? Renderer { get; init; }

    public int SortingLayerId { get; init; }

    public int SortingOrder { get; init; }
}
