using Galvor.Sdf.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Sdf;

/// <summary>The float RGBA image of this distance-field family (see <see cref="RGBAImageBase{TImage}"/>).</summary>
public sealed class RGBAImage : RGBAImageBase<RGBAImage>
{
    public RGBAImage(int width, int height)
        : base(width, height)
    {
    }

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

    protected override RGBAImage NewImage(int width, int height) => new(width, height);

    /// <exception cref="TransparentImageException">Thrown by the cropping paddings of an image with no pixel at or above the cutoff.</exception>
    protected override Exception NewTransparentImageException() => new TransparentImageException();
}
