/*
 * Checks the arithmetic that scales one sprite to another and sizes a box collider to a sprite, on
 * renderers made in a bare engine host. The scaling tests give the target an odd scale first, so
 * that they can tell which axes are overwritten. The collider tests set a size or offset apart
 * from the defaults, to show which of the two each generator writes.
 */
using System.Numerics;
using EduTumbli.EduGames.Shared.SpriteFitting;
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Games.Tests.SpriteFitting;

/// <summary>The fit of a picture to a reference picture and of a hit area to a picture, from the sprites' own boxes.</summary>
public sealed class SpriteFittingTests
{
    /// <summary>
    /// A 2 × 1 target against the 1 × 1 reference has the ratios 1/2 and 1/1: "fit" takes the
    /// smaller, 0.5, then multiplies by the padding, 0.5 × 0.65 = 0.325. A 0.5 × 0.25 target is
    /// enlarged the same way, min(2, 4) = 2. A zero side would divide by zero, and the scale is
    /// then 1.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Fits => new()
    {
        // operation, padding, target width, target height, the scale it sets
        { "fit", 1f, 2f, 1f, 0.5f },
        { "fit", 0.65f, 2f, 1f, 0.325f },
        { "height", 1f, 2f, 1f, 1f },
        { "width", 1f, 2f, 1f, 0.5f },
        { "fit", 1f, 2f, 2f, 0.5f },
        { "fit", 1f, 0.5f, 0.25f, 2f },
        { "fit", 1f, 0f, 1f, 1f },
        { "height", 1f, 2f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_scaler_sets_the_scale_at_which_the_target_fits_the_reference_and_keeps_z(string operation, float padding, float width, float height, float scale)
    {
        using var host = new EngineHost();
        var target = Renderer(host, Sprite(width, height));
        // All three axes start away from the expected values, so a scale that was multiplied, kept
        // its sign or touched z would show up in the final comparison.
        target.Transform.LocalScale = new Vector3(-3f, 7f, 4f);
        var reference = Sprite(1f, 1f);

        switch (operation)
        {
            case "fit":
                SpriteScaler.FitInsideBounds(target, reference, padding);
                break;
            case "width":
                SpriteScaler.MatchWidth(target, reference);
                break;
            // The "height" rows land here; neither this nor the width case is given a padding.
            default:
                SpriteScaler.MatchHeight(target, reference);
                break;
        }

        // Replaced, not multiplied: a mirrored target comes out the right way round.
        Assert.Equal(new Vector3(scale, scale, 4f), target.Transform.LocalScale);
    }

    [Fact]
    public void A_missing_sprite_gives_the_scale_one_and_a_missing_target_changes_nothing()
    {
        using var host = new EngineHost();
        var target = Renderer(host, Sprite(2f, 1f));
        target.Transform.LocalScale = new Vector3(0.3f, 0.3f, 5f);

        // With no reference there is nothing to divide by, so x and y go from 0.3 to 1 while z
        // stays 5.
        SpriteScaler.FitInsideBounds(target, null);
        // With no target the call must simply return without throwing.
        SpriteScaler.FitInsideBounds(null, Sprite(1f, 1f));

        Assert.Equal(new Vector3(1f, 1f, 5f), target.Transform.LocalScale);
        // A missing sprite gives exactly 1, even though 0.5 is passed along with it.
        Assert.Equal(1f, SpriteScaler.GetScaleFactorToFit(null, Sprite(1f, 1f), 0.5f, true, true));
    }

    [Fact]
    public void The_scaled_collider_takes_the_sprite_size_times_the_unsigned_scale_and_keeps_its_offset()
    {
        using var host = new EngineHost();
        var renderer = Renderer(host, Sprite(1f, 1f));
        renderer.Transform.LocalScale = new Vector3(-2f, 3f, 1f);
        var collider = renderer.SceneObject.AddComponent<BoxCollider2D>();
        collider.Offset = new Vector2(0.25f, -0.5f);

        // The 1 × 1 sprite under scale (-2, 3) gives 1 × |-2| = 2 and 1 × |3| = 3; without the
        // absolute value a mirrored picture would get a negative width.
        SpriteColliderGenerator.GenerateColliderScaled(renderer, collider);

        Assert.Equal(new Vector2(2f, 3f), collider.Size);
        Assert.Equal(new Vector2(0.25f, -0.5f), collider.Offset);
    }

    [Fact]
    public void The_collider_of_a_sprite_pivoted_at_its_bottom_is_offset_half_its_height_upward()
    {
        using var host = new EngineHost();
        // The pivot is the renderer's origin, so with the pivot at the bottom edge the middle of a
        // sprite 3 high lies 3 / 2 = 1.5 above it.
        var renderer = Renderer(host, Sprite(2f, 3f, new Vector2(0.5f, 0f)));
        var collider = renderer.SceneObject.AddComponent<BoxCollider2D>();

        SpriteColliderGenerator.GenerateCollider(renderer, collider);
        // A missing renderer must leave the collider as the first call set it, which is why both
        // assertions come after this call.
        SpriteColliderGenerator.GenerateCollider(null, collider);

        Assert.Equal(new Vector2(2f, 3f), collider.Size);
        Assert.Equal(new Vector2(0f, 1.5f), collider.Offset);
    }

    private static SpriteRenderer Renderer(EngineHost host, Sprite sprite)
    {
        var renderer = host.CreateObject("Picture").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    /// <summary>A sprite of the given size in world units, a hundred pixels a unit.</summary>
    private static Sprite Sprite(float width, float height, Vector2? pivot = null) =>
        Tumbli.Engine.Rendering.Sprite.Create(new Texture2D(Math.Max(1, (int)(width * 100)), Math.Max(1, (int)(height * 100))), new Tumbli.Engine.Mathematics.Rect(0f, 0f, width * 100f, height * 100f), pivot ?? new Vector2(0.5f, 0.5f), 100f);
}
