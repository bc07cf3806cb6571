namespace Galvor.Fx.Sprites.SdfPipeline;

/// <summary>
/// Turns an image's alpha into a signed distance field: 0.5 on the shape's edge, rising towards 1 up to
/// <c>maxInside</c> pixels inside and falling towards 0 up to <c>maxOutside</c> pixels outside; the colours pass
/// through unchanged. Distances of 0 or below act as 1.
/// </summary>
public static class GalvorSdfGenerator
{
    public static RGBAImage Generate(RGBAImage source, int maxInside, int maxOutside, int postProcessDistance) =>
        SdfImage.Generate(source, maxInside, maxOutside, postProcessDistance, static (image, inverseAlpha) => new SdfImage(image, inverseAlpha));
}
