/*
 * Makes alpha binary at the inherited cutoff: with the default 0.9, 0.89 becomes 0 and 0.95
 * becomes 1.
 */
using Galvor.Sdf.Core;

namespace Galvor.Fx.Sprites.SdfPipeline;

public sealed class GalvorSdfSolidAlpha : GalvorSdfPreProcessorConfig
{
    public override RGBAImage Process(RGBAImage image) => SdfImageOperations.SolidAlpha(image, alphaCutoff);
}
