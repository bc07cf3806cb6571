using System.Globalization;
using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Galvor.Core;

/// <summary>Colour conversions; colours are four floats in 0..1, packed colours a byte per channel, red lowest.</summary>
public static class ColorExtension
{
    public static Color WithAlpha(this Color c, float a) => new(c.R, c.G, c.B, a);

    /// <summary>Multiplies the alpha by <paramref name="a"/>.</summary>
    public static Color Blend(this Color c, float a) => new(c.R, c.G, c.B, c.A * a);

    /// <summary>Clamps to 0..1, scales by 255 and truncates (0.999 gives 254).</summary>
    public static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f);

    /// <summary>Red in bits 0-7, green 8-15, blue 16-23, alpha 24-31.</summary>
    public static uint ToUInt32(this Color c) =>
        ToByte(c.R) | ((uint)ToByte(c.G) << 8) | ((uint)ToByte(c.B) << 16) | ((uint)ToByte(c.A) << 24);

    public static Color ToColor(this uint u) =>
        new((u & 0xFF) / 255f, ((u >> 8) & 0xFF) / 255f, ((u >> 16) & 0xFF) / 255f, ((u >> 24) & 0xFF) / 255f);

    /// <summary>"#RRGGBB" in upper-case hexadecimal; alpha is left out.</summary>
    public static string ToRGBHex(this Color c) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", ToByte(c.R), ToByte(c.G), ToByte(c.B));

    /// <summary>
    /// Varies hue, saturation and value by up to <paramref name="amount"/> (x, y, z) either way with
    /// three draws of the engine random, each clamped to 0..1 (the hue too); the alpha becomes 1.
    /// </summary>
    public static Color RandVariate(this Color c, Vector3 amount)
    {
        RgbToHsv(c, out var h, out var s, out var v);
        var r1 = EngineRandom.value;
        var r2 = EngineRandom.value;
        var r3 = EngineRandom.value;
        h = Math.Clamp(h + (amount.X * (1f - (2f * r1))), 0f, 1f);
        s = Math.Clamp(s + (amount.Y * (1f - (2f * r2))), 0f, 1f);
        v = Math.Clamp(v + (amount.Z * (1f - (2f * r3))), 0f, 1f);
        return HsvToRgb(h, s, v);
    }

    internal static void RgbToHsv(Color c, out float h, out float s, out float v)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        v = max;
        s = max > 0f ? delta / max : 0f;
        if (delta <= 0f)
        {
            h = 0f;
            return;
        }

        float sector;
        if (max == c.R)
        {
            sector = (c.G - c.B) / delta;
        }
        else if (max == c.G)
        {
            sector = 2f + ((c.B - c.R) / delta);
        }
        else
        {
            sector = 4f + ((c.R - c.G) / delta);
        }

        h = sector / 6f;
        if (h < 0f)
        {
            h += 1f;
        }
    }

    /// <summary>HSV to an opaque colour; channels are not clamped (values above 1 pass through).</summary>
    internal static Color HsvToRgb(float h, float s, float v)
    {
        if (s <= 0f)
        {
            return new Color(v, v, v, 1f);
        }

        var scaled = h * 6f;
        var sector = (int)MathF.Floor(scaled);
        var f = scaled - sector;
        var p = v * (1f - s);
        var q = v * (1f - (s * f));
        var t = v * (1f - (s * (1f - f)));
        return (((sector % 6) + 6) % 6) switch
        {
            0 => new Color(v, t, p, 1f),
            1 => new Color(q, v, p, 1f),
            2 => new Color(p, v, t, 1f),
            3 => new Color(p, q, v, 1f),
            4 => new Color(t, p, v, 1f),
            _ => new Color(v, p, q, 1f),
        };
    }
}
