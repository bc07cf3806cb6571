using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// A collider's shape in world space: convex pieces and their box. Rebuilt only when the
/// collider's transform matrix or its shape settings changed; the arrays grow and are reused.
/// </summary>
internal sealed class WorldShape
{
    private Vector2[] _vertices = new Vector2[4];
    private Vector2[] _normals = new Vector2[4];
    private ShapePart[] _parts = new ShapePart[1];
    private int _vertexCount;

    public int PartCount { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    public bool IsEmpty => PartCount == 0;

    public ConvexView Part(int index)
    {
        var part = _parts[index];
        return new ConvexView(_vertices.AsSpan(part.Start, part.Count), _normals.AsSpan(part.Start, part.Count), part.Radius);
    }

    public void Clear()
    {
        PartCount = 0;
        _vertexCount = 0;
        Min = Vector2.Zero;
        Max = Vector2.Zero;
    }

    public void AddCircle(Vector2 center, float radius)
    {
        if (!(radius > 0f))
        {
            return;
        }

        var start = Reserve(1);
        _vertices[start] = center;
        _normals[start] = Vector2.Zero;
        AddPart(new ShapePart(start, 1, radius), center - new Vector2(radius), center + new Vector2(radius));
    }

    /// <summary>Adds a local convex outline (counter-clockwise) mapped by the world matrix; a mirroring matrix is rewound, a flattened outline is left out.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix4x4 m)
    {
        var count = local.Length;
        var start = Reserve(count);
        var mirrored = (m.M11 * m.M22) - (m.M12 * m.M21) < 0f;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < count; i++)
        {
            var p = local[mirrored ? count - 1 - i : i] + offset;
            var w = new Vector2((p.X * m.M11) + (p.Y * m.M21) + m.M41, (p.X * m.M12) + (p.Y * m.M22) + m.M42);
            _vertices[start + i] = w;
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }

        var area = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = _vertices[start + i];
            var b = _vertices[start + ((i + 1) % count)];
            area += (a.X * b.Y) - (b.X * a.Y);
            var edge = b - a;
            var length = edge.Length();
            _normals[start + i] = length > 0f ? new Vector2(edge.Y / length, -edge.X / length) : Vector2.Zero;
        }

        // A zero scale (a common start of a grow tween) leaves nothing to touch.
        if (!(area * 0.5f >= PolygonDecomposer.MinArea))
        {
            _vertexCount = start;
            return;
        }

        AddPart(new ShapePart(start, count, 0f), min, max);
    }

    private int Reserve(int count)
    {
        var start = _vertexCount;
        var needed = start + count;
        if (needed > _vertices.Length)
        {
            var size = Math.Max(needed, _vertices.Length * 2);
            Array.Resize(ref _vertices, size);
            Array.Resize(ref _normals, size);
        }

        _vertexCount = needed;
        return start;
    }

    private void AddPart(ShapePart part, Vector2 min, Vector2 max)
    {
        if (PartCount == _parts.Length)
        {
            Array.Resize(ref _parts, _parts.Length * 2);
        }

        _parts[PartCount] = part;
        Min = PartCount == 0 ? min : Vector2.Min(Min, min);
        Max = PartCount == 0 ? max : Vector2.Max(Max, max);
        PartCount++;
    }
}
