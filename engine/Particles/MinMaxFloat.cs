namespace Tumbli.Engine.Particles;

/// <summary>A start value: one number, or a random pick between two (both ends possible).</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public MinMaxFloat(float value)
        : this(value, value)
    {
    }

    public bool IsRandom => Min != Max;

    public static implicit operator MinMaxFloat(float value) => new(value);

    public float Pick(Random random) => IsRandom ? Min + ((Max - Min) * random.NextSingle()) : Min;
}
