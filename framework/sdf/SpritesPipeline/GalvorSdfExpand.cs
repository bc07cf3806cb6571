using Galvor.Core;
using Galvor.Sdf.Core;

namespace Galvor.Fx.Sprites.SdfPipeline;

public sealed class GalvorSdfExpand : GalvorSdfPreProcessorConfig
{
    public int expandSize { get; set; } = 32;
    public bool crop { get; set; } = true;

    /// <exception cref="TransparentImageException">Cropping an image with no pixel at or above the cutoff.</exception>
    public override RGBAImage Process(RGBAImage image) => Process(image, out _);

    public RGBAImage Process(RGBAImage image, out BoundsInt bounds) => SdfImageOperations.Expand(image, alphaCutoff, expandSize, crop, out bounds);
}
