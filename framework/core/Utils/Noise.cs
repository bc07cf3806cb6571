namespace Galvor.Core;

/// <summary>A smooth wandering factor, by default between 0.9 and 1.1, as <c>u</c> (usually time) advances.</summary>
[Serializable]
public sealed class Noise
{
    private readonly float _scale = 1f;
    private readonly RangeFloat _range = new(0.9f, 1.1f);

    public Noise()
    {
    }

    public Noise(float scale, RangeFloat range)
    {
        _scale = scale;
        _range = range;
    }

    public float GetNoiseValue(float u)
    {
        var sample = Math.Clamp(PerlinNoise.Sample(_scale * u, _scale * u), 0f, 1f);
        return _range.Lerp(sample);
    }
}
