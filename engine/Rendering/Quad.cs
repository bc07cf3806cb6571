using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Rendering;

/// <summary>Four world-space corners of a drawn rectangle, counter-clockwise from the lower left.</summary>
public readonly record struct Quad(Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft)
{
    /// <summary>The x/y box around the corners.</summary>
    public Rect WorldRect
    {
        get
        {
            var minX = MathF.Min(MathF.Min(BottomLeft.X, BottomRight.X), MathF.Min(TopRight.X, TopLeft.X));
            var maxX = MathF.Max(MathF.Max(BottomLeft.X, BottomRight.X), MathF.Max(TopRight.X, TopLeft.X));
            var minY = MathF.Min(MathF.Min(BottomLeft.Y, BottomRight.Y), MathF.Min(TopRight.Y, TopLeft.Y));
            var maxY = MathF.Max(MathF.Max(BottomLeft.Y, BottomRight.Y), MathF.Max(TopRight.Y, TopLeft.Y));
            return Rect.MinMax(minX, minY, maxX, maxY);
        }
    }

    /// <summary>The local rectangle carried into world space by <paramref name="localToWorld"/>.</summary>
    public static Quad FromRect(Rect local, Matrix4x4 localToWorld, float z = 0f) => new(
        Vector3.Transform(new Vector3(local.XMin, local.YMin, z), localToWorld),
        Vector3.Transform(new Vector3(local.XMax, local.YMin, z), localToWorld),
        Vector3.Transform(new Vector3(local.XMax, local.YMax, z), localToWorld),
        Vector3.Transform(new Vector3(local.XMin, local.YMax, z), localToWorld));
}
