/*
 * Turns soft alpha into a hard mask in a new image: at cutoff 0.5, alpha 0.49 becomes 0 and 0.5
 * becomes 1.
 */
using Galvor.Sdf.Core;
namespace Galvor.Sdf;

public sealed class GalvorSdfSolidAlphaProcessor : GalvorSdfProcessor
{
    private readonly float _alphaCutoff;

    public GalvorSdfSolidAlphaProcessor(float alphaCutoff)
    {
        _alphaCutoff = alphaCutoff;
    }

    public float alphaCutoff => _alphaCutoff;

    public override RGBAImage Process(RGBAImage image) => SdfImageOperations.SolidAlpha(image, _alphaCutoff);
}
