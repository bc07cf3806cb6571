using Tumbli.Engine.Mathematics;

namespace Galvor.Sdf;

/// <summary>
/// Turns an image's alpha into a signed distance field: 0.5 on the shape's edge, rising towards 1 up to
/// <c>maxInside</c> pixels inside and falling towards 0 up to <c>maxOutside</c> pixels outside; the colours pass
/// through unchanged. Distances of 0 or below act as 1.
/// </summary>
public static class GalvorSdfGenerator
{
    public static RGBAImage Generate(RGBAImage source, int maxInside, int maxOutside, int postProcessDistance)
    {
        var image = new SdfImage(source, inverseAlpha: true);
        var maxDistance = Math.Max(1, postProcessDistance);
        Pass(image, maxDistance);
        var inScale = 1f / Math.Max(1, maxInside);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                image[x, y].CalcInAlpha(inScale);
            }
        }

        image.SetAlpha(source, inverseAlpha: false);
        Pass(image, maxDistance);
        var outScale = 1f / Math.Max(1, maxOutside);
        var result = new RGBAImage(source.width, source.height);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                var p = image[x, y];
                p.CalcOutAlpha(outScale);
                p.CalcResultAlpha();
                result[x, y] = new Color(p.sourceColor.R, p.sourceColor.G, p.sourceColor.B, p.resultAlpha);
            }
        }

        return result;
    }

    private static void Pass(SdfImage image, int maxDistance)
    {
        image.ComputeEdgeGradients();
        image.GenerateDistanceTransform();
        image.PostProcess(maxDistance);
    }
}
