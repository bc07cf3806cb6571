namespace Tumbli.Games.Tests.TapSymbol;

/// <summary>A random source that draws the same whole number every time (clamped into the asked range) and the same fraction.</summary>
public sealed class FixedRandom(int draw, float fraction = 0.5f) : Random
{
    public override int Next(int minValue, int maxValue) => Math.Clamp(draw, minValue, Math.Max(minValue, maxValue - 1));

    public override int Next(int maxValue) => Next(0, maxValue);

    public override float NextSingle() => fraction;

    public override double NextDouble() => fraction;
}
