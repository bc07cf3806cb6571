namespace Galvor.Core;

/// <summary>
/// The uniform random source for ranges and random picks (shuffles use their own generator, see
/// <c>ListExtension.Random</c>). One generator per thread, time-seeded unless a test seeds it; the
/// game uses it from the main thread only.
/// </summary>
public static class EngineRandom
{
    // 2^24 steps: every float the draw can give is exact, and both 0 and 1 can come.
    private const int ValueSteps = 1 << 24;

    [ThreadStatic]
    private static Random? t_source;

    /// <summary>The generator behind every draw on this thread; replace it to make draws repeatable.</summary>
    public static Random Source
    {
        get => t_source ??= new Random();
        set => t_source = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Restarts the draws of this thread from a seed.</summary>
    public static void InitState(int seed) => Source = new Random(seed);

    /// <summary>A float between 0 and 1, both ends included.</summary>
    public static float value => Source.Next(0, ValueSteps + 1) / (float)ValueSteps;

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both ends included (in either order).</summary>
    public static float Range(float min, float max) => min + ((max - min) * value);

    /// <summary>An integer with <paramref name="min"/> ≤ result &lt; <paramref name="max"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);
}
