using System.Globalization;
using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring.Core;

/// <summary>
/// A packed colour of the coloring pictures: R, G, B and A in one 32-bit value, R in the highest
/// byte. Made from a float colour it is premultiplied by its alpha and truncated, so every fully
/// transparent colour packs to 0; every comparison with a stored palette colour goes through that.
/// </summary>
public readonly record struct RGBAColor
{
    public RGBAColor(uint value) => Value = value;

    public RGBAColor(byte r, byte g, byte b, byte a) => Value = ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a;

    /// <summary>The premultiplied, truncated packing of a float colour.</summary>
    public RGBAColor(Color color)
        : this(Channel(color.R * color.A), Channel(color.G * color.A), Channel(color.B * color.A), Channel(color.A))
    {
    }

    public uint Value { get; }

    public byte R => (byte)(Value >> 24);

    public byte G => (byte)(Value >> 16);

    public byte B => (byte)(Value >> 8);

    public byte A => (byte)Value;

    /// <summary>The float colour of the four bytes; the premultiplication stays.</summary>
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public Color32 ToColor32() => new(R, G, B, A);

    /// <summary>The same colour with its alpha scaled by <paramref name="blend"/> / 255.</summary>
    public RGBAColor Blend(byte blend) => new(R, G, B, (byte)(A * blend / 255));

    public static float DistanceSqr(RGBAColor c1, RGBAColor c2)
    {
        int dr = c1.R - c2.R, dg = c1.G - c2.G, db = c1.B - c2.B, da = c1.A - c2.A;
        return (dr * dr) + (dg * dg) + (db * db) + (da * da);
    }

    public override string ToString() => Value.ToString("X8", CultureInfo.InvariantCulture);

    /// <summary>
    /// Truncated toward zero; a hair is added first so that a channel stored as byte / 255 comes back
    /// as that byte despite the float's rounding (0.5 · 255 still gives 127).
    /// </summary>
    private static byte Channel(float value) => (byte)((int)((value * 255f) + 1e-4f) & 0xFF);
}
