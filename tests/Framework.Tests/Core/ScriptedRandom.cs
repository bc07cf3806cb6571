namespace Galvor.Framework.Tests.Core;

/// <summary>A generator whose draws the test chooses: each draw gives the lowest or the highest value allowed, and the bounds asked are recorded.</summary>
public sealed class ScriptedRandom : Random
{
    private readonly bool _highest;

    public ScriptedRandom(bool highest)
    {
        _highest = highest;
    }

    public List<int> Bounds { get; } = [];

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        Bounds.Add(maxValue);
        return _highest ? maxValue - 1 : minValue;
    }
}
