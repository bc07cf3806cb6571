using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;
using static Tumbli.Engine.Tests.Window.WindowShots;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// The band fill on the GPU, on a quad of full coverage (every fragment is face): four bands of one
/// unit each, filled from the bottom to the level, the rest in the face's own colour.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowBandFillShaderTests(VirtualDisplay display)
{
    private const int Width = 320;
    private const int Height = 600;
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Green = new(0, 255, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Face = new(255, 255, 255);

    [Theory]
    [InlineData(0f, "face face face face")]
    [InlineData(0.25f, "red face face face")]
    [InlineData(0.5f, "red green face face")]
    [InlineData(0.6f, "red green face face")]
    [InlineData(1f, "red green blue face")]
    public void The_face_below_the_level_shows_the_band_it_lies_in_and_an_unfilled_band_keeps_the_face(float level, string expected)
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, Height, new Color(0.1f, 0.1f, 0.3f, 1f));

        // Rows from the bottom: red, green, blue, and a fourth never filled (transparent black).
        var bands = new Texture2D(2, 4) { FilterMode = FilterMode.Point };
        foreach (var (row, colour) in new[] { (0, Red), (1, Green), (2, Blue) })
        {
            bands.SetPixel32(0, row, colour);
            bands.SetPixel32(1, row, colour);
        }

        bands.Apply();

        // A 2 × 4 unit quad from y = -2 to 2; its fill space runs from 0 at the bottom to 1 at the top, a quarter a band.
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

        window.RunFrame(FrameSeconds);
        var path = $"window-band-fill-{level:0.00}.png";
        var shot = Shot(window, path);

        var names = new Dictionary<Color32, string> { [Red] = "red", [Green] = "green", [Blue] = "blue", [Face] = "face" };
        var seen = string.Join(' ', Enumerable.Range(0, 4).Select(band =>
        {
            var pixel = PixelAt(shot, camera, new Vector3(0f, -1.5f + band, 0f));
            return names.FirstOrDefault(n => Near(n.Key, pixel, 30)).Value ?? pixel.ToString();
        }));
        Assert.Equal(expected, seen);
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
    }
}
