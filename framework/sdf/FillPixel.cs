using Galvor.Sdf.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf;

/// <summary>A pixel of this family's colour bleed.</summary>
public sealed class FillPixel : FillPixelBase
{
    public FillPixel(int x, int y, Color color, bool isTransparent)
        : base(x, y, color, isTransparent)
    {
    }
}
