using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

/// <summary>
/// A band-fill quad of full coverage (every fragment is face), 2 × 4 units from y = -2 to 2, its fill
/// space a quarter a unit: four bands of one unit, rows red, green, blue and a fourth never filled,
/// the face white. The same fixture on the GPU and in the software rasteriser.
/// </summary>
public static class BandFillFixture
{
    public static readonly Color32 Red = new(255, 0, 0);
    public static readonly Color32 Green = new(0, 255, 0);
    public static readonly Color32 Blue = new(0, 0, 255);
    public static readonly Color32 Face = new(255, 255, 255);

    /// <summary>The cases: the fill level and the bands seen from the bottom.</summary>
    public static TheoryData<float, string> Levels => new()
    {
        { 0f, "face face face face" },
        { 0.25f, "red face face face" },
        { 0.5f, "red green face face" },
        { 0.6f, "red green face face" },
        { 1f, "red green blue face" },
    };

    public static void Add(EngineHost host, float level)
    {
        var bands = new Texture2D(2, 4) { FilterMode = FilterMode.Point };
        foreach (var (row, colour) in new[] { (0, Red), (1, Green), (2, Blue) })
        {
            bands.SetPixel32(0, row, colour);
            bands.SetPixel32(1, row, colour);
        }

        bands.Apply();
        var material = new Material(Shaders.TextBandFill) { MainTexture = TestTextures.Solid(4, 4, Face) };
        material.SetTexture(Shaders.FaceTextureProperty, bands);
        material.SetFloat(Shaders.FillLevelProperty, level);
        material.SetMatrix(Shaders.FillSpaceProperty, Matrix4x4.CreateTranslation(0f, 2f, 0f) * Matrix4x4.CreateScale(1f, 0.25f, 1f));
        var quad = host.CreateObject("Letter");
        quad.AddComponent<MeshFilter>().SharedMesh = new Mesh
        {
            Vertices = [new(-1f, -2f, 0f), new(1f, -2f, 0f), new(1f, 2f, 0f), new(-1f, 2f, 0f)],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        quad.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>The bands as seen: the colour in the middle of each, named, from the bottom.</summary>
    public static string Seen(Func<Vector3, Color32> pixelAt)
    {
        ArgumentNullException.ThrowIfNull(pixelAt);
        var names = new Dictionary<Color32, string> { [Red] = "red", [Green] = "green", [Blue] = "blue", [Face] = "face" };
        return string.Join(' ', Enumerable.Range(0, 4).Select(band =>
        {
            var pixel = pixelAt(new Vector3(0f, -1.5f + band, 0f));
            return names.FirstOrDefault(n => Near(n.Key, pixel)).Value ?? pixel.ToString();
        }));
    }

    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 30 && Math.Abs(a.G - b.G) <= 30 && Math.Abs(a.B - b.B) <= 30;
}
