using System.Numerics;

namespace Tumbli.Engine.Physics;

/// <summary>
/// A circle of <see cref="Radius"/> around the offset. Under a non-uniform scale it stays round,
/// with its radius scaled by the larger of the two scale factors.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>In local units (default 0.5); must be above 0.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                ReportRefused($"radius {value} must be finite and above 0");
                return;
            }

            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShape(WorldShape shape, Vector2 offset, in Matrix4x4 localToWorld)
    {
        var center = new Vector2((offset.X * localToWorld.M11) + (offset.Y * localToWorld.M21) + localToWorld.M41, (offset.X * localToWorld.M12) + (offset.Y * localToWorld.M22) + localToWorld.M42);
        var scaleX = new Vector2(localToWorld.M11, localToWorld.M12).Length();
        var scaleY = new Vector2(localToWorld.M21, localToWorld.M22).Length();
        shape.AddCircle(center, _radius * MathF.Max(scaleX, scaleY));
    }
}
