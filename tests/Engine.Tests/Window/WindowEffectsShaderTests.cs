/*
 * Checks two effect shaders by reading their results back from render textures instead of from a
 * screenshot. The blur test sends a black and white edge through Row three times, changing the
 * direction or the scale, and compares pixels beside the edge. The view texture test puts quads
 * that share one material into the capture scene, runs a frame and reads the camera's target.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>The effect shaders on the GPU: the separable blur and the texture laid over the camera's view.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowEffectsShaderTests(VirtualDisplay display)
{
    private static readonly Color32 Black = new(0, 0, 0);
    private static readonly Color32 White = new(255, 255, 255);

    [Fact]
    public void A_blur_pass_spreads_an_edge_along_its_direction_only_and_farther_with_a_larger_scale()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        // Columns 0 to 15 are black and 16 to 31 white, so the edge lies between 15 and 16. The
        // four rows are identical, which gives a vertical blur nothing to mix.
        var edge = new Texture2D(32, 4) { FilterMode = FilterMode.Bilinear };
        for (var x = 0; x < 32; x++)
        {
            for (var y = 0; y < 4; y++)
            {
                edge.SetPixel32(x, y, x < 16 ? Black : White);
            }
        }

        edge.Apply();

        var alongX = Row(window, edge, 1f, 0f, 1f);
        var alongY = Row(window, edge, 0f, 1f, 1f);
        var wider = Row(window, edge, 1f, 0f, 2f);

        Assert.True(alongX[0].R < 3 && alongX[31].R > 252, $"the far pixels changed: {alongX[0]}, {alongX[31]}");
        // The two ranges mirror each other, 255 - 95 = 160 and 255 - 65 = 190, as a symmetric blur
        // lightens the black side as much as it darkens the white one.
        Assert.InRange(alongX[15].R, 65, 95);
        Assert.InRange(alongX[16].R, 160, 190);
        Assert.Equal((Black, White), (alongY[15], alongY[16]));
        Assert.True(wider[14].R > alongX[14].R + 30, $"scale 2 reaches {wider[14]} two pixels from the edge, scale 1 {alongX[14]}");
        Assert.False(host.Log.HasErrors);
    }

    [Fact]
    public void A_view_texture_shows_each_part_of_the_view_the_texel_at_that_place_whatever_the_quad()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var (_, target) = SceneBuilder.CaptureScene(host);
        // Point filtering keeps the two texels apart, so a pixel of the view is pure green or pure
        // magenta with no blend at the middle.
        var halves = new Texture2D(2, 1) { FilterMode = FilterMode.Point };
        halves.SetPixel32(0, 0, new Color32(0, 255, 0));
        halves.SetPixel32(1, 0, new Color32(255, 0, 255));
        halves.Apply();
        var material = new Material(Shaders.EffectsViewTexture);
        material.SetTexture("_AddTex", halves);

        // Two quads on the left half of the 4 × 2 view and one on the right (over the scene's red square), each a white sprite.
        Quad(host, material, new Vector3(-1.5f, 0.5f, -1f), 0.8f);
        Quad(host, material, new Vector3(-0.5f, -0.5f, -1f), 0.8f);
        Quad(host, material, new Vector3(1.5f, 0f, -1f), 0.8f);
        window.RunFrame(1f / 60f);
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);

        // The index is row * 40 + column, at 10 pixels a unit with row 0 at the bottom. The quad
        // at (-1.5, 0.5) is centred on column (-1.5 + 2) * 10 = 5 and row (0.5 + 1) * 10 = 15.
        Assert.Equal(new Color32(0, 255, 0), read.GetPixels32()[15 * 40 + 5]);
        Assert.Equal(new Color32(0, 255, 0), read.GetPixels32()[5 * 40 + 15]);
        Assert.Equal(new Color32(255, 0, 255), read.GetPixels32()[10 * 40 + 35]);
        // Column 20, row 2 is about (0, -0.8) in the world, away from the quads, so the scene's
        // own blue has to be left there.
        Assert.Equal(SceneBuilder.CaptureBlue, read.GetPixels32()[2 * 40 + 20]);
        Assert.False(host.Log.HasErrors);
    }

    // One blit of the edge through a blur material; the middle row read back.
    private static Color32[] Row(GameWindow window, Texture2D source, float directionX, float directionY, float scale)
    {
        var material = new Material(Shaders.EffectsBlur);
        material.SetFloat("_DirectionX", directionX);
        material.SetFloat("_DirectionY", directionY);
        material.SetFloat("_BlurScale", scale);
        // The same size as the edge texture, so each column read back stands for the source column
        // of the same number.
        var destination = new RenderTexture(32, 4);
        window.RenderSystem.Blit(source, destination, material);
        var read = new Texture2D(32, 4);
        destination.ReadPixels(read);
        // Row 2 of the four, elements 64 to 95; the end of the range is exclusive.
        return read.GetPixels32()[(2 * 32)..(3 * 32)];
    }

    private static void Quad(EngineHost host, Material material, Vector3 position, float size)
    {
        var quad = host.CreateObject("Quad");
        quad.Transform.Position = position;
        quad.Transform.LocalScale = new Vector3(size, size, 1f);
        var renderer = quad.AddComponent<SpriteRenderer>();
        renderer.Sprite = RenderTestHost.WhiteSprite();
        renderer.SharedMaterial = material;
    }
}
