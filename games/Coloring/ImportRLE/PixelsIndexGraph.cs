/*
 * Splits a picture of palette indices into connected areas by flood fill and can widen an area
 * afterwards. The PixelsIndexGraph constructor reads the image into a grid of nodes; BuildAreas
 * floods that grid from each pixel not yet visited, fills the area's Nodes and has it calculate
 * its bounds. ExpandArea appends neighbours to Nodes but leaves OriginBounds as it was, so
 * CalcBounds must run again if the bounds should follow. Both walks share one neighbour list per
 * graph, so a graph must not be used by two threads at once.
 */
using System.Numerics;
using Galvor.Game.Coloring.Core;

namespace Galvor.Game.Coloring.ImportRLE;

/// <summary>A pixel of a palettised picture: its place and its palette index.</summary>
public sealed record PixelIndexNode(int X, int Y, byte Color);

/// <summary>Inclusive pixel bounds of an area.</summary>
public sealed class PixelsAreaBounds
{
    public int MinX { get; set; }

    public int MinY { get; set; }

    public int MaxX { get; set; }

    public int MaxY { get; set; }

    public int Width => MaxX - MinX + 1;

    public int Height => MaxY - MinY + 1;

    /// <summary>The middle between the extreme pixels' centres.</summary>
    public Vector2 Center => new((MinX + MaxX) / 2f, (MinY + MaxY) / 2f);

    public Vector2 Size => new(Width, Height);
}

/// <summary>A connected run of one palette index, its pixels in flood order.</summary>
public sealed class PixelsIndexArea(byte color)
{
    public List<PixelIndexNode> Nodes { get; } = [];

    public byte Color { get; } = color;

    public PixelsAreaBounds OriginBounds { get; private set; } = new();

    /// <summary>
    /// Replaces the bounds with a snapshot of the current Nodes. The empty case is split off
    /// because Min and Max throw on an empty list.
    /// </summary>
    public void CalcBounds()
    {
        OriginBounds = Nodes.Count == 0
            ? new PixelsAreaBounds()
            : new PixelsAreaBounds { MinX = Nodes.Min(n => n.X), MinY = Nodes.Min(n => n.Y), MaxX = Nodes.Max(n => n.X), MaxY = Nodes.Max(n => n.Y) };
    }
}

/// <summary>Cuts a palettised picture into its connected areas of one index, over the four direct neighbours.</summary>
public sealed class PixelsIndexGraph
{
    private readonly PixelIndexNode[,] _pixels;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Refilled by each call of Neighbours, so a caller has to finish with the result before it
    /// asks for the next node's.
    /// </summary>
    private readonly List<PixelIndexNode> _neighbours = new(4);

    public PixelsIndexGraph(RGBAPaletteImage source)
    {
        ArgumentNullException.ThrowIfNull(source);
        (_width, _height) = (source.Width, source.Height);
        _pixels = new PixelIndexNode[_width, _height];
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                _pixels[x, y] = new PixelIndexNode(x, y, source[x, y]);
            }
        }
    }

    /// <summary>The areas in seed order (row by row from pixel (0, 0)), each with its bounds.</summary>
    public PixelsIndexArea[] BuildAreas()
    {
        var visited = new bool[_width, _height];
        var areas = new List<PixelsIndexArea>();
        var queue = new Queue<PixelIndexNode>();
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                if (visited[x, y])
                {
                    continue;
                }

                var seed = _pixels[x, y];
                var area = new PixelsIndexArea(seed.Color);
                visited[x, y] = true;
                queue.Enqueue(seed);
                while (queue.TryDequeue(out var node))
                {
                    area.Nodes.Add(node);
                    foreach (var next in Neighbours(node))
                    {
                        // A neighbour of another index stays unvisited, so the outer loops can
                        // still reach it as part of its own area.
                        if (next.Color == seed.Color && !visited[next.X, next.Y])
                        {
                            // Marked when queued, not when taken out; otherwise a pixel reached
                            // from two sides would enter the queue, and Nodes, twice.
                            visited[next.X, next.Y] = true;
                            queue.Enqueue(next);
                        }
                    }
                }

                area.CalcBounds();
                areas.Add(area);
            }
        }

        return [.. areas];
    }

    /// <summary>Grows the area by one pixel all round, whatever the neighbours' index.</summary>
    public void ExpandArea(PixelsIndexArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var inside = area.Nodes.ToHashSet();
        // Fixed before the loop, so nodes appended below are not walked themselves and the growth
        // stops at one pixel. A single pixel away from the border becomes five nodes in the shape
        // of a plus.
        var count = area.Nodes.Count;
        for (var i = 0; i < count; i++)
        {
            foreach (var next in Neighbours(area.Nodes[i]))
            {
                if (inside.Add(next))
                {
                    // The added node keeps its own index, so Nodes may now hold pixels whose Color
                    // differs from the area's.
                    area.Nodes.Add(next);
                }
            }
        }
    }

    private List<PixelIndexNode> Neighbours(PixelIndexNode node)
    {
        _neighbours.Clear();
        Add(node.X - 1, node.Y);
        Add(node.X + 1, node.Y);
        Add(node.X, node.Y - 1);
        Add(node.X, node.Y + 1);
        return _neighbours;

        void Add(int x, int y)
        {
            if (x >= 0 && x < _width && y >= 0 && y < _height)
            {
                _neighbours.Add(_pixels[x, y]);
            }
        }
    }
}
