namespace Tumbli.Engine.Imaging;

/// <summary>
/// A decoded picture: 8-bit RGBA pixels, rows top to bottom as in image files.
/// </summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != checked(width * height * 4))
        {
            throw new ArgumentException($"{width} x {height} RGBA pixels need {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A bytes per pixel, the top row first.</summary>
    public byte[] Pixels { get; }
}
