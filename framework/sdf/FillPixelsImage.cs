using Galvor.Sdf.Core;

namespace Galvor.Sdf;

/// <summary>The pixels of an image of this family marked transparent below an alpha cutoff.</summary>
public sealed class FillPixelsImage : FillPixelsImageBase<FillPixel, RGBAImage>
{
    public FillPixelsImage(RGBAImage image, float alphaCutoff)
        : base(image, alphaCutoff, static (x, y, color, isTransparent) => new FillPixel(x, y, color, isTransparent))
    {
    }
}
