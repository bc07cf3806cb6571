/*
 * Lists pairs of source and distance-field sprites, empty rather than null by default.
 */
namespace Galvor.Fx.Sprites.SdfPipeline;

public sealed class GalvorSdfFolderConfig
{
    public GalvorSdfSpriteConfig[] SdfSprites { get; set; } = [];
}
