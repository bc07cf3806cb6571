using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf.Core;

/// <summary>
/// One pixel of the distance transform: its coverage, edge direction and the nearest edge found so far; each
/// distance-field family names its own.
/// </summary>
public abstract class SdfPixelBase
{
    public Color sourceColor;

    /// <summary>The coverage used by the current pass (the source alpha, or 1 minus it).</summary>
    public float alpha;

    /// <summary>The unit edge direction at a partly covered pixel, or zero.</summary>
    public Vector2 gradient;

    /// <summary>Distance in pixels from the centre to the nearest edge found so far.</summary>
    public float distance;

    /// <summary>The nearest edge pixel found so far is the one at (x − dX, y − dY).</summary>
    public int dX;
    public int dY;

    public float inAlpha;
    public float outAlpha;
    public float resultAlpha;

    public void CalcInAlpha(float inScale) => inAlpha = Math.Clamp(distance * inScale, 0f, 1f);

    public void CalcOutAlpha(float outScale) => outAlpha = Math.Clamp(distance * outScale, 0f, 1f);

    public void CalcResultAlpha() => resultAlpha = (inAlpha - outAlpha) * 0.5f + 0.5f;
}
