using Galvor.Sdf.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Fx.Sprites;

/// <summary>
/// The float RGBA image of the sprites' distance-field family, which the coloring game's pixel grid uses too. All it
/// does is <see cref="RGBAImageBase{TImage}"/>'s; this type only says what its operations make and throw.
/// </summary>
public sealed class RGBAImage : RGBAImageBase<RGBAImage>
{
    protected override RGBAImage NewImage(int width, int height) => new(width, height);

    /// <exception cref="TransparentImageException">Thrown by the cropping paddings of an image with no pixel at or above the cutoff.</exception>
    protected override Exception NewTransparentImageException() => new TransparentImageException();

    /// <summary>Decodes PNG or JPEG bytes; bytes the decoder rejects give its placeholder image (and a logged error).</summary>
    public RGBAImage(byte[] pngBytes)
        : base(pngBytes)
    {
    }

    /// <summary>Copies a texture's pixels; the texture is left untouched.</summary>
    public RGBAImage(Texture2D texture)
        : base(texture)
    {
    }

    /// <summary>An image of that size, all pixels (0, 0, 0, 0).</summary>
    public RGBAImage(int width, int height)
        : base(width, height)
    {
    }
}
