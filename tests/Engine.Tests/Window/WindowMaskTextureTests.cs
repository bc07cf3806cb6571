using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// The window renderer's own targets live only while they are used: the mask texture is made when
/// a camera first draws masks, kept while masks are drawn, freed once none were for a while and made
/// again when they come back; a render texture is made at its first draw, freed when released and
/// made again at the next. Each draws the same after being made again.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowMaskTextureTests(VirtualDisplay display)
{
    private static readonly Color32 Yellow = new(255, 255, 0);
    private static readonly Color32 Green = new(0, 200, 0);
    private static readonly Color32 Black = new(0, 0, 0);

    [Fact]
    public void The_mask_texture_is_kept_while_masks_are_drawn_freed_when_they_go_and_made_again_when_they_come_back()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, 240, Color.Black);
        var (mask, inside, outside) = MaskedPair(host);
        window.RunFrame(1f / 60f);
        Assert.Equal(0, window.Backend.MaskTextures);

        Array.ForEach([mask, inside, outside], o => o.SetActive(true));
        WindowShots.Frames(window, RaylibRenderBackend.MaskIdleFrames + 5);
        Assert.Equal(1, window.Backend.MaskTextures);
        AssertMasked(WindowShots.Shot(window, "window-mask-texture-kept.png"), camera);

        mask.SetActive(false);
        WindowShots.Frames(window, RaylibRenderBackend.MaskIdleFrames);
        Assert.Equal(1, window.Backend.MaskTextures);
        WindowShots.Frames(window, 2);
        Assert.Equal(0, window.Backend.MaskTextures);

        // With no mask the sprite shown inside masks is hidden and the one shown outside them is whole.
        var unmasked = WindowShots.Shot(window, "window-mask-texture-gone.png");
        Assert.True(WindowShots.Near(Black, WindowShots.PixelAt(unmasked, camera, new Vector3(-0.4f, 0f, 0f)), 8));
        Assert.True(WindowShots.Near(Green, WindowShots.PixelAt(unmasked, camera, new Vector3(0.4f, 0f, 0f)), 8));

        mask.SetActive(true);
        window.RunFrame(1f / 60f);
        Assert.Equal(1, window.Backend.MaskTextures);
        AssertMasked(WindowShots.Shot(window, "window-mask-texture-again.png"), camera);
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void A_render_texture_is_made_at_its_first_draw_freed_when_released_and_made_again_the_same()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var (camera, target) = SceneBuilder.CaptureScene(host);
        camera.Enabled = false;
        window.RunFrame(1f / 60f);
        Assert.False(target.IsCreated);

        camera.Enabled = true;
        window.RunFrame(1f / 60f);
        Assert.True(target.IsCreated);
        var held = window.Backend.HeldTextures;
        AssertCaptured(target);

        camera.Enabled = false;
        target.Release();
        window.RunFrame(1f / 60f);
        Assert.False(target.IsCreated);
        Assert.Equal(held - 1, window.Backend.HeldTextures);

        camera.Enabled = true;
        window.RunFrame(1f / 60f);
        Assert.True(target.IsCreated);
        Assert.Equal(held, window.Backend.HeldTextures);
        AssertCaptured(target);
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
    }

    // A disc mask of 1.6 units across at the origin; a yellow band shown inside masks from the
    // disc's middle leftwards past its edge, a green one shown outside them rightwards; all hidden at first.
    private static (SceneObject Mask, SceneObject Inside, SceneObject Outside) MaskedPair(EngineHost host)
    {
        var mask = host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(TestTextures.Disc(160));
        var inside = Square(host, "Inside", new Vector3(-0.8f, 0f, 0f), Yellow, SpriteMaskInteraction.VisibleInsideMask);
        var outside = Square(host, "Outside", new Vector3(0.8f, 0f, 0f), Green, SpriteMaskInteraction.VisibleOutsideMask);
        Array.ForEach([mask.SceneObject, inside, outside], o => o.SetActive(false));
        return (mask.SceneObject, inside, outside);
    }

    private static SceneObject Square(EngineHost host, string name, Vector3 at, Color32 color, SpriteMaskInteraction interaction)
    {
        var renderer = host.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Transform.Position = at;
        renderer.Sprite = Sprite.Create(TestTextures.Solid(160, 240, color));
        renderer.MaskInteraction = interaction;
        return renderer.SceneObject;
    }

    // Inside the disc: yellow on its left, nothing of the green on its right; beyond it the other way round.
    private static void AssertMasked(RgbaImage shot, Camera camera)
    {
        var checks = new (Vector3 World, Color32 Expected)[]
        {
            (new Vector3(-0.4f, 0f, 0f), Yellow),
            (new Vector3(0.4f, 0f, 0f), Black),
            (new Vector3(-1.2f, 0f, 0f), Black),
            (new Vector3(1.2f, 0f, 0f), Green),
        };
        foreach (var (world, expected) in checks)
        {
            var pixel = WindowShots.PixelAt(shot, camera, world);
            Assert.True(WindowShots.Near(expected, pixel, 8), $"{world}: {pixel}, expected {expected}");
        }
    }

    private static void AssertCaptured(RenderTexture target)
    {
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);
        Assert.Equal(SceneBuilder.CaptureRed, read.GetPixels32()[10 * 40 + 30]);
        Assert.Equal(SceneBuilder.CaptureBlue, read.GetPixels32()[4 * 40 + 25]);
    }
}
