/*
 * Searches a picture area for the best-scoring boxes that fit inside it, one winner for each score
 * function. Build fills a work grid, turns it for each angle and hands copies to MaxRectangle,
 * which grows column heights row by row and lets MaxHistogramRect score the boxes whose top is
 * that row. Winners from turned grids go back through InverseTransformRect and are then shifted
 * into picture coordinates. The work grid and the stack are shared by these steps, so one instance
 * must not run two builds at once.
 */
using Galvor.Game.Coloring.ImportRLE;

namespace Galvor.Game.Coloring.Core;

/// <summary>
/// Finds, for each score function, the best box wholly inside an area (optionally after turning the
/// area by a range of angles), by the maximal-rectangle method: per row a histogram of the heights
/// of inside cells, scanned with a stack.
/// </summary>
public sealed class LargestEmptyRectBuilder
{
    private readonly RGBAPaletteImage _image;
    private readonly AreaInfo _area;
    private readonly Stack<int> _maxHistStack = new();
    /// <summary>
    /// Indexed [row, column] from the bounds' minimum, 1 for a cell of the area and 0 for the rest.
    /// An area without bounds gives a 0 by 0 grid, in which no box is found.
    /// </summary>
    private readonly int[,] _workPixels;
    private readonly int _width;
    private readonly int _height;

    public LargestEmptyRectBuilder(RGBAPaletteImage image, AreaInfo area)
    {
        _image = image ?? throw new ArgumentNullException(nameof(image));
        _area = area ?? throw new ArgumentNullException(nameof(area));
        (_width, _height) = area.Bounds.HasValue ? (area.Bounds.Width, area.Bounds.Height) : (0, 0);
        _workPixels = new int[_height, _width];
    }

    public ColoringRotationRect[] Build(ILargestEmptyRectSquareCalc[] squareCalc) => Build((0, 0), 1, squareCalc);

    /// <param name="rotation">The angles tried, min to max in degrees.</param>
    /// <param name="step">The step between angles; positive.</param>
    /// <param name="squareCalc">The score functions, a best box for each.</param>
    public ColoringRotationRect[] Build((int Min, int Max) rotation, int step, ILargestEmptyRectSquareCalc[] squareCalc)
    {
        ArgumentNullException.ThrowIfNull(squareCalc);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        FillWorkPixels();
        var best = new (LargestEmptyRect Rect, LargestEmptyRectSquare Square, int Angle)[squareCalc.Length];
        for (var angle = rotation.Min; angle <= rotation.Max; angle += step)
        {
            var radians = angle * 0.017453292f;
            var (cos, sin) = (MathF.Cos(radians), MathF.Sin(radians));
            // Size of the upright box around the turned area: 100 by 50 at 30 degrees needs about
            // 112 by 93. The cosine is used with its sign, so angles must stay within -90 to 90.
            var tw = (_width * cos) + (_height * MathF.Abs(sin));
            var th = (_width * MathF.Abs(sin)) + (_height * cos);
            var grid = angle == 0 ? (int[,])_workPixels.Clone() : Transform(cos, sin, tw, th);
            for (var i = 0; i < squareCalc.Length; i++)
            {
                // MaxRectangle overwrites its grid with heights, so each score function needs a
                // fresh copy.
                var copy = (int[,])grid.Clone();
                var (rect, square) = MaxRectangle(copy, squareCalc[i]);
                if (angle != 0)
                {
                    rect = InverseTransformRect(rect, cos, sin, tw, th);
                }

                // On a full tie the earlier angle stays, and a box with zero score and zero
                // tie-breaker does not displace the empty default.
                if (square.Square > best[i].Square.Square || (square.Square == best[i].Square.Square && square.SortFactor > best[i].Square.SortFactor))
                {
                    best[i] = (rect, square, angle);
                }
            }
        }

        var min = _area.Bounds.Min;
        // Y is the highest row and both corners are inclusive: X 2, Y 5, width 4, height 3 gives
        // (2, 3) to (5, 5) before the bounds' minimum is added.
        return [.. best.Select(b => new ColoringRotationRect(
            new ColoringRect((b.Rect.X + min.X, b.Rect.Y - b.Rect.Height + 1 + min.Y), (b.Rect.X + b.Rect.Width - 1 + min.X, b.Rect.Y + min.Y)),
            b.Angle))];
    }

    /// <summary>The best box of a grid of 1 (inside) and 0 cells; the grid becomes column heights in place.</summary>
    internal (LargestEmptyRect Rect, LargestEmptyRectSquare Square) MaxRectangle(int[,] grid, ILargestEmptyRectSquareCalc score)
    {
        int rows = grid.GetLength(0), cols = grid.GetLength(1);
        if (rows == 0)
        {
            return default;
        }

        var best = MaxHistogramRect(0, cols, grid, score);
        for (var r = 1; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                if (grid[r, c] == 1)
                {
                    // Extends the unbroken run of inside cells ending at this row: a column of 1,
                    // 1, 0, 1 becomes 1, 2, 0, 1. Row 0 needs no pass, as its cells already are
                    // heights.
                    grid[r, c] = 1 + grid[r - 1, c];
                }
            }

            var candidate = MaxHistogramRect(r, cols, grid, score);
            if (candidate.Square.Square > best.Square.Square || (candidate.Square.Square == best.Square.Square && candidate.Square.SortFactor > best.Square.SortFactor))
            {
                best = candidate;
            }
        }

        return best;
    }

    private (LargestEmptyRect Rect, LargestEmptyRectSquare Square) MaxHistogramRect(int row, int cols, int[,] heights, ILargestEmptyRectSquareCalc score)
    {
        _maxHistStack.Clear();
        (LargestEmptyRect Rect, LargestEmptyRectSquare Square) best = default;
        for (var i = 0; i <= cols; i++)
        {
            // Heights on the stack never fall from bottom to top, so a lower column, or the end of
            // the row, closes the taller ones. Heights 2, 1, 2 give a box 1 wide and 2 high at
            // column 0, the same at column 2, then one 3 wide and 1 high.
            while (_maxHistStack.Count > 0 && (i == cols || heights[row, _maxHistStack.Peek()] > heights[row, i]))
            {
                var height = heights[row, _maxHistStack.Pop()];
                var start = _maxHistStack.Count == 0 ? 0 : _maxHistStack.Peek() + 1;
                var rect = new LargestEmptyRect(start, row, i - start, height);
                var square = score.SquareFunction(rect);
                if (square.Square > best.Square.Square || (square.Square == best.Square.Square && square.SortFactor >= best.Square.SortFactor))
                {
                    best = (rect, square);
                }
            }

            if (i < cols)
            {
                _maxHistStack.Push(i);
            }
        }

        return best;
    }

    private void FillWorkPixels()
    {
        var min = _area.Bounds.Min;
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                _workPixels[y, x] = _image[x + min.X, y + min.Y] == _area.Id ? 1 : 0;
            }
        }
    }

    /// <summary>
    /// Walks the turned grid and looks up the source cell for each target cell, so rounding cannot
    /// leave target cells unset; those that fall outside the bounds become 0.
    /// </summary>
    private int[,] Transform(float cos, float sin, float tw, float th)
    {
        int cols = (int)MathF.Round(tw, MidpointRounding.ToEven), rows = (int)MathF.Round(th, MidpointRounding.ToEven);
        var grid = new int[rows, cols];
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                float e = c - (tw / 2f), f = r - (th / 2f);
                var sx = (int)MathF.Round((e * cos) - (f * sin) + (_width / 2f), MidpointRounding.ToEven);
                var sy = (int)MathF.Round((e * sin) + (f * cos) + (_height / 2f), MidpointRounding.ToEven);
                grid[r, c] = sx >= 0 && sx < _width && sy >= 0 && sy < _height ? _workPixels[sy, sx] : 0;
            }
        }

        return grid;
    }

    /// <summary>
    /// Turns only the box's centre back and keeps its size, so the result matches the cells found
    /// only when drawn at the stored angle. Y is the top row, hence half the height comes off to
    /// reach the centre and is added again at the end.
    /// </summary>
    private LargestEmptyRect InverseTransformRect(LargestEmptyRect rect, float cos, float sin, float tw, float th)
    {
        var cx = rect.X + (rect.Width / 2f) - (tw / 2f);
        var cy = rect.Y - (rect.Height / 2f) - (th / 2f);
        var x = (int)MathF.Round((cx * cos) - (cy * sin) + (_width / 2f) - (rect.Width / 2f), MidpointRounding.ToEven);
        var y = (int)MathF.Round((cx * sin) + (cy * cos) + (_height / 2f) + (rect.Height / 2f), MidpointRounding.ToEven);
        return rect with { X = x, Y = y };
    }
}
