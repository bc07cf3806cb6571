/*
 * Places sprites in a RenderTestHost, steps one frame and inspects the quads its backend recorded,
 * in world units and in uvs. The tests cover simple, flipped, sliced and tiled sprites, the cases
 * where nothing is drawn, and how Sprite.Create handles a destroyed texture or a rectangle that
 * leaves its texture. Expected numbers follow from pixels divided by pixels per unit, then scaled
 * and moved by the transform. The camera and the renderer's settings must be in place before Step,
 * because the quads are recorded during it.
 */
using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Tests.Rendering;

public sealed class SpriteRendererTests
{
    /// <summary>
    /// Decimal places for comparing single floats; AssertRect does the same for whole rectangles.
    /// </summary>
    private const int Precision = 4;

    [Fact]
    public void A_simple_sprite_covers_its_rectangle_around_the_pivot_scaled_by_its_transform()
    {
        using var t = new RenderTestHost();
        t.Camera();
        var texture = TestTextures.Solid(64, 32, new Color32(255, 255, 255));
        // The 40 × 20 px rectangle at 20 px per unit is 2 × 1 units, with the pivot 0.5 from the
        // left. Scaled by 2 in x it is 4 wide with 1 left of the pivot, so at position (1, 1) it
        // covers x 0..4 and y 1..2.
        var sprite = Sprite.Create(texture, new Rect(16, 0, 40, 20), new Vector2(0.25f, 0f), 20f);
        var renderer = t.Sprite("S", new Vector3(1f, 1f, 0f), sprite);
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        renderer.Color = Color.Red;

        t.Step();

        var quad = Assert.Single(t.Backend.OfKind(DrawCommandKind.Quad));
        AssertRect(new Rect(0f, 1f, 4f, 1f), quad.WorldRect);
        // The uvs are fractions of the whole texture: 16 / 64 = 0.25, 40 / 64 = 0.625 and 20 / 32
        // = 0.625.
        AssertRect(new Rect(0.25f, 0f, 0.625f, 0.625f), quad.Uv);
        Assert.Same(texture, quad.Texture);
        Assert.Equal(Color.Red, quad.Color);
        Assert.Equal(Shaders.SpritesDefault, quad.ShaderName);
        // The second argument is half the size: (2, 0.5) for a quad of 4 × 1.
        Assert.Equal(new Bounds(new Vector3(2f, 1.5f, 0f), new Vector3(2f, 0.5f, 0f)), renderer.Bounds);
    }

    /// <summary>
    /// A sprite faded out wholly under the plain sprite shader changes no pixel, so it is not drawn
    /// (the menu's faded veils were a full-screen draw a frame for the software renderer); a
    /// shader or property block that may read the alpha otherwise is drawn as before.
    /// </summary>
    [Theory]
    [InlineData(0f, null, false, false)]
    [InlineData(0.01f, null, false, true)]
    [InlineData(0f, Shaders.SpritesVertexColor, false, true)]
    [InlineData(0f, Shaders.SpritesPalette, false, true)]
    [InlineData(0f, null, true, true)]
    public void A_sprite_wholly_transparent_under_the_plain_shader_is_not_drawn(float alpha, string? shader, bool propertyBlock, bool drawn)
    {
        using var t = new RenderTestHost();
        t.Camera();
        var renderer = t.Sprite("Veil", Vector3.Zero);
        renderer.Color = Color.Black.WithAlpha(alpha);
        // A null shader leaves the renderer on its default material, the plain case that may be
        // skipped.
        if (shader is not null)
        {
            renderer.SharedMaterial = new Material(shader);
        }

        if (propertyBlock)
        {
            // The alpha is still 0 here, so the presence of the block alone must keep the sprite
            // drawn.
            var block = new MaterialPropertyBlock();
            block.SetFloat("_Fill", 1f);
            renderer.SetPropertyBlock(block);
        }

        t.Step();

        Assert.Equal(drawn ? ["Veil"] : [], t.DrawnNames());
    }

    /// <summary>
    /// The sprite is 1 × 1 unit with its pivot at (0.2, 0.1), so it spans x -0.2..0.8 and y
    /// -0.1..0.9. Mirroring about the pivot swaps and negates the ends: x becomes -0.8..0.2, and y
    /// becomes -0.9..0.1.
    /// </summary>
    [Theory]
    [InlineData(false, false, -0.2f, 0.8f)]
    [InlineData(true, false, -0.8f, 0.2f)]
    [InlineData(false, true, -0.2f, 0.8f)]
    public void Flips_mirror_about_the_pivot_and_carry_the_uvs_along(bool flipX, bool flipY, float xMin, float xMax)
    {
        using var t = new RenderTestHost();
        t.Camera();
        var sprite = Sprite.Create(TestTextures.Solid(100, 100, new Color32(255, 255, 255)), new Rect(0, 0, 100, 100), new Vector2(0.2f, 0.1f));
        var renderer = t.Sprite("S", Vector3.Zero, sprite);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;

        t.Step();

        var quad = Assert.Single(t.Backend.OfKind(DrawCommandKind.Quad));
        Assert.Equal(xMin, quad.WorldRect.XMin, Precision);
        Assert.Equal(xMax, quad.WorldRect.XMax, Precision);
        Assert.Equal(flipY ? -0.9f : -0.1f, quad.WorldRect.YMin, Precision);

        // The uv (0, 0) corner goes where the pivot-relative lower-left corner was mirrored to.
        Assert.Equal(flipX ? 0.2f : -0.2f, quad.Quad.BottomLeft.X, Precision);
        Assert.Equal(flipY ? 0.1f : -0.1f, quad.Quad.BottomLeft.Y, Precision);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_edges_and_centre_to_the_size()
    {
        using var t = new RenderTestHost();
        t.Camera();

        // 40 × 40 px with borders left 10, bottom 5, right 10, top 15; 10 px per unit; pivot at the lower-left.
        var sprite = Sprite.Create(TestTextures.Solid(40, 40, new Color32(255, 255, 255)), new Rect(0, 0, 40, 40), Vector2.Zero, 10f, new Vector4(10, 5, 10, 15));
        var renderer = t.Sprite("S", Vector3.Zero, sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // The borders keep their 1, 0.5, 1 and 1.5 units, which leaves a centre of 8 × 4 in the 10
        // × 6 size.
        renderer.Size = new Vector2(10f, 6f);

        t.Step();

        var quads = t.Backend.OfKind(DrawCommandKind.Quad).ToList();
        Assert.Equal(9, quads.Count);
        float[] xs = [0f, 1f, 9f, 10f];
        float[] ys = [0f, 0.5f, 4.5f, 6f];
        // The uv cuts stay at the border pixels whatever the size: 10 / 40 and 30 / 40 across, 5 /
        // 40 and 25 / 40 upwards.
        float[] us = [0f, 0.25f, 0.75f, 1f];
        float[] vs = [0f, 0.125f, 0.625f, 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // The quads are expected row by row from the bottom, left to right within a row.
                var quad = quads[row * 3 + col];
                AssertRect(Rect.MinMax(xs[col], ys[row], xs[col + 1], ys[row + 1]), quad.WorldRect);
                AssertRect(Rect.MinMax(us[col], vs[row], us[col + 1], vs[row + 1]), quad.Uv);
            }
        }

        Assert.Equal(new Rect(0f, 0f, 10f, 6f), renderer.LocalRect);
    }

    [Fact]
    public void A_sliced_sprite_smaller_than_its_borders_shrinks_them_in_proportion()
    {
        using var t = new RenderTestHost();
        t.Camera();
        // The border vector runs left, bottom, right, top, so the right border is three times the
        // left one.
        var sprite = Sprite.Create(TestTextures.Solid(40, 40, new Color32(255, 255, 255)), new Rect(0, 0, 40, 40), Vector2.Zero, 10f, new Vector4(10, 10, 30, 10));
        var renderer = t.Sprite("S", Vector3.Zero, sprite);
        renderer.DrawMode = SpriteDrawMode.Sliced;
        // Just the width is too small: its borders are scaled by 2 / (1 + 3) = 0.5, while the
        // height of 4 has room for both of its 1-unit borders. Several rows repeat the same
        // columns, hence the Distinct below.
        renderer.Size = new Vector2(2f, 4f);

        t.Step();

        // Left 1 and right 3 units in a width of 2: they become 0.5 and 1.5, and no centre column is left.
        var columns = t.Backend.OfKind(DrawCommandKind.Quad).Select(q => (q.WorldRect.XMin, q.WorldRect.XMax)).Distinct().ToList();
        Assert.Equal(2, columns.Count);
        Assert.Equal(0.5f, columns[0].XMax, Precision);
        Assert.Equal(2f, columns[1].XMax, Precision);
    }

    [Fact]
    public void A_tiled_sprite_repeats_its_centre_and_cuts_the_last_tile()
    {
        using var t = new RenderTestHost();
        t.Camera();

        // No border: the whole 10 × 10 px sprite (1 unit) repeats over 2.5 × 1 units.
        var sprite = Sprite.Create(TestTextures.Solid(10, 10, new Color32(255, 255, 255)), new Rect(0, 0, 10, 10), Vector2.Zero, 10f);
        var renderer = t.Sprite("S", Vector3.Zero, sprite);
        renderer.DrawMode = SpriteDrawMode.Tiled;
        // The width of 2.5 gives tiles at 0..1, 1..2 and 2..2.5.
        renderer.Size = new Vector2(2.5f, 1f);

        t.Step();

        var quads = t.Backend.OfKind(DrawCommandKind.Quad).ToList();
        Assert.Equal(3, quads.Count);
        AssertRect(new Rect(2f, 0f, 0.5f, 1f), quads[2].WorldRect);
        // The last tile shows the left half of the sprite at its normal scale; a squeezed tile
        // would have the full uv range.
        AssertRect(new Rect(0f, 0f, 0.5f, 1f), quads[2].Uv);
        AssertRect(new Rect(0f, 0f, 1f, 1f), quads[0].Uv);
    }

    [Fact]
    public void No_sprite_draws_nothing_and_a_destroyed_texture_s_sprite_is_rejected_with_a_placeholder()
    {
        using var t = new RenderTestHost();
        t.Camera();
        var renderer = t.Sprite("S", Vector3.Zero);
        // The helper gives the renderer a sprite, so it is taken away again to reach the empty
        // case.
        renderer.Sprite = null;

        t.Step();
        Assert.Empty(t.DrawnNames());

        var texture = TestTextures.Solid(4, 4, new Color32(1, 2, 3));
        // The texture is destroyed before Create sees it. Create still returns a usable sprite, on
        // a placeholder texture, and logs an error instead of throwing.
        texture.Destroy();
        var sprite = Sprite.Create(texture, new Rect(0, 0, 4, 4), Vector2.Zero);
        Assert.True(sprite.Texture.IsPlaceholder);
        Assert.Contains(t.Errors, e => e.Message.Contains("no texture", StringComparison.Ordinal));
    }

    /// <summary>
    /// The texture is 8 × 10. In the first case x -5..5 is cut to 0..5; in the second x 2..12 and y
    /// 3..13 are cut to 2..8 and 3..10, a size of 6 × 7. The third fits exactly and must pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 10f, 10f, 0f, 0f, 5f, 10f)]
    [InlineData(2f, 3f, 10f, 10f, 2f, 3f, 6f, 7f)]
    [InlineData(0f, 0f, 8f, 10f, 0f, 0f, 8f, 10f)]
    public void A_rectangle_outside_the_texture_is_clipped_and_logged(float x, float y, float w, float h, float ex, float ey, float ew, float eh)
    {
        using var t = new RenderTestHost();
        var sprite = Sprite.Create(TestTextures.Solid(8, 10, new Color32(1, 2, 3)), new Rect(x, y, w, h), Vector2.Zero);

        Assert.Equal(new Rect(ex, ey, ew, eh), sprite.Rect);
        // An error is expected exactly when the rectangle was changed, so a full-size one must
        // stay silent.
        Assert.Equal(sprite.Rect != new Rect(x, y, w, h), t.Errors.Any());
    }

    /// <summary>
    /// Compares all four edges with a tolerance, since scaling and dividing floats rarely gives
    /// exact values, and prints both rectangles on failure.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.XMin - actual.XMin) < 1e-4f && MathF.Abs(expected.YMin - actual.YMin) < 1e-4f
            && MathF.Abs(expected.XMax - actual.XMax) < 1e-4f && MathF.Abs(expected.YMax - actual.YMax) < 1e-4f,
            $"expected {expected}, got {actual}");
    }
}
