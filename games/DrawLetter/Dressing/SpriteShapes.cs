/*
 * Replaces a collider's paths with a sprite's physics outlines, read one at a time through one
 * reused point list.
 */
using System.Numerics;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>Copies a sprite's physics outlines into a polygon collider, one path per outline.</summary>
public static class SpriteShapes
{
    public static void CopyTo(Sprite sprite, PolygonCollider2D collider)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(collider);
        var count = sprite.GetPhysicsShapeCount();
        // Set before the loop so each index has its path; a sprite without outlines leaves zero
        // paths.
        collider.PathCount = count;
        var points = new List<Vector2>();
        for (var i = 0; i < count; i++)
        {
            sprite.GetPhysicsShape(i, points);
            collider.SetPath(i, points);
        }
    }
}
