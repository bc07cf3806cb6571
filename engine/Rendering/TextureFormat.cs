namespace Tumbli.Engine.Rendering;

/// <summary>Pixel formats of textures. Pixels are kept as <see cref="Mathematics.Color32"/> whatever the format; the format says what the texture stores and uploads.</summary>
public enum TextureFormat
{
    RGBA32,

    /// <summary>Same pixels as <see cref="RGBA32"/>; kept as its own name because assets ask for it.</summary>
    ARGB32,

    /// <summary>Only alpha: colour channels read as white.</summary>
    Alpha8,
}
