using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Particles;

/// <summary>
/// Colours along 0..1, blended linearly between keys and held before the first and after the last.
/// Without keys it reads white, so as a multiplier it changes nothing.
/// </summary>
public sealed class Gradient
{
    private readonly List<(float Time, Color Color)> _keys = [];

    public Gradient()
    {
    }

    public Gradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        foreach (var (time, color) in keys)
        {
            AddKey(time, color);
        }
    }

    public int KeyCount => _keys.Count;

    /// <summary>A two-key gradient from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Gradient FromTo(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>Adds a key; keys stay sorted by time (a key at a time already used goes after it).</summary>
    public void AddKey(float time, Color color)
    {
        time = Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, 1f);
        var at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > time)
        {
            at--;
        }

        _keys.Insert(at, (time, color));
    }

    public Color Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return Color.White;
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < count; i++)
        {
            var (t1, c1) = _keys[i];
            if (time <= t1)
            {
                var (t0, c0) = _keys[i - 1];
                return t1 > t0 ? Color.LerpUnclamped(c0, c1, (time - t0) / (t1 - t0)) : c1;
            }
        }

        return _keys[^1].Color;
    }
}
