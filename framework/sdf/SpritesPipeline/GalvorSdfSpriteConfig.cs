using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites.SdfPipeline;

/// <summary>A source sprite and its distance-field sprite.</summary>
public sealed class GalvorSdfSpriteConfig
{
    public Sprite? Sprite { get; set; }
    public Sprite? SdfSprite { get; set; }
}
