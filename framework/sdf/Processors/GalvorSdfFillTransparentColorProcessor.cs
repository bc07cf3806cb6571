using Galvor.Sdf.Core;
namespace Galvor.Sdf;

/// <summary>Bleeds the opaque colours into the transparent area so that filtering at the edge pulls in no foreign colour.</summary>
public sealed class GalvorSdfFillTransparentColorProcessor : GalvorSdfProcessor
{
    private readonly float _alphaCutoff;

    public GalvorSdfFillTransparentColorProcessor(float alphaCutoff)
    {
        _alphaCutoff = alphaCutoff;
    }

    public float alphaCutoff => _alphaCutoff;

    public override RGBAImage Process(RGBAImage image) => SdfImageOperations.FillTransparentColor(image, new FillPixelsImage(image, _alphaCutoff));
}
