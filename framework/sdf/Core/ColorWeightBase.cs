using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf.Core;

/// <summary>An accumulator for weighted colour averages; each distance-field family names its own.</summary>
public abstract class ColorWeightBase
{
    public Color color;
    public float weight;

    public void AddColor(Color colorValue, float weightValue)
    {
        color += colorValue * weightValue;
        weight += weightValue;
    }

    /// <summary>The weighted average, alpha included; transparent black when nothing was weighed, never a division by zero.</summary>
    public Color value => weight != 0f ? color * (1f / weight) : Color.Clear;

    public void Clear()
    {
        color = Color.Clear;
        weight = 0f;
    }
}
