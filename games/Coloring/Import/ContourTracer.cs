/*
 * Finds the borders of an image's solid pixels and hands them out as point lists placed around a
 * pivot. Trace sets the scale and offset and runs a fresh Walker: Scan looks for a border not yet
 * walked, TraceOutline follows it back to its start, Encode classes each look at the neighbours
 * and stacks the bends, and Smooth removes points on nearly straight runs. GetPath then reads the
 * finished stacks, so it has to follow Trace, and the next Trace overwrites them.
 */
using System.Numerics;
using Galvor.Sdf;

namespace Galvor.Game.Coloring;

/// <summary>The tracer's two tuning values: the gap of short zigzags dropped and the straightness at which points merge.</summary>
public sealed class Outliner
{
    public int GapLength { get; set; } = 3;

    /// <summary>
    /// Smooth compares such a value with the cosine of the angle between two runs: 0.99 merges
    /// bends under about 8 degrees, and a higher value keeps more points.
    /// </summary>
    public float Product { get; set; } = 0.99f;
}

/// <summary>
/// Turns the opaque regions of an image into closed outlines in world units: a walker goes round
/// the border pixels of every region looking at two pairs of neighbours a step, keeps only the
/// points where the outline bends, drops zigzags shorter than the gap and merges nearly straight
/// runs. An outline's points come out last found first.
/// </summary>
public sealed class ContourTracer
{
    /// <summary>
    /// A pool that is refilled from one trace to the next: the first PathCount stacks belong to the
    /// latest trace, and stacks past them are leftovers.
    /// </summary>
    private readonly List<Stack<(int X, int Y)>> _pixelPaths = [];

    public int PathCount { get; private set; }

    public float PointMultiplier { get; private set; }

    public Vector2 PointOffset { get; private set; }

    /// <summary>
    /// The numbers run clockwise with y upward (Front is +y, Right is +x), and Turn does arithmetic
    /// on them, so their order must stay.
    /// </summary>
    public enum Direction
    {
        Front = 0,
        Right = 1,
        Rear = 2,
        Left = 3,
    }

    /// <summary>
    /// What a look at two neighbours found: Inner is a solid diagonal with the side pixel next to
    /// it solid too, InnerOuter a diagonal touching by its corner alone, Straight the side pixel
    /// alone, Outer neither.
    /// </summary>
    public enum Code
    {
        Inner = 0,
        InnerOuter = 1,
        Straight = 2,
        Outer = 3,
    }

    public void Trace(RGBAImage texture, Vector2 pivot, float pixelsPerUnit, uint gapLength, float product, float threshold)
    {
        ArgumentNullException.ThrowIfNull(texture);
        PathCount = 0;
        PointMultiplier = 1f / pixelsPerUnit;
        // Measured between pixel centres, hence size − 1: width 101, pivot 0.5 and 100 pixels a
        // unit give 0.5, so pixel 50 lands on x = 0 and pixel 100 on 0.5.
        PointOffset = new Vector2(pivot.X * (texture.width - 1), pivot.Y * (texture.height - 1)) / pixelsPerUnit;
        var walker = new Walker(this, texture, threshold, gapLength, product);
        walker.Scan();
    }

    public List<Vector2> GetPath(int index)
    {
        var path = new List<Vector2>();
        GetPath(index, path);
        return path;
    }

    /// <summary>
    /// Overwrites the caller's list in place and cuts off its surplus, so one list can serve many
    /// paths; returns the number of points.
    /// </summary>
    public int GetPath(int index, List<Vector2> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Checked against PathCount and not the pool's size, or points of an earlier trace could
        // come back.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PathCount);
        var points = _pixelPaths[index];
        var i = 0;
        foreach (var p in points)
        {
            var point = new Vector2((p.X * PointMultiplier) - PointOffset.X, (p.Y * PointMultiplier) - PointOffset.Y);
            if (i < path.Count)
            {
                path[i] = point;
            }
            else
            {
                path.Add(point);
            }

            i++;
        }

        path.RemoveRange(i, path.Count - i);
        return i;
    }

    private sealed class Walker(ContourTracer tracer, RGBAImage image, float threshold, uint gapLength, float product)
    {
        private readonly HashSet<(int X, int Y)> _found = [];
        /// <summary>
        /// Still Front when a later outline begins, because a walk ends only when it faces the way
        /// it started.
        /// </summary>
        private Direction _direction = Direction.Front;
        private (int X, int Y) _point;
        private Code _code;
        private Code _lastLineCode;
        private Stack<(int X, int Y)> _stack = new();
        private Vector2 _lastDir;
        private float _lineLength;
        private float _maxLineLength;

        public void Scan()
        {
            var inside = false;
            for (var x = 0; x < image.width; x++)
            {
                for (var y = 0; y < image.height; y++)
                {
                    _point = (x, y);
                    // A walked border pixel means the column has entered a region already
                    // outlined, so the solid pixels after it start no second trace.
                    if (_found.Contains(_point))
                    {
                        inside = true;
                    }
                    else if (IsSolid(x, y) && !inside)
                    {
                        TraceOutline();
                        inside = true;
                    }
                    else
                    {
                        // An interior pixel keeps the state and an empty one clears it, which lets
                        // the next solid pixel count as a border.
                        inside = inside && IsSolid(x, y);
                    }
                }
            }
        }

        /// <summary>
        /// Pixels off the image count as empty, so a region touching the edge still closes; an
        /// alpha equal to the threshold is empty too.
        /// </summary>
        private bool IsSolid(int x, int y) => x >= 0 && y >= 0 && x < image.width && y < image.height && image[x, y].A > threshold;

        private bool SolidAt(int a, int b)
        {
            var (dx, dy) = Turned(a, b);
            return IsSolid(_point.X + dx, _point.Y + dy);
        }

        /// <summary>
        /// Rotates an offset seen from the walker (a to its right, b ahead) to image axes: facing
        /// Right, ahead (0, 1) becomes (1, 0).
        /// </summary>
        private (int X, int Y) Turned(int a, int b) => _direction switch
        {
            Direction.Front => (a, b),
            Direction.Right => (b, -a),
            Direction.Rear => (-a, -b),
            _ => (-b, a),
        };

        private void Move(int a, int b)
        {
            var (dx, dy) = Turned(a, b);
            _point = (_point.X + dx, _point.Y + dy);
            _found.Add(_point);
        }

        /// <summary>
        /// Quarter turns clockwise; d must not be negative, so a left turn is written as 3: Left
        /// gives (3 + 3) % 4 = 2, Rear.
        /// </summary>
        private void Turn(int d) => _direction = (Direction)(((int)_direction + d) % 4);

        private void TraceOutline()
        {
            var paths = tracer._pixelPaths;
            if (tracer.PathCount < paths.Count)
            {
                _stack = paths[tracer.PathCount];
                _stack.Clear();
            }
            else
            {
                _stack = new Stack<(int X, int Y)>();
                paths.Add(_stack);
            }

            (_code, _lastLineCode, _lineLength, _maxLineLength, _lastDir) = (Code.InnerOuter, Code.Straight, 0f, float.PositiveInfinity, Vector2.Zero);
            var (start, startDirection) = (_point, _direction);
            var steps = 0L;
            // A step depends on pixel and direction alone, which makes at most 4 · width · height
            // states; a walk longer than this bound is circling without meeting its start.
            var limit = 16L * image.width * image.height;
            do
            {
                if (++steps > limit)
                {
                    throw new InvalidOperationException($"The outline from ({start.X}, {start.Y}) does not close.");
                }

                // First look: behind left, then left. Encode comes before Move because it records
                // the pixel being left, not the one arrived at.
                if (SolidAt(-1, -1))
                {
                    Encode(SolidAt(-1, 0) ? Code.Inner : Code.InnerOuter);
                    Move(-1, -1);
                    Turn(2);
                }
                else if (SolidAt(-1, 0))
                {
                    Encode(Code.Straight);
                    Move(-1, 0);
                    Turn(3);
                }
                else
                {
                    Encode(Code.Outer);
                }

                // Second look: ahead left, then ahead. With neither solid the walker turns about
                // on the spot, so a lone pixel closes after two steps.
                if (SolidAt(-1, 1))
                {
                    Encode(SolidAt(0, 1) ? Code.Inner : Code.InnerOuter);
                    Move(-1, 1);
                }
                else if (SolidAt(0, 1))
                {
                    Encode(Code.Straight);
                    Move(0, 1);
                    Turn(1);
                }
                else
                {
                    Encode(Code.Outer);
                    Turn(2);
                }
            }
            while (_point != start || _direction != startDirection);

            if (_code == Code.Straight && _lastLineCode == Code.Inner && _stack.Count > 0)
            {
                _stack.Pop();
            }

            Smooth();
            // Fewer than three points enclose no surface; PathCount then stays put and the next
            // outline clears and reuses this stack.
            if (_stack.Count >= 3)
            {
                tracer.PathCount++;
            }
        }

        private bool TopIsPoint => _stack.Count > 0 && _stack.Peek() == _point;

        /// <summary>
        /// Decides from the previous and the present code whether the current pixel is a bend worth
        /// keeping. An infinite line length marks a line that follows an outer corner; counting on
        /// leaves it infinite.
        /// </summary>
        private void Encode(Code c)
        {
            var prev = _code;
            switch (c)
            {
                case Code.Inner:
                    if (prev == Code.Straight && _lastLineCode == Code.Inner)
                    {
                        // The line ran between two inner corners, so both its ends stay. Its start
                        // is lifted off for a moment to let Smooth test the point beneath.
                        if (_stack.Count > 0)
                        {
                            var top = _stack.Pop();
                            Smooth();
                            _stack.Push(top);
                        }

                        // A zero direction gives a dot product of 0, so with a positive product
                        // the next Smooth cannot drop the corner pushed here.
                        _lastDir = Vector2.Zero;
                        _stack.Push(_point);
                    }
                    else if (prev == Code.Straight)
                    {
                        if (_lineLength >= _maxLineLength)
                        {
                            _stack.Push(_point);
                        }
                    }
                    else if (prev is Code.Inner or Code.InnerOuter)
                    {
                        _stack.Push(_point);
                    }

                    // Sets how long the next line may be and still count as a zigzag: after a line
                    // of 2 with a gap of 3 the limit is 5.
                    _maxLineLength = _lineLength + gapLength;
                    _lineLength = 0f;
                    break;
                case Code.InnerOuter:
                    if (prev != Code.InnerOuter)
                    {
                        _stack.Push(_point);
                    }

                    break;
                case Code.Straight:
                    if (prev == Code.Straight)
                    {
                        _lineLength++;
                    }
                    else if (prev == Code.Outer)
                    {
                        _lastLineCode = prev;
                        if (!TopIsPoint)
                        {
                            Smooth();
                            _stack.Push(_point);
                            _lineLength++;
                        }
                    }
                    else
                    {
                        _lastLineCode = prev;
                        _stack.Push(_point);
                        _lineLength++;
                    }

                    break;
                default:
                    if (prev == Code.Outer)
                    {
                        if (!TopIsPoint)
                        {
                            Smooth();
                            _lastDir = Vector2.Zero;
                            _stack.Push(_point);
                            _lineLength = float.PositiveInfinity;
                        }
                    }
                    else if (prev == Code.Straight)
                    {
                        // With a limit of 5, a line of 6 is a real edge and keeps both ends, while
                        // one of 5 that began at an inner corner loses its start point below.
                        if (_lastLineCode != Code.Inner || _lineLength > _maxLineLength)
                        {
                            _maxLineLength = float.PositiveInfinity;
                            _lastDir = Vector2.Zero;
                            _stack.Push(_point);
                            _lineLength = float.PositiveInfinity;
                        }
                        else
                        {
                            if (_stack.Count > 0)
                            {
                                _stack.Pop();
                            }

                            Smooth();
                            _stack.Push(_point);
                            _lineLength = float.PositiveInfinity;
                        }
                    }
                    else if (prev == Code.InnerOuter)
                    {
                        _stack.Push(_point);
                        _lineLength = float.PositiveInfinity;
                    }

                    break;
            }

            _code = c;
        }

        /// <summary>Drops the top point when the outline runs on nearly straight through it.</summary>
        private void Smooth()
        {
            if (_stack.Count == 0)
            {
                return;
            }

            var top = _stack.Peek();
            var d = new Vector2(_point.X - top.X, _point.Y - top.Y);
            d = d.Length() > 1e-5f ? Vector2.Normalize(d) : Vector2.Zero;
            // For a product of 0.99 and a last direction of (1, 0), a run of (10, 1) gives 0.995
            // and drops the top, while (5, 1) gives 0.981 and keeps it.
            if (Vector2.Dot(d, _lastDir) > product)
            {
                _stack.Pop();
            }

            _lastDir = d;
        }
    }
}
