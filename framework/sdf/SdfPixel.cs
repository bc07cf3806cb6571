using Galvor.Sdf.Core;

namespace Galvor.Sdf;

/// <summary>A pixel of this family's distance transform.</summary>
public sealed class SdfPixel : SdfPixelBase
{
}
