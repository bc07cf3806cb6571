/*
 * Samples noise along the diagonal, scales it by the count and truncates to an index.
 */
namespace Galvor.Core;

/// <summary>A slowly wandering index into a list of <c>count</c> items.</summary>
[Serializable]
public sealed class NoiseIndex
{
    private readonly float _scale = 1f;

    public NoiseIndex()
    {
    }

    public NoiseIndex(float scale)
    {
        _scale = scale;
    }

    public int GetNoiseValue(float u, int count) => GetNoiseValue(u, _scale, count);

    public static int GetNoiseValue(float u, float scale, int count)
    {
        var sample = PerlinNoise.Sample(scale * u, scale * u);
        var index = (int)(sample * count);
        // Samples can stray outside 0..1: 1.0 with count 5 gives 5, clamped to 4.
        return Math.Clamp(index, 0, Math.Max(0, count - 1));
    }
}
