/*
 * Checks how sprite masks affect what is drawn, both as recorded commands and as screen pixels.
 * Each test builds a scene through RenderTestHost, runs one Step to render a frame, then reads the
 * backend. Clear commands are filtered out where the order of the rest matters.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class MaskTests
{
    private static readonly Color32 Yellow = new(255, 255, 0);
    private static readonly Color32 Black = new(0, 0, 0);

    // A 100 × 100 screen showing one unit; a disc mask fills it; a yellow square covers it all.
    [Theory]
    [InlineData(SpriteMaskInteraction.None, true, true)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, true, false)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, false, true)]
    public void Masked_sprites_show_inside_or_outside_the_mask_shape(SpriteMaskInteraction interaction, bool centreShows, bool cornerShows)
    {
        // ReadScreenPixel is used below, so the backend is asked to rasterise the screen as well
        // as record commands.
        using var t = new RenderTestHost(100, 100, rasterizeScreen: true);
        var camera = t.Camera();
        camera.OrthographicSize = 0.5f;
        camera.BackgroundColor = Color.Black;
        var mask = t.Host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Sprite = Sprite.Create(TestTextures.Disc(100));
        var square = t.Sprite("Square", Vector3.Zero);
        square.Color = Yellow.ToColor();
        square.MaskInteraction = interaction;

        t.Step();

        Assert.Equal(centreShows ? Yellow : Black, t.Backend.ReadScreenPixel(50, 50));
        // Pixel (3, 3) is about 66 pixels from the centre, beyond the disc's radius of 50 but
        // still under the square.
        Assert.Equal(cornerShows ? Yellow : Black, t.Backend.ReadScreenPixel(3, 3));
        var commands = t.Backend.Commands.Where(c => c.Kind != DrawCommandKind.Clear).ToList();
        // The mask is recorded even when the sprite ignores it; the interaction travels on the
        // quad's own command.
        Assert.Equal([DrawCommandKind.Mask, DrawCommandKind.Quad], commands.Select(c => c.Kind));
        Assert.Equal(interaction, commands[1].MaskInteraction);
    }

    [Fact]
    public void Masks_are_drawn_before_everything_else_whatever_their_order()
    {
        using var t = new RenderTestHost();
        t.Camera();
        // Sorted by order alone, Back at -5 would come before the mask at 10.
        t.Sprite("Back", Vector3.Zero).SortingOrder = -5;
        var mask = t.Host.CreateObject("Mask").AddComponent<SpriteMask>();
        mask.Sprite = RenderTestHost.WhiteSprite();
        mask.SortingOrder = 10;

        t.Step();

        Assert.Equal(["Mask", "Back"], t.Backend.Commands.Where(c => c.Kind != DrawCommandKind.Clear).Select(c => c.ObjectName));
    }

    [Theory]
    [InlineData(8f, 0f, SpriteMaskInteraction.None)]
    [InlineData(3f, 1f, SpriteMaskInteraction.VisibleInsideMask)]
    [InlineData(3f, 0f, SpriteMaskInteraction.VisibleOutsideMask)]
    public void A_material_s_stencil_settings_choose_the_mask_interaction(float comparison, float reference, SpriteMaskInteraction expected)
    {
        using var t = new RenderTestHost();
        t.Camera();
        var renderer = t.Sprite("Letter", Vector3.Zero);
        // The renderer's own MaskInteraction is left alone, so the result comes from these two
        // material values. With comparison 3 the reference decides, 1 for inside and 0 for
        // outside; comparison 8 with reference 0 gives no masking.
        renderer.Material.SetFloat("_StencilComp", comparison);
        renderer.Material.SetFloat("_Stencil", reference);

        t.Step();

        Assert.Equal(expected, Assert.Single(t.Backend.OfKind(DrawCommandKind.Quad)).MaskInteraction);
    }
}
