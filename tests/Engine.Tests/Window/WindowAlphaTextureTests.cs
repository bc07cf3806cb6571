/*
 * Draws an Alpha8 texture on the left and an RGBA twin on the right in a real window, then
 * compares the two halves of one screenshot pixel by pixel. Open picks the upload path before
 * anything is drawn, Pair makes the textures, and Show places them as sprites. Both tests draw a
 * pattern first, then overwrite a block with full alpha and draw again. The second shot is checked
 * against the twin and also against the first shot, since two textures that both failed to update
 * would still match.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// An Alpha8 texture, which the window's renderer uploads in one channel (or, without swizzles, two:
/// grey and alpha) rather than four, draws exactly as the same pixels in RGBA: side by side, tinted,
/// magnified with bilinear filtering, and again after some of its pixels change (the upload into the
/// texture it has), also when the changes go up as blocks of a texture that dropped its pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowAlphaTextureTests(VirtualDisplay display)
{
    /// <summary>
    /// At 100 pixels a unit, a side of 16 is drawn 16 * 8 / 100 = 1.28 units wide, so pictures
    /// centred at -1.5 and 1.5 don't overlap.
    /// </summary>
    private const int Scale = 8;
    private const float Apart = 1.5f;

    // One byte a pixel, or grey and alpha: the whole texture at once, or bands of 5 rows and a last of 1;
    // a side of 13, whose rows are not a multiple of four bytes.
    [Theory]
    [InlineData(true, 0, 16)]
    [InlineData(true, 0, 13)]
    [InlineData(false, 0, 16)]
    [InlineData(false, 16 * 5, 16)]
    [InlineData(false, 0, 13)]
    public void An_alpha_texture_draws_as_its_four_channel_twin(bool oneByte, int bandPixels, int size)
    {
        display.Require();
        using var host = new EngineHost();
        using var window = Open(host, oneByte, bandPixels);
        var camera = SceneBuilder.Camera(host, 240, new Color(0.1f, 0.1f, 0.3f));
        var (alpha, twin) = Pair(size);
        foreach (var texture in new[] { alpha, twin })
        {
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    // The colour is white throughout, so only alpha, the one channel Alpha8 holds,
                    // makes up the picture.
                    texture.SetPixel32(x, y, new Color32(255, 255, 255, Pattern(x, y)));
                }
            }

            texture.Apply();
        }

        Show(host, alpha, -Apart);
        Show(host, twin, Apart);
        window.RunFrame(1f / 60f);
        var name = $"window-alpha-texture-{(oneByte ? "one" : "two")}-{size}";
        var first = WindowShots.Shot(window, name + ".png");
        AssertSame(first, camera, size, name);

        var block = Enumerable.Repeat(new Color32(255, 255, 255, 255), 4 * 4).ToArray();
        // Pixels 2 to 5 both ways, clear of the edges, so the change is a part of the texture
        // rather than the whole.
        alpha.SetPixels32(2, 2, 4, 4, block);
        twin.SetPixels32(2, 2, 4, 4, block);
        alpha.Apply();
        twin.Apply();
        window.RunFrame(1f / 60f);
        var second = WindowShots.Shot(window, name + "-changed.png");
        AssertSame(second, camera, size, name + "-changed");
        // 4 is the middle of the block, which spans 2 to 6, so bilinear filtering mixes in only
        // opaque pixels there.
        AssertBlockShown(first, second, camera, size, 4f);
        Assert.False(host.Log.HasErrors);
    }

    // A texture that dropped its alpha once uploaded (a glyph page): blocks written afterwards go up alone, also an odd one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Blocks_written_after_the_alpha_is_dropped_draw_as_the_twin_s_pixels(bool oneByte)
    {
        const int size = 16;
        display.Require();
        using var host = new EngineHost();
        using var window = Open(host, oneByte, 0);
        var camera = SceneBuilder.Camera(host, 240, new Color(0.1f, 0.1f, 0.3f));
        var (alpha, twin) = Pair(size);
        var whole = new byte[size * size];
        for (var i = 0; i < whole.Length; i++)
        {
            whole[i] = Pattern(i % size, i / size);
            twin.SetPixel32(i % size, i / size, new Color32(255, 255, 255, whole[i]));
        }

        var reloads = 0;
        // Would be asked for the pixels again if the renderer needed them. It returns none and
        // counts the calls, so the check for 0 at the end shows that the blocks went up without a
        // reload.
        alpha.DropAlphaOnceUploaded(() =>
        {
            reloads++;
            return [];
        });
        // Written after the drop is set up, so these pixels are released once the first frame has
        // uploaded them. The bytes run row by row: index 18 is x = 2, y = 1.
        alpha.WriteAlphaBlock(0, 0, size, size, whole);
        twin.Apply();
        Show(host, alpha, -Apart);
        Show(host, twin, Apart);
        window.RunFrame(1f / 60f);
        Assert.False(alpha.HoldsPixels);
        var first = WindowShots.Shot(window, "window-alpha-blocks.png");
        AssertSame(first, camera, size, "window-alpha-blocks");

        // The second block is 3 wide, so its rows are not a multiple of four bytes. The alpha
        // texture gets no Apply for these writes; only the twin needs one.
        foreach (var (x, y, w, h) in new[] { (2, 2, 4, 4), (9, 5, 3, 2) })
        {
            alpha.WriteAlphaBlock(x, y, w, h, Enumerable.Repeat((byte)255, w * h).ToArray());
            twin.SetPixels32(x, y, w, h, Enumerable.Repeat(new Color32(255, 255, 255, 255), w * h).ToArray());
        }

        twin.Apply();
        window.RunFrame(1f / 60f);
        var second = WindowShots.Shot(window, "window-alpha-blocks-changed.png");
        AssertSame(second, camera, size, "window-alpha-blocks-changed");
        AssertBlockShown(first, second, camera, size, 4f);
        Assert.False(alpha.HoldsPixels);
        Assert.Equal(0, reloads);
        Assert.False(host.Log.HasErrors);
    }

    private static GameWindow Open(EngineHost host, bool oneByte, int bandPixels)
    {
        var window = new GameWindow(host, new GameWindowOptions { Width = 480, Height = 240, TargetFps = 0, Resizable = false });
        // Checked before the switch is set, so that the one-byte cases really run on that path.
        Assert.True(window.Backend.OneByteTextures, "this GL takes one-byte textures");
        window.Backend.OneByteTextures = oneByte;
        // 0 keeps the backend's own band size.
        if (bandPixels > 0)
        {
            window.Backend.GreyAlphaBandPixels = bandPixels;
        }

        return window;
    }

    private static (Texture2D Alpha, Texture2D Twin) Pair(int size) =>
        (new Texture2D(size, size, TextureFormat.Alpha8) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp },
         new Texture2D(size, size) { FilterMode = FilterMode.Bilinear, WrapMode = TextureWrapMode.Clamp });

    /// <summary>
    /// Varies along both axes, so a shifted, flipped or skewed upload shows. For sides up to 16 the
    /// result stays within 255: x = 15 gives 255 and y = 15 gives 75. Example: (4, 4) gives 68 ^ 20
    /// = 80, well short of the block's 255.
    /// </summary>
    private static byte Pattern(int x, int y) => (byte)((x * 17) ^ (y * 5));

    // The block at (at, at) changed what is drawn: the second upload reached the GPU.
    private static void AssertBlockShown(RgbaImage first, RgbaImage second, Camera camera, int size, float at)
    {
        // Turns a texture position into a world one, measured from the sprite's centre. For size
        // 16 and at = 4: (4 - 8) * 8 / 100 = -0.32, so x = -1.82 and y = -0.32.
        var inBlock = new Vector3(-Apart + ((at - (size / 2f)) * Scale / 100f), (at - (size / 2f)) * Scale / 100f, 0f);
        Assert.NotEqual(WindowShots.PixelAt(first, camera, inBlock), WindowShots.PixelAt(second, camera, inBlock));
        // Full alpha leaves the bare tint set in Show, 0.2, 0.8 and 0.4 of 255, with no background
        // mixed in.
        Assert.Equal(new Color32(51, 204, 102), WindowShots.PixelAt(second, camera, inBlock));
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

    private static void AssertSame(RgbaImage shot, Camera camera, int size, string file)
    {
        var left = camera.WorldToScreenPoint(new Vector3(-Apart, 0f, 0f));
        var right = camera.WorldToScreenPoint(new Vector3(Apart, 0f, 0f));
        var (lx, ly, rx) = ((int)MathF.Round(left.X), (int)MathF.Round(left.Y), (int)MathF.Round(right.X));
        // Half the drawn side plus a margin of 4 pixels, so that ink spilling past an edge is
        // compared too: 68 for a side of 16.
        var half = (size * Scale / 2) + 4;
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

                // The background's green is about 26 and the full tint's 204, so above 60 means
                // that the sprite left visible ink.
                inked += a.G > 60 ? 1 : 0;
            }
        }

        Assert.True(differing.Count == 0, $"{differing.Count} pixels differ ({file}), first {string.Join("; ", differing.Take(4))}");
        // Two empty halves would match perfectly, so a least amount of ink is asked for: over 512
        // pixels for a side of 16, out of 128 * 128 drawn.
        Assert.True(inked > size * Scale * 4, $"hardly anything drawn ({inked} px, {file})");
    }
}
