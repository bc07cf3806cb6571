using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Color"/>. In sliced and tiled modes the
/// sprite fills <see cref="Size"/> (world units) with its border kept at its own size.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in world units for sliced and tiled modes; the sprite's own size otherwise.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public SpriteMaskInteraction MaskInteraction { get; set; }

    public override Bounds Bounds => throw new NotImplementedException();

    /// <summary>The sprite's rectangle (sliced and tiled: of <see cref="Size"/>) in local units, around the pivot.</summary>
    public Rect LocalRect => throw new NotImplementedException();

    protected internal override void Render(RenderContext context) => throw new NotImplementedException();
}
