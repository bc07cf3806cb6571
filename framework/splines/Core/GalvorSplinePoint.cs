using System.Numerics;
using Tumbli.Engine.Core;

namespace Galvor.Splines.Core;

/// <summary>A control point of a spline with its handles, side widths and type.</summary>
public struct GalvorSplinePoint
{
    public Vector3 position;

    /// <summary>The texture coordinate here; it becomes the end coordinate of the adjacent pieces.</summary>
    public Vector2 uv;

    /// <summary>The outgoing handle, an offset from <see cref="position"/>.</summary>
    public Vector3 nextDirection;

    /// <summary>The incoming handle, an offset from <see cref="position"/>; read by free Bezier points only.</summary>
    public Vector3 prevDirection;

    public float widthLeft;
    public float widthRight;
    public GalvorSplinePointType type;

    public GalvorSplinePoint(Vector3 position, GalvorSplinePointType type)
    {
        this.position = position;
        this.type = type;
        uv = Vector2.Zero;
        nextDirection = Vector3.Zero;
        prevDirection = Vector3.Zero;
        widthLeft = 1f;
        widthRight = 1f;
    }

    /// <summary>
    /// The point mapped to world space. Handles are mapped as offsets between two mapped points, so they follow
    /// rotation and scale but not translation.
    /// </summary>
    public readonly GalvorSplinePoint Transform(Transform transform)
    {
        var copy = this;
        var p = transform.TransformPoint(position);
        copy.position = p;
        copy.nextDirection = transform.TransformPoint(position + nextDirection) - p;
        copy.prevDirection = transform.TransformPoint(position + prevDirection) - p;
        return copy;
    }
}
