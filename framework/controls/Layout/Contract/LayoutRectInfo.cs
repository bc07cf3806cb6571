using System.Numerics;

namespace Galvor.Controls.Layout;

/// <summary>
/// The published rectangle of a layout element, in world units: the pivot's world point, the
/// element's world axes at its last build, its size and where the pivot lies inside it (0 to 1 from
/// left and bottom). The normalized point (u, v) lies at
/// <c>Position + AxisX · (u − Pivot.x) · Size.x + AxisY · (v − Pivot.y) · Size.y</c>.
/// </summary>
public readonly record struct LayoutRectInfo(Vector3 Position, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector2 Size, Vector2 Pivot)
{
    /// <summary>No axes: the rectangle of an element not yet built, which contains every point.</summary>
    public bool IsUnbuilt => AxisX == Vector3.Zero && AxisY == Vector3.Zero;

    /// <summary>The same point and axes, shrunk inward by the given edge offsets (world units); the division is not guarded.</summary>
    public LayoutRectInfo ApplyAlignOffset(Vector2 minAlignOffset, Vector2 maxAlignOffset)
    {
        var left = minAlignOffset.X - Pivot.X * Size.X;
        var right = (1f - Pivot.X) * Size.X - maxAlignOffset.X;
        var bottom = minAlignOffset.Y - Pivot.Y * Size.Y;
        var top = (1f - Pivot.Y) * Size.Y - maxAlignOffset.Y;
        var width = right - left;
        var height = top - bottom;
        return this with
        {
            Size = new Vector2(width, height),
            Pivot = new Vector2(-left / width, -bottom / height),
        };
    }

    public float GetLocalLeft() => -Pivot.X * Size.X;

    public float GetLocalRight() => (1f - Pivot.X) * Size.X;

    public float GetLocalBot() => -Pivot.Y * Size.Y;

    public float GetLocalTop() => (1f - Pivot.Y) * Size.Y;

    public Vector2 GetLocalCenter() => (new Vector2(0.5f) - Pivot) * Size;

    public Vector2 GetLocalAlign(Vector2 align) => (align - Pivot) * Size;

    public Vector3 GetWorldLeftAnchorPoint() => Position + AxisX * GetLocalLeft();

    public Vector3 GetWorldRightAnchorPoint() => Position + AxisX * GetLocalRight();

    public Vector3 GetWorldBotAnchorPoint() => Position + AxisY * GetLocalBot();

    public Vector3 GetWorldTopAnchorPoint() => Position + AxisY * GetLocalTop();

    /// <summary>The world point of the normalized point (align.x, align.y); z is ignored.</summary>
    public Vector3 GetWorldAlignPoint(Vector3 align) => GetWorldAlignPoint(align.X, align.Y);

    public Vector3 GetWorldAlignPoint(float ax, float ay, float az = 0f)
    {
        var local = GetLocalAlign(new Vector2(ax, ay));
        return Position + AxisX * local.X + AxisY * local.Y;
    }

    /// <summary>Whether the point, measured along the axes from the pivot, lies inside the rectangle widened by <paramref name="excess"/> on every side (edges included, depth not tested).</summary>
    public bool IncludeWorldPoint(Vector3 worldPoint, float excess)
    {
        var d = worldPoint - Position;
        var a = Vector3.Dot(d, AxisX);
        var b = Vector3.Dot(d, AxisY);
        return -excess - Pivot.X * Size.X <= a && a <= (1f - Pivot.X) * Size.X + excess
            && -excess - Pivot.Y * Size.Y <= b && b <= (1f - Pivot.Y) * Size.Y + excess;
    }
}
