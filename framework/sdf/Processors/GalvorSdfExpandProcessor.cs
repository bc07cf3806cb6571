using Galvor.Core;
using Galvor.Sdf.Core;
namespace Galvor.Sdf;

/// <summary>Adds a transparent border, optionally cropping to the opaque content first.</summary>
public sealed class GalvorSdfExpandProcessor : GalvorSdfProcessor
{
    private readonly float _alphaCutoff;
    private readonly int _expandSize;
    private readonly bool _crop;

    public GalvorSdfExpandProcessor(float alphaCutoff, int expandSize, bool crop)
    {
        _alphaCutoff = alphaCutoff;
        _expandSize = expandSize;
        _crop = crop;
    }

    public float alphaCutoff => _alphaCutoff;
    public int expandSize => _expandSize;
    public bool crop => _crop;

    /// <exception cref="TransparentImageException">Cropping an image with no pixel at or above the cutoff.</exception>
    public override RGBAImage Process(RGBAImage image) => Process(image, out _);

    public RGBAImage Process(RGBAImage image, out BoundsInt bounds) => SdfImageOperations.Expand(image, _alphaCutoff, _expandSize, _crop, out bounds);
}
