/*
 * Does per-channel arithmetic on float colours and converts them to and from vectors, bytes and
 * hex text. The operators and LerpUnclamped treat alpha like any other channel and may leave 0..1.
 * Channels are clamped only on the way to bytes, so bright tints survive until then.
 */
using System.Globalization;
using System.Numerics;

namespace Tumbli.Engine.Mathematics;

/// <summary>A colour of four 32-bit float channels in 0..1 (values above 1 are allowed for bright tints).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.016f, 1f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathUtil.Clamp01(t);
        return LerpUnclamped(a, b, t);
    }

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha too, so halving an opaque colour also makes it half transparent; follow with
    /// WithAlpha to keep the opacity.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public Vector4 ToVector4() => new(R, G, B, A);
    public static Color FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Channels as bytes, clamped to 0..1 and rounded to the nearest step.</summary>
    public Color32 ToColor32() => new(ToByteRounded(R), ToByteRounded(G), ToByteRounded(B), ToByteRounded(A));

    /// <summary>
    /// Clamping comes first because the cast needs a value within 0..255. Ties round to even: 0.5
    /// gives 127.5, which becomes 128.
    /// </summary>
    private static byte ToByteRounded(float f) => (byte)MathF.Round(MathUtil.Clamp01(f) * 255f);

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Set before any check, so every failing return leaves white in the result.
        color = White;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var s = text[0] == '#' ? text.AsSpan(1) : text.AsSpan();
        if (s.Length == 3)
        {
            if (!TryHex(s.Slice(0, 1), out var r) || !TryHex(s.Slice(1, 1), out var g) || !TryHex(s.Slice(2, 1), out var b))
            {
                return false;
            }

            // Multiplying by 17 doubles the hex digit: "8" becomes 136, the same as "88", and "F"
            // becomes 255.
            color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, 1f);
            return true;
        }

        if (s.Length != 6 && s.Length != 8)
        {
            return false;
        }

        if (!TryHex(s.Slice(0, 2), out var rr) || !TryHex(s.Slice(2, 2), out var gg) || !TryHex(s.Slice(4, 2), out var bb))
        {
            return false;
        }

        // Six digits carry no alpha and stay opaque; only the eight-digit form overwrites this.
        var aa = 255;
        if (s.Length == 8 && !TryHex(s.Slice(6, 2), out aa))
        {
            return false;
        }

        color = new Color(rr / 255f, gg / 255f, bb / 255f, aa / 255f);
        return true;
    }

    /// <summary>
    /// This style alone allows no sign, spaces or "0x" prefix, so a slice such as "+1" fails
    /// instead of parsing.
    /// </summary>
    private static bool TryHex(ReadOnlySpan<char> s, out int value) =>
        int.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// The invariant culture keeps the decimal point a dot, apart from the commas between channels.
    /// </summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.###}, {G:0.###}, {B:0.###}, {A:0.###})");
}
