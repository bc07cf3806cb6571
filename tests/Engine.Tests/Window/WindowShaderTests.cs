/*
 * Draws sprites with the masked shaders and the band fill in a real window and compares screenshot
 * pixels. The mask test runs once per shader and puts two masked squares side by side, one kept
 * inside its disc and one outside, both made by Masked. The band test leaves the scene and the
 * choice of sample points to BandFillFixture and supplies a way to read a pixel at a world
 * position.
 */
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Rendering.Raylib;
using Tumbli.Engine.Tests.Rendering;
using static Tumbli.TestKit.Support.WindowShots;

namespace Tumbli.Engine.Tests.Window;

/// <summary>
/// Sprite and text shaders on the GPU: the mask test the masked shaders share (one included piece of
/// GLSL), each keeping a sprite inside or outside a disc mask; and the band fill on its fixture
/// (<see cref="BandFillFixture"/>), as the software rasteriser's stand-in draws it too.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowShaderTests(VirtualDisplay display)
{
    private const int Width = 640;
    private const int Height = 480;
    private static readonly Color Background = new(0.1f, 0.1f, 0.3f, 1f);

    [Theory]
    [InlineData(Shaders.SpritesDefault)]
    [InlineData(Shaders.SpritesVertexColor)]
    [InlineData(Shaders.SpritesFillTexture)]
    [InlineData(Shaders.SpritesGridMix)]
    [InlineData(Shaders.TextDefault)]
    public void A_masked_shader_keeps_a_sprite_inside_or_outside_the_mask(string shader)
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, Height, Background);
        var material = new Material(shader);
        material.SetFloat(Shaders.MaskAlphaProperty, 1f);
        // The fill is solid white like the sprites, so a shader that samples it is held to the
        // same expected white as the others.
        material.SetTexture(Shaders.FillTextureProperty, TestTextures.Solid(4, 4, new Color32(255, 255, 255)));
        // The centres are 2.4 units apart and each square is 2 units wide, so the squares do not
        // overlap and neither disc, 0.8 in radius, reaches the other's square.
        var inside = Masked(host, material, new Vector3(-1.2f, 0f, 0f), SpriteMaskInteraction.VisibleInsideMask);
        var outside = Masked(host, material, new Vector3(1.2f, 0f, 0f), SpriteMaskInteraction.VisibleOutsideMask);

        window.RunFrame(FrameSeconds);
        // A slash in a shader's name would be read as a folder in the path, so it becomes a dash.
        var path = $"window-masked-{shader.Replace('/', '-')}.png";
        var shot = Shot(window, path);

        var white = new Color32(255, 255, 255);
        var background = Background.ToColor32();
        // Within the square's half width of 1 but about 1.27 units from the centre, so outside the
        // disc's radius of 0.8.
        var corner = new Vector3(-0.9f, 0.9f, 0f);
        // Checked before the pixels, so that a logged error is reported by its message and not as
        // a wrong colour.
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
        Assert.True(Near(PixelAt(shot, camera, inside), white, 40), $"{shader}: the middle of the inside-masked sprite is {PixelAt(shot, camera, inside)} ({path})");
        Assert.True(Near(PixelAt(shot, camera, inside + corner), background, 40), $"{shader}: the inside-masked sprite shows outside its mask ({path})");
        Assert.True(Near(PixelAt(shot, camera, outside), background, 40), $"{shader}: the outside-masked sprite shows inside its mask ({path})");
        Assert.True(Near(PixelAt(shot, camera, outside + corner), white, 40), $"{shader}: the corner of the outside-masked sprite is {PixelAt(shot, camera, outside + corner)} ({path})");
    }

    /// <summary>
    /// Each case pairs a fill level with the string that Seen must return for it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BandFillFixture.Levels), MemberType = typeof(BandFillFixture))]
    public void The_face_below_the_level_shows_the_band_it_lies_in_and_an_unfilled_band_keeps_the_face(float level, string expected)
    {
        display.Require();
        using var host = new EngineHost();
        using var window = new GameWindow(host, new GameWindowOptions { Width = Width, Height = Height, TargetFps = 0, Resizable = false });
        var camera = SceneBuilder.Camera(host, Height, Background);
        BandFillFixture.Add(host, level);

        window.RunFrame(FrameSeconds);
        var shot = Shot(window, $"window-band-fill-{level:0.00}.png");

        // Seen receives the pixel reader as a function, which keeps the fixture independent of the
        // window and of this camera.
        Assert.Equal(expected, BandFillFixture.Seen(world => PixelAt(shot, camera, world)));
        Assert.False(host.Log.HasErrors, string.Join("; ", host.Log.Entries.Select(e => e.Message)));
    }

    // A white two-unit square over a disc mask of 1.6 units at the same place.
    private static Vector3 Masked(EngineHost host, Material material, Vector3 at, SpriteMaskInteraction interaction)
    {
        // Each call makes its own mask beside its sprite, while the material is shared, so the
        // interaction mode is what sets the two sprites' results apart.
        var mask = host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Transform.Position = at;
        mask.Sprite = Sprite.Create(TestTextures.Disc(160));
        var sprite = host.CreateObject("Masked").AddComponent<SpriteRenderer>();
        sprite.Transform.Position = at;
        sprite.Sprite = Sprite.Create(TestTextures.Solid(200, 200, new Color32(255, 255, 255)));
        sprite.SharedMaterial = material;
        sprite.MaskInteraction = interaction;
        // Handed back so the caller can sample the shot at the sprite's centre and at offsets from
        // it.
        return at;
    }
}
