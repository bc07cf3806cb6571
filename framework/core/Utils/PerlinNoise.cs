namespace Galvor.Core;

/// <summary>
/// Two-dimensional gradient noise, smooth in both coordinates, mostly within 0..1 around 0.5 (a
/// sample may stray slightly outside; callers clamp). The same point always gives the same value.
/// </summary>
public static class PerlinNoise
{
    private static readonly byte[] s_permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        xi &= 255;
        yi &= 255;
        var u = Fade(xf);
        var v = Fade(yf);
        var p = s_permutation;
        var aa = p[p[xi] + yi];
        var ab = p[p[xi] + yi + 1];
        var ba = p[p[xi + 1] + yi];
        var bb = p[p[xi + 1] + yi + 1];
        var x1 = Lerp(Gradient(aa, xf, yf), Gradient(ba, xf - 1f, yf), u);
        var x2 = Lerp(Gradient(ab, xf, yf - 1f), Gradient(bb, xf - 1f, yf - 1f), u);

        // The raw value lies within about ±0.71; scaled to span 0..1.
        return 0.5f + (Lerp(x1, x2, v) * 0.7071f);
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6f) - 15f)) + 10f);

    private static float Lerp(float a, float b, float t) => a + (t * (b - a));

    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };

    private static byte[] BuildPermutation()
    {
        // A fixed shuffle of 0..255 from a fixed seed, doubled so lookups need no wrap.
        var values = new byte[256];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = (byte)i;
        }

        new Random(20240521).Shuffle(values);
        var doubled = new byte[512];
        for (var i = 0; i < doubled.Length; i++)
        {
            doubled[i] = values[i & 255];
        }

        return doubled;
    }
}
