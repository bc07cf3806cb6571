/*
 * Draws a red picture through a real window, lets its pixels go after the upload and draws it
 * again. The first frame uploads the texture, which must then hold no pixels, so the second frame
 * has to draw from what the renderer kept. The screenshot is taken after that second frame, and
 * its pixel at the world origin must still be red.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>The window's renderer lets a picture's pixels go once it has uploaded them, and the picture still draws.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowDroppedPixelsTests(VirtualDisplay display)
{
    [Fact]
    public void A_drawn_picture_drops_its_pixels_and_still_draws()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, 240, Color.Black);
        var texture = TestTextures.Solid(100, 100, new Color32(255, 0, 0));
        // Taken while the texture still holds its pixels, because the callback below has to return
        // them later.
        var image = texture.ToImage();
        texture.DropPixelsOnceUploaded(() => image);
        host.CreateObject("Picture").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture);

        window.RunFrame(1f / 60f);
        Assert.False(texture.HoldsPixels);
        window.RunFrame(1f / 60f);

        var shot = WindowShots.Shot(window, "window-dropped-pixels.png");
        var centre = WindowShots.PixelAt(shot, camera, System.Numerics.Vector3.Zero);
        Assert.True(WindowShots.Near(new Color32(255, 0, 0), centre, 8), centre.ToString());
        Assert.False(host.Log.HasErrors);
    }
}
