/*
 * Sets one coordinate of a body's position by writing back a copy that keeps the other.
 */
using Tumbli.Engine.Physics;

namespace Galvor.Core;

public static class RigidbodyExtension
{
    public static void SetX(this Rigidbody2D body, float x) => body.Position = body.Position with { X = x };

    public static void SetY(this Rigidbody2D body, float y) => body.Position = body.Position with { Y = y };
}
