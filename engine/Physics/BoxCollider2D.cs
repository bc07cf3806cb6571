using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset; it turns and scales with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units (default 1 × 1); both must be above 0.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!IsFinite(value) || value.X <= 0f || value.Y <= 0f)
            {
                ReportRefused($"size ({value.X}, {value.Y}) must be finite and above 0 on both axes");
                return;
            }

            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShape(WorldShape shape, Vector2 offset, in Matrix4x4 localToWorld)
    {
        var h = _size * 0.5f;
        Span<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        shape.AddPolygon(corners, offset, localToWorld);
    }
}
