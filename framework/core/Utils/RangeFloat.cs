namespace Galvor.Core;

/// <summary>
/// A pair of floats from tuning data (a duration, a speed, an offset). No order is enforced:
/// <see cref="min"/> may exceed <see cref="max"/>.
/// </summary>
[Serializable]
public readonly record struct RangeFloat(float min, float max)
{
    public float length => MathF.Abs(max - min);

    /// <summary><see cref="min"/> + clamp(t, 0, 1) × (<see cref="max"/> − <see cref="min"/>).</summary>
    public float Lerp(float t) => min + (Math.Clamp(t, 0f, 1f) * (max - min));

    /// <summary>Where <paramref name="value"/> lies from <see cref="min"/> (0) to <see cref="max"/> (1), not clamped; a zero-length range divides by zero.</summary>
    public float UnLerp(float value) => (value - min) / (max - min);

    /// <summary>An engine-random float between the ends, both included.</summary>
    public float Random() => EngineRandom.Range(min, max);

    /// <summary><see cref="min"/> below it, else <see cref="max"/> above it, else the value (tested in that order).</summary>
    public float Clamp(float value) => value < min ? min : value > max ? max : value;

    public bool IsInRange(float value) => min <= value && value <= max;
}
