using Galvor.Sdf.Core;

namespace Galvor.Fx.Sprites.SdfPipeline;

/// <summary>A copy with every pixel unchanged.</summary>
public sealed class GalvorAntiAliasingTransparentColor : GalvorSdfPreProcessorConfig
{
    public override RGBAImage Process(RGBAImage image) => SdfImageOperations.Copy(image);
}
