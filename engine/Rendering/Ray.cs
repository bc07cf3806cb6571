/*
 * Scales the direction once, on construction, so GetPoint can take its distance in the origin's
 * own units.
 */
using System.Numerics;

namespace Tumbli.Engine.Rendering;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/> (kept normalised).</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var length = direction.Length();
        // A zero vector stays zero rather than dividing into NaN, and GetPoint then gives Origin
        // for finite distances; (0, 3, 4) becomes (0, 0.6, 0.8).
        Direction = length > 0f ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
