/*
 * Marks pixels below the inherited alphaCutoff as transparent, then floods the rim's opaque
 * colours into them.
 */
using Galvor.Sdf.Core;

namespace Galvor.Fx.Sprites.SdfPipeline;

public sealed class GalvorFillTransparentColor : GalvorSdfPreProcessorConfig
{
    public override RGBAImage Process(RGBAImage image) => SdfImageOperations.FillTransparentColor(image, new FillPixelsImage(image, alphaCutoff));
}
