using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// A sprite's shape that masked renderers show through (see <see cref="SpriteMaskInteraction"/>):
/// pixels of the sprite with alpha above <see cref="AlphaCutoff"/> are inside. It is not drawn itself.
/// A camera's masks add up: a masked renderer seen by that camera is inside where any of them covers.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    public float AlphaCutoff { get; set; } = 0.2f;

    public override Bounds Bounds => Sprite is { } sprite && sprite
        ? WorldBounds.Of(SpriteGeometry.LocalRect(sprite, SpriteDrawMode.Simple, default), Transform.LocalToWorldMatrix)
        : new Bounds(Transform.Position, default);

    protected override string DefaultShaderName => Shaders.MasksStencil;

    protected internal override void Render(RenderContext context)
    {
        if (Sprite is not { } sprite || !sprite)
        {
            return;
        }

        var local = SpriteGeometry.LocalRect(sprite, SpriteDrawMode.Simple, default);
        context.DrawMask(sprite.Texture, Quad.FromRect(local, Transform.LocalToWorldMatrix), sprite.UvRect, AlphaCutoff);
    }
}
