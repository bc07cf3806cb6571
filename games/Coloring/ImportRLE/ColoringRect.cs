/*
 * Keeps a pixel box that is either given whole by its corners or grown from nothing, point by
 * point, through Expand, with HasValue telling an empty box from a one-pixel box at (0, 0).
 */
using System.Numerics;

namespace Galvor.Game.Coloring.ImportRLE;

/// <summary>An integer box of picture pixels with inclusive corners; pixel i covers [i, i + 1).</summary>
public sealed class ColoringRect
{
    public ColoringRect()
    {
    }

    public ColoringRect((int X, int Y) min, (int X, int Y) max) => (HasValue, Min, Max) = (true, min, max);

    public bool HasValue { get; private set; }

    public (int X, int Y) Min { get; private set; }

    public (int X, int Y) Max { get; private set; }

    /// <summary>
    /// Both corners belong to the box, hence the + 1: columns 3 to 5 give 5 - 3 + 1 = 3. HasValue
    /// is not consulted, so an empty box gives 1.
    /// </summary>
    public int Width => Max.X - Min.X + 1;

    public int Height => Max.Y - Min.Y + 1;

    public Vector2 Size => new(Max.X + 1 - Min.X, Max.Y + 1 - Min.Y);

    /// <summary>
    /// The far edge lies at Max + 1, so columns 3 to 5 span 3 to 6 and centre on 4.5.
    /// </summary>
    public Vector2 Center => new((Min.X + Max.X + 1) / 2f, (Min.Y + Max.Y + 1) / 2f);

    public static ColoringRect operator +(ColoringRect rect, (int X, int Y) offset)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return new ColoringRect((rect.Min.X + offset.X, rect.Min.Y + offset.Y), (rect.Max.X + offset.X, rect.Max.Y + offset.Y));
    }

    public static ColoringRect Add(ColoringRect rect, (int X, int Y) offset) => rect + offset;

    /// <summary>The first point sets both corners; later ones widen them.</summary>
    public void Expand((int X, int Y) point)
    {
        if (!HasValue)
        {
            (HasValue, Min, Max) = (true, point, point);
            return;
        }

        Min = (Math.Min(Min.X, point.X), Math.Min(Min.Y, point.Y));
        Max = (Math.Max(Max.X, point.X), Math.Max(Max.Y, point.Y));
    }
}
