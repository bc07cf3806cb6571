using System.Numerics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.Shared.SpriteFitting;

/// <summary>
/// Fits the box collider that catches taps and drags on a picture to the picture's sprite. A
/// missing renderer or collider changes nothing, and so does a renderer without a sprite.
/// </summary>
public static class SpriteColliderGenerator
{
    /// <summary>The collider takes the sprite's bounding box: its size and its centre as the offset.</summary>
    public static void GenerateCollider(SpriteRenderer? spriteRenderer, BoxCollider2D? collider)
    {
        if (Sprite(spriteRenderer, collider) is not { } sprite)
        {
            return;
        }

        var bounds = sprite.Bounds;
        collider!.Size = new Vector2(bounds.Extents.X * 2f, bounds.Extents.Y * 2f);
        collider.Offset = new Vector2(bounds.Center.X, bounds.Center.Y);
    }

    /// <summary>The collider takes the sprite's size times the renderer's own scale, whatever its sign; its offset stays.</summary>
    public static void GenerateColliderScaled(SpriteRenderer? spriteRenderer, BoxCollider2D? collider)
    {
        if (Sprite(spriteRenderer, collider) is not { } sprite)
        {
            return;
        }

        var size = sprite.Bounds.Size;
        var scale = spriteRenderer!.Transform.LocalScale;
        collider!.Size = new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
    }

    private static Sprite? Sprite(SpriteRenderer? renderer, BoxCollider2D? collider) =>
        renderer is null || renderer.IsDestroyed || collider is null || collider.IsDestroyed || renderer.Sprite is not { IsDestroyed: false } sprite ? null : sprite;
}
