using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>A convex piece as the geometry routines read it: one vertex (a circle's centre) or a counter-clockwise polygon, grown by a radius.</summary>
internal readonly ref struct ConvexView
{
    public ConvexView(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> normals, float radius)
    {
        Vertices = vertices;
        Normals = normals;
        Radius = radius;
    }

    public ReadOnlySpan<Vector2> Vertices { get; }

    public ReadOnlySpan<Vector2> Normals { get; }

    public float Radius { get; }

    public bool IsPoint => Vertices.Length == 1;
}
