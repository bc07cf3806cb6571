using System.Diagnostics;

namespace Tumbli.Bench;

/// <summary>One figure per frame or call, sorted once, read as mean, median, percentiles and the largest.</summary>
public sealed class Samples
{
    private readonly double[] _sorted;

    public Samples(IEnumerable<double> values)
    {
        _sorted = [.. values.Order()];
        if (_sorted.Length == 0)
        {
            throw new ArgumentException("There are no samples.", nameof(values));
        }
    }

    public double Mean => _sorted.Average();

    /// <summary>The value at index n / 2 (the upper middle one of an even count).</summary>
    public double Median => _sorted[_sorted.Length / 2];

    public double Max => _sorted[^1];

    /// <summary>Stopwatch ticks in the unit of which a second holds <paramref name="unitsPerSecond"/> (1,000 for milliseconds).</summary>
    public static Samples FromTicks(IEnumerable<long> ticks, double unitsPerSecond) =>
        new(ticks.Select(t => t * unitsPerSecond / Stopwatch.Frequency));

    /// <summary>The value at index ⌊n p⌋: the first one above a share p of the samples.</summary>
    public double Percentile(double p) => _sorted[Math.Min((int)(_sorted.Length * p), _sorted.Length - 1)];

    /// <summary>The value a share p of the way along the sorted samples, at index ⌊p (n − 1)⌋.</summary>
    public double AtShare(double p) => _sorted[Math.Clamp((int)(p * (_sorted.Length - 1)), 0, _sorted.Length - 1)];
}
