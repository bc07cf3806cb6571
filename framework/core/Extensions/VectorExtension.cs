/*
 * Each method builds a new vector from the given coordinates and the receiver's remaining ones, so
 * calls can be chained, as in v.WithX(1).WithZ(3), and a result that is not used is lost.
 */
using System.Numerics;

namespace Galvor.Core;

/// <summary>Copies of vectors with coordinates replaced; the input is not changed.</summary>
public static class VectorExtension
{
    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector3 WithXY(this Vector3 v, float x, float y) => new(x, y, v.Z);
}
