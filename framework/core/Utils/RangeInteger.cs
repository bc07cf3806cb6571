namespace Galvor.Core;

/// <summary>The integer twin of <see cref="RangeFloat"/>; its <see cref="Random"/> excludes <see cref="max"/>.</summary>
[Serializable]
public readonly record struct RangeInteger(int min, int max)
{
    public int length => Math.Abs(max - min);

    /// <summary>An engine-random integer with <see cref="min"/> ≤ result &lt; <see cref="max"/>.</summary>
    public int Random() => EngineRandom.Range(min, max);

    /// <summary>As <see cref="Random"/>, with <see cref="max"/> included.</summary>
    public int RandomInclusive() => EngineRandom.Range(min, max + 1);

    public int Clamp(int value) => value < min ? min : Math.Min(value, max);

    public bool IsInRange(int value) => min <= value && value <= max;
}
