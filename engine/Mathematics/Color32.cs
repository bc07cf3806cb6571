namespace Tumbli.Engine.Mathematics;

/// <summary>A colour of four bytes, the pixel format of textures.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
