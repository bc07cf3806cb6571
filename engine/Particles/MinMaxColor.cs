using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Particles;

/// <summary>A start colour: one colour, or a random blend between two.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public MinMaxColor(Color color)
        : this(color, color)
    {
    }

    public bool IsRandom => Min != Max;

    public static implicit operator MinMaxColor(Color color) => new(color);

    public Color Pick(Random random) => IsRandom ? Color.Lerp(Min, Max, random.NextSingle()) : Min;
}
