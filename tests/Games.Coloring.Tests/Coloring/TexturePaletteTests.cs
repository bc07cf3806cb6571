/*
 * Covers GalvorColoring, where each pixel names an area and each area has one colour in a Palette.
 * Picture builds the small image shared by the first two tests; the last makes its own to check
 * the created textures and their joint removal.
 */
using System.Numerics;
using Galvor.Game.Coloring;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Games.Tests.Coloring;

/// <summary>The older texture-palette pictures: areas clear at first, a tap shows one texel, the full-colour texture.</summary>
public sealed class TexturePaletteTests
{
    private static GalvorColoring Picture()
    {
        var coloring = new GalvorColoring();
        // Indexed by column, then row; cells left unset stay 0, the background.
        var pixels = new int[4, 2];
        (pixels[1, 0], pixels[2, 0], pixels[2, 1]) = (1, 2, 2);
        coloring.SetImage(4, 2, pixels, [new Color(0.5f, 0.5f, 0.5f, 0.5f), Color.Red, Color.Blue]);
        return coloring;
    }

    [Fact]
    public void A_cleared_palette_keeps_the_background_and_fills_texel_by_texel_until_full()
    {
        var palette = Picture().CreatePalette();
        palette.Clear();
        // Clearing leaves the background's alpha of 0.5, which is 128 as a byte, and sets only the
        // areas to 0.
        Assert.Equal([128, 0, 0], palette.Colors.Select(c => (int)c.A));
        Assert.False(palette.IsFull());

        palette.SetAlpha(1, 255);
        var texels = palette.Texture.GetPixels32();
        Assert.Equal(new Color32(255, 0, 0, 255), texels[1]);
        Assert.Equal(0, texels[2].A);
        palette.SetAlpha(2, 255);
        Assert.True(palette.IsFull());
        // The background does not count towards fullness, so a palette with nothing else is full
        // even at alpha 0.
        Assert.True(new Palette([new Color32(1, 2, 3, 0)]).IsFull());
    }

    [Fact]
    public void Points_map_to_areas_from_the_middle_and_the_background_is_no_area()
    {
        var coloring = Picture();

        // The origin is the middle of the 4 × 2 image, at 100 pixels a unit, so it falls on pixel
        // (2, 1). At -0.005 the position is (1.5, 0.5), pixel (1, 0); at x = -0.015 it is column
        // 0, background; at 0.03 it is column 5, outside.
        Assert.Equal(2, coloring.GetArea(Vector2.Zero)!.Id);
        Assert.Equal(1, coloring.GetArea(new Vector2(-0.005f, -0.005f))!.Id);
        Assert.Null(coloring.GetArea(new Vector2(-0.015f, -0.005f)));
        Assert.Null(coloring.GetArea(new Vector2(0.03f, 0f)));
    }

    [Fact]
    public void The_full_colour_texture_shows_each_pixels_area_and_everything_made_is_destroyed_together()
    {
        var coloring = new GalvorColoring();
        coloring.SetImage(2, 1, new int[,] { { 0 }, { 1 } }, [Color.Green, Color.Red]);

        var texture = coloring.CreateFullColorTexture();
        coloring.CreateCreateIndexedSprite();

        Assert.Equal([Color.Green.ToColor32(), Color.Red.ToColor32()], texture.GetPixels32());
        // Counts the objects made, not the calls: the two calls above leave three to destroy.
        Assert.Equal(3, coloring.CreatedCount);
        coloring.DestroyCreatedAssets();
        Assert.Equal(0, coloring.CreatedCount);
        Assert.True(texture.IsDestroyed);
    }
}
