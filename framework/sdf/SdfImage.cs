using Galvor.Sdf.Core;

namespace Galvor.Sdf;

/// <summary>This family's working grid of the distance transform (see <see cref="SdfImageBase{TPixel, TImage}"/>).</summary>
public sealed class SdfImage : SdfImageBase<SdfPixel, RGBAImage>
{
    public SdfImage(RGBAImage image, bool inverseAlpha)
        : base(image, inverseAlpha)
    {
    }
}
