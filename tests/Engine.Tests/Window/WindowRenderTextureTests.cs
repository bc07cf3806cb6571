/*
 * Fills render textures in three ways, by a camera, by Blit and by DrawTexture, and reads each
 * result back into a Texture2D. Pixels are looked up as row * width + column, with row 0 at the
 * bottom.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>Render textures on the GPU read back the same pixels as the recording backend gives headless.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRenderTextureTests(VirtualDisplay display)
{
    [Fact]
    public void A_camera_s_render_texture_drawn_textures_and_blits_read_back_in_place()
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = 320, Height = 240, TargetFps = 0, Resizable = false });
        var (_, target) = SceneBuilder.CaptureScene(host);

        window.RunFrame(1f / 60f);
        var read = new Texture2D(40, 20);
        target.ReadPixels(read);

        Assert.Equal(SceneBuilder.CaptureRed, read.GetPixels32()[10 * 40 + 30]);
        // This pixel and the next check straddle the square's lower edge: row 5 is red and row 4
        // just below it is blue.
        Assert.Equal(SceneBuilder.CaptureRed, read.GetPixels32()[5 * 40 + 25]);
        Assert.Equal(SceneBuilder.CaptureBlue, read.GetPixels32()[4 * 40 + 25]);
        Assert.Equal(SceneBuilder.CaptureBlue, read.GetPixels32()[10 * 40 + 35]);

        var small = new RenderTexture(4, 4);
        window.RenderSystem.Blit(TestTextures.Solid(1, 1, SceneBuilder.CaptureBlue), small);
        // The rectangle counts y from the top, so it covers columns 1 and 2 of the rows read back
        // as 3 and 2. Red at alpha 128 over blue leaves 128 red and 127 blue.
        window.RenderSystem.DrawTexture(small, new Rect(1f, 0f, 2f, 2f), TestTextures.Solid(2, 2, new Color32(255, 0, 0, 128)));
        var smallRead = new Texture2D(4, 4);
        small.ReadPixels(smallRead);

        Assert.True(Near(new Color32(128, 0, 127), smallRead.GetPixels32()[3 * 4 + 1]), smallRead.GetPixels32()[3 * 4 + 1].ToString());
        Assert.Equal(SceneBuilder.CaptureBlue, smallRead.GetPixels32()[1 * 4 + 1]);
        Assert.False(host.Log.HasErrors);
    }

    /// <summary>
    /// A difference of 2 leaves room for rounding in the blend; the unblended pixels are compared
    /// exactly.
    /// </summary>
    private static bool Near(Color32 a, Color32 b) => WindowShots.Near(a, b, 2);
}
