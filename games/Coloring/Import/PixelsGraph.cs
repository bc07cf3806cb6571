using Galvor.Game.Coloring.ImportRLE;
using Galvor.Sdf;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;

namespace Galvor.Game.Coloring;

/// <summary>A pixel of a float image: its place and colour.</summary>
public sealed record PixelNode(int X, int Y, Color Color);

/// <summary>A connected region of a float image, its pixels in flood order, its major colour and its bounds.</summary>
public sealed class PixelsArea
{
    public List<PixelNode> Nodes { get; } = [];

    public Color Color { get; set; }

    public PixelsAreaBounds OriginBounds { get; private set; } = new();

    /// <summary>The min and max of the pixels, widened by <paramref name="extraSize"/> on every side; all zeros without pixels.</summary>
    public void CalcBounds(int extraSize)
    {
        OriginBounds = Nodes.Count == 0
            ? new PixelsAreaBounds()
            : new PixelsAreaBounds
            {
                MinX = Nodes.Min(n => n.X) - extraSize,
                MinY = Nodes.Min(n => n.Y) - extraSize,
                MaxX = Nodes.Max(n => n.X) + extraSize,
                MaxY = Nodes.Max(n => n.Y) + extraSize,
            };
    }

    /// <summary>1 − the RGB distance of a colour to the area's (1 for its own colour, negative far away).</summary>
    public float GetAlpha(Color value) =>
        1f - MathF.Sqrt(((value.R - Color.R) * (value.R - Color.R)) + ((value.G - Color.G) * (value.G - Color.G)) + ((value.B - Color.B) * (value.B - Color.B)));

    /// <summary>The area's pixels on a transparent image of its bounds' size.</summary>
    public RGBAImage CreateTrimmedImage()
    {
        var b = OriginBounds;
        var image = new RGBAImage(b.Width, b.Height);
        foreach (var node in Nodes)
        {
            var (x, y) = (node.X - b.MinX, node.Y - b.MinY);
            if (x < 0 || y < 0 || x >= b.Width || y >= b.Height)
            {
                Log.Error($"The pixel ({node.X}, {node.Y}) lies outside its area's bounds and was left out.");
                continue;
            }

            image[x, y] = node.Color;
        }

        return image;
    }
}

/// <summary>
/// Cuts a float image into areas: every pixel opaque enough and not of the contour colour belongs
/// to an area; only contour or transparent pixels part areas, and an area takes its most frequent
/// colour.
/// </summary>
public sealed class PixelsGraph
{
    private readonly PixelNode[,] _pixels;
    private readonly int _width;
    private readonly int _height;
    private readonly float _alphaCutoff;
    private readonly float _collapsePaletteEps;
    private readonly List<PixelNode> _neighbours = new(4);

    public PixelsGraph(RGBAImage source, float alphaCutoff, float collapsePaletteEps)
    {
        ArgumentNullException.ThrowIfNull(source);
        (_width, _height, _alphaCutoff, _collapsePaletteEps) = (source.width, source.height, alphaCutoff, collapsePaletteEps);
        _pixels = new PixelNode[_width, _height];
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                _pixels[x, y] = new PixelNode(x, y, source[x, y]);
            }
        }
    }

    public bool CompareColors(Color a, Color b) =>
        MathF.Abs(a.R - b.R) * 255f < _collapsePaletteEps && MathF.Abs(a.G - b.G) * 255f < _collapsePaletteEps && MathF.Abs(a.B - b.B) * 255f < _collapsePaletteEps;

    public PixelsArea[] BuildAreas(int expand, int extraSize, Color contourColor)
    {
        var taken = new bool[_width, _height];
        var areas = new List<PixelsArea>();
        var queue = new Queue<PixelNode>();
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                var seed = _pixels[x, y];
                if (taken[x, y] || seed.Color.A < _alphaCutoff || CompareColors(seed.Color, contourColor))
                {
                    continue;
                }

                var area = new PixelsArea();
                var visited = new HashSet<PixelNode> { seed };
                queue.Enqueue(seed);
                while (queue.TryDequeue(out var node))
                {
                    area.Nodes.Add(node);
                    taken[node.X, node.Y] = true;
                    foreach (var next in Neighbours(node, cutting: true))
                    {
                        if (!CompareColors(next.Color, contourColor) && visited.Add(next))
                        {
                            queue.Enqueue(next);
                        }
                    }
                }

                area.Color = MajorColor(area.Nodes);
                areas.Add(area);
            }
        }

        for (var pass = 0; pass < expand; pass++)
        {
            areas.ForEach(ExpandArea);
        }

        areas.ForEach(a => a.CalcBounds(extraSize));
        return [.. areas];
    }

    /// <summary>Grows the area by one pixel all round, transparent and contour pixels included.</summary>
    public void ExpandArea(PixelsArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var inside = area.Nodes.ToHashSet();
        var count = area.Nodes.Count;
        for (var i = 0; i < count; i++)
        {
            foreach (var next in Neighbours(area.Nodes[i], cutting: false))
            {
                if (inside.Add(next))
                {
                    area.Nodes.Add(next);
                }
            }
        }
    }

    /// <summary>The most frequent 8-bit colour; of equal counts the one first met latest; the float colour of its first pixel.</summary>
    private static Color MajorColor(List<PixelNode> nodes)
    {
        var counts = new Dictionary<Color32, (int Count, int First, Color Color)>();
        for (var i = 0; i < nodes.Count; i++)
        {
            var key = nodes[i].Color.ToColor32();
            counts[key] = counts.TryGetValue(key, out var c) ? (c.Count + 1, c.First, c.Color) : (1, i, nodes[i].Color);
        }

        return counts.Values.OrderByDescending(c => c.Count).ThenByDescending(c => c.First).First().Color;
    }

    private List<PixelNode> Neighbours(PixelNode node, bool cutting)
    {
        _neighbours.Clear();
        Add(node.X - 1, node.Y);
        Add(node.X + 1, node.Y);
        Add(node.X, node.Y - 1);
        Add(node.X, node.Y + 1);
        return _neighbours;

        void Add(int x, int y)
        {
            if (x >= 0 && x < _width && y >= 0 && y < _height && !(cutting && _pixels[x, y].Color.A < _alphaCutoff))
            {
                _neighbours.Add(_pixels[x, y]);
            }
        }
    }
}
