namespace Tumbli.Engine.Rendering;

/// <summary>Pixel formats of textures. Pixels are kept as <see cref="Mathematics.Color32"/> whatever the format; the format says what the texture stores and uploads.</summary>
public enum TextureFormat
{
    RGBA32,

    /// <summary>Same pixels as <see cref="RGBA32"/>; only raw byte data comes in A, R, G, B order.</summary>
    ARGB32,

    /// <summary>Only alpha: colour channels read as white.</summary>
    Alpha8,
}
