using System.Numerics;

namespace Galvor.Game.Coloring.Core;

/// <summary>A box of a work grid: first column <see cref="X"/>, highest row <see cref="Y"/> (rows grow upward).</summary>
public readonly record struct LargestEmptyRect(int X, int Y, int Width, int Height);

/// <summary>A box's score and its tie-breaker.</summary>
public readonly record struct LargestEmptyRectSquare(float Square, float SortFactor)
{
    public static int Compare(LargestEmptyRectSquare a, LargestEmptyRectSquare b)
    {
        var bySquare = a.Square.CompareTo(b.Square);
        return bySquare != 0 ? Math.Sign(bySquare) : Math.Sign(a.SortFactor.CompareTo(b.SortFactor));
    }
}

public interface ILargestEmptyRectSquareCalc
{
    LargestEmptyRectSquare SquareFunction(LargestEmptyRect rect);
}

/// <summary>Scores a box by the area of the largest box of a fixed width-to-height shape inside it; of equal scores the wider box wins.</summary>
public sealed class LargestEmptyRectAspectSquareCalc(Vector2 aspect) : ILargestEmptyRectSquareCalc
{
    private readonly Vector2 _aspect = aspect;

    public LargestEmptyRectSquare SquareFunction(LargestEmptyRect rect)
    {
        if (rect.Width < 1 || rect.Height < 1)
        {
            return default;
        }

        var a = _aspect.X / _aspect.Y;
        var square = rect.Width / (float)rect.Height > a ? a * rect.Height * rect.Height : rect.Width * rect.Width / a;
        return new LargestEmptyRectSquare(square, rect.Width);
    }
}

/// <summary>The result of the title-box search: a box in picture pixels and the angle it is drawn at.</summary>
public sealed record ColoringRotationRect(ImportRLE.ColoringRect Rect, int Angle);
