namespace Tumbli.Engine.Physics;

/// <summary>
/// One convex piece of a collider's world shape: a slice of the shape's vertex and normal arrays.
/// A circle is one vertex with a radius; a polygon has three or more vertices, counter-clockwise,
/// each normal belonging to the edge that starts at the vertex of the same index.
/// </summary>
internal readonly record struct ShapePart(int Start, int Count, float Radius)
{
    public bool IsCircle => Count == 1;
}
