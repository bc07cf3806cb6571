using System.Numerics;

namespace Tumbli.Engine.Rendering;

/// <summary>
/// What the <see cref="Shaders.TextBandFill"/> shader does to a fragment's face colour, for the
/// software rasteriser of headless runs: below the fill level the band the fragment lies in, mixed
/// over the face by its alpha; above it the face as it is. Reads the same material properties.
/// </summary>
internal static class BandFillStandIn
{
    /// <summary>The face shading of the material, or null when it is not a band fill.</summary>
    public static Func<Vector3, Vector4, Vector4>? For(Material material)
    {
        if (material.Shader.Name != Shaders.TextBandFill || material.GetTexture(Shaders.FaceTextureProperty) is not Texture2D bands)
        {
            return null;
        }

        var level = material.GetFloat(Shaders.FillLevelProperty);
        var space = material.HasProperty(Shaders.FillSpaceProperty) ? material.GetMatrix(Shaders.FillSpaceProperty) : default;
        return (world, face) =>
        {
            var fill = Vector3.Transform(world, space).Y;
            if (fill >= level)
            {
                return face;
            }

            var row = Math.Clamp((int)MathF.Floor(fill * bands.Height), 0, bands.Height - 1);
            var band = bands.GetPixel(0, row).ToVector4();
            var rgb = Vector3.Lerp(new Vector3(face.X, face.Y, face.Z), new Vector3(band.X, band.Y, band.Z), band.W);
            return new Vector4(rgb, face.W);
        };
    }
}
