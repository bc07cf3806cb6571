using System.Numerics;

namespace Tumbli.Engine.Mathematics;

/// <summary>An axis-aligned rectangle given by its lower-left corner and its size (y-up in world space).</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Zero => default;

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float XMin => MathF.Min(X, X + Width);
    public readonly float YMin => MathF.Min(Y, Y + Height);
    public readonly float XMax => MathF.Max(X, X + Width);
    public readonly float YMax => MathF.Max(Y, Y + Height);
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public readonly Vector2 Min => new(XMin, YMin);
    public readonly Vector2 Max => new(XMax, YMax);

    /// <summary>Inclusive at the lower edges, exclusive at the upper ones.</summary>
    public readonly bool Contains(Vector2 p) => p.X >= XMin && p.X < XMax && p.Y >= YMin && p.Y < YMax;

    public readonly bool Overlaps(Rect other) =>
        other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The point at normalised coordinates (0,0 = lower-left, 1,1 = upper-right).</summary>
    public readonly Vector2 NormalizedToPoint(Vector2 n) => new(X + Width * n.X, Y + Height * n.Y);

    public readonly Vector2 PointToNormalized(Vector2 p) => new(
        Width == 0f ? 0f : MathUtil.Clamp01((p.X - X) / Width),
        Height == 0f ? 0f : MathUtil.Clamp01((p.Y - Y) / Height));
}
