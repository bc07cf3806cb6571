using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// An Alpha8 texture, which the window's renderer uploads in two channels (grey and alpha) rather
/// than four, draws exactly as the same pixels in RGBA: side by side, tinted, magnified with
/// bilinear filtering, and again after some of its pixels change (the upload into the texture it has).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowAlphaTextureTests(VirtualDisplay display)
{
    private const int Size = 16;
    private const int Scale = 8;
    private const float Apart = 1.5f;

    // The renderer's band of rows: the whole texture at once, or bands of 5 rows and a last of 1.
    [Theory]
    [InlineData(0)]
    [InlineData(Size * 5)]
    public void An_alpha_texture_draws_as_its_four_channel_twin(int bandPixels)
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 480, Height = 240, TargetFps = 0, Resizable = false });
        if (bandPixels > 0)
        {
            window.Backend.GreyAlphaBandPixels = bandPixels;
        }

        var camera = SceneBuilder.Camera(host, 240, new Color(0.1f, 0.1f, 0.3f));
        var alpha = new Texture2D(Size, Size, TextureFormat.Alpha8) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        var twin = new Texture2D(Size, Size) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp };
        foreach (var texture in new[] { alpha, twin })
        {
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    texture.SetPixel32(x, y, new Color32(255, 255, 255, (byte)((x * 17) ^ (y * 5))));
                }
            }

            texture.Apply();
        }

        Show(host, alpha, -Apart);
        Show(host, twin, Apart);
        window.RunFrame(1f / 60f);
        var first = WindowShots.Shot(window, "window-alpha-texture.png");
        AssertSame(first, camera, "window-alpha-texture.png");

        var block = Enumerable.Repeat(new Color32(255, 255, 255, 255), 4 * 4).ToArray();
        alpha.SetPixels32(2, 2, 4, 4, block);
        twin.SetPixels32(2, 2, 4, 4, block);
        alpha.Apply();
        twin.Apply();
        window.RunFrame(1f / 60f);
        var second = WindowShots.Shot(window, "window-alpha-texture-changed.png");
        AssertSame(second, camera, "window-alpha-texture-changed.png");

        // The block changed what is drawn: the second upload reached the GPU.
        var inBlock = new Vector3(-Apart + ((4f - (Size / 2f)) * Scale / 100f), (4f - (Size / 2f)) * Scale / 100f, 0f);
        Assert.NotEqual(WindowShots.PixelAt(first, camera, inBlock), WindowShots.PixelAt(second, camera, inBlock));
        Assert.Equal(new Color32(51, 204, 102), WindowShots.PixelAt(second, camera, inBlock));
        Assert.False(host.Log.HasErrors);
    }

    private static void Show(EngineHost host, Texture2D texture, float x)
    {
        var picture = host.CreateObject(texture.Format.ToString());
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(texture);
        renderer.Color = new Color(0.2f, 0.8f, 0.4f);
        picture.Transform.Position = new Vector3(x, 0f, 0f);
        picture.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
    }

    private static void AssertSame(RgbaImage shot, Camera camera, string file)
    {
        var left = camera.WorldToScreenPoint(new Vector3(-Apart, 0f, 0f));
        var right = camera.WorldToScreenPoint(new Vector3(Apart, 0f, 0f));
        var (lx, ly, rx) = ((int)MathF.Round(left.X), (int)MathF.Round(left.Y), (int)MathF.Round(right.X));
        const int half = (Size * Scale / 2) + 4;
        var differing = new List<string>();
        var inked = 0;
        for (var dy = -half; dy < half; dy++)
        {
            for (var dx = -half; dx < half; dx++)
            {
                var a = WindowShots.PixelAt(shot, lx + dx, ly + dy);
                var b = WindowShots.PixelAt(shot, rx + dx, ly + dy);
                if (a != b)
                {
                    differing.Add($"({dx}, {dy}): {a} against {b}");
                }

                inked += a.G > 60 ? 1 : 0;
            }
        }

        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ ({file}), first {string.Join("; ", differing.Take(4))}");
        Assert.True(inked > Size * Scale * 4, $"hardly anything drawn ({inked} px, {file})");
    }
}
