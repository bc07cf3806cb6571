using System.Collections.Concurrent;
using System.Numerics;
using Tumbli.Engine.Core;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>
/// The glyphs of one font as signed distance fields, packed on demand into Alpha8 pages. A distance
/// field rather than plain coverage, because world-space text is drawn at every size from a tile's
/// small letter to a full-screen word from one bitmap per glyph, and because the outline of the
/// "Text/Default" shader is then a threshold on the same field instead of a second bitmap.
/// </summary>
/// <remarks>
/// Encoding, which the text shader relies on: alpha <see cref="EdgeValue"/> is the glyph's outline,
/// higher inside, lower outside, changing by 0.5 over <see cref="Spread"/> pixels of the page
/// (<see cref="SpreadEms"/> ems of the text), so alpha = 0.5 + distance / (2 × Spread) clamped to 0..1.
/// Materials drawing these pages carry "_Sdf" = 1 so the text shader reads them this way; an outline
/// reaches out to where the field has fallen by the material's "_OutlineWidth".
/// A glyph already placed is found without a lock, as the font's own caches are; placing one (the
/// first time it is drawn) takes the atlas's lock, so two threads never pack the same page at once.
/// A page keeps no copy of its pixels once a backend has uploaded them: a glyph placed later goes
/// to the backend as a block of its own, and a page read back (or uploaded by another backend) is
/// drawn again from the glyphs placed on it, and keeps its pixels from then on.
/// </remarks>
public sealed class GlyphAtlas
{
    /// <summary>Side of a page in pixels.</summary>
    public const int PageSize = 1024;

    /// <summary>Pixels per em of the bitmaps: large enough for smooth curves when magnified.</summary>
    public const int PixelsPerEm = 64;

    /// <summary>Distance in page pixels from the outline at which the field reaches 0 or 1; also each glyph's padding.</summary>
    public const int Spread = 8;

    /// <summary>The field's value on a glyph's outline.</summary>
    public const float EdgeValue = 0.5f;

    /// <summary><see cref="Spread"/> in ems of the text.</summary>
    public const float SpreadEms = (float)Spread / PixelsPerEm;

    private const byte OnEdge = 128;
    private const float ValuePerPixel = 128f / Spread;
    private const int Gap = 1;

    private readonly Font _font;
    // Replaced whole when a page is added, so a reader on another thread never sees a list mid-growth.
    private volatile Texture2D[] _pages = [];
    // What each page holds, to draw it again: the glyphs in the order placed, at their pixels.
    private readonly List<List<(GlyphMetrics Glyph, int X, int Y)>> _placed = [];
    private readonly ConcurrentDictionary<int, AtlasGlyph> _glyphs = new();
    private readonly Lock _placing = new();
    private readonly HashSet<int> _unplaceable = [];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    internal GlyphAtlas(Font font)
    {
        _font = font;
    }

    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>How many glyphs have been rasterised into the pages.</summary>
    public int GlyphCount => _glyphs.Count;

    /// <summary>
    /// Rasterises the glyphs of <paramref name="characters"/> now (a few milliseconds each), so a
    /// loading step can spare the first frame that shows them the work.
    /// </summary>
    public void Prepare(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        foreach (var rune in characters.EnumerateRunes())
        {
            TryGet(_font.GetGlyph(rune.Value), out _);
        }
    }

    /// <summary>
    /// The glyph's place in the atlas, rasterising it first if needed. False for glyphs that draw
    /// nothing (spaces) and for the rare glyph too large for a page (logged once).
    /// </summary>
    public bool TryGet(in GlyphMetrics glyph, out AtlasGlyph placed)
    {
        if (glyph.IsEmpty)
        {
            placed = default;
            return false;
        }

        // The placeholder font draws the same box for every character.
        var key = _font.IsPlaceholder ? 0 : glyph.GlyphIndex;
        if (_glyphs.TryGetValue(key, out placed))
        {
            return true;
        }

        lock (_placing)
        {
            return TryPlace(glyph, key, out placed);
        }
    }

    private bool TryPlace(in GlyphMetrics glyph, int key, out AtlasGlyph placed)
    {
        if (_glyphs.TryGetValue(key, out placed))
        {
            return true;
        }

        if (_unplaceable.Contains(key))
        {
            return false;
        }

        var pixels = _font.RenderDistanceField(glyph, PixelsPerEm, Spread, OnEdge, ValuePerPixel, out var width, out var height, out var x, out var top);
        if (pixels is null)
        {
            _unplaceable.Add(key);
            return false;
        }

        if (width + (2 * Gap) > PageSize || height + (2 * Gap) > PageSize)
        {
            _unplaceable.Add(key);
            Log.Warning($"GlyphAtlas: the glyph of U+{glyph.Codepoint:X4} in font '{_font.Name}' is too large for an atlas page ({width} x {height} px); it is not drawn.");
            return false;
        }

        var (page, px, py) = Allocate(width, height);
        Write(_pages[page], pixels, width, height, px, py);
        _placed[page].Add((glyph, px, py));
        placed = new AtlasGlyph(
            page,
            new Rect((float)px / PageSize, (float)py / PageSize, (float)width / PageSize, (float)height / PageSize),
            new Vector2((float)x / PixelsPerEm, (float)(top - height) / PixelsPerEm),
            new Vector2((float)(x + width) / PixelsPerEm, (float)top / PixelsPerEm));
        _glyphs[key] = placed;
        return true;
    }

    /// <summary>Shelf packing: rows of glyphs from the bottom of a page up; a new page when one is full.</summary>
    private (int Page, int X, int Y) Allocate(int width, int height)
    {
        if (_pages.Length == 0)
        {
            AddPage();
        }

        if (_shelfX + width + Gap > PageSize)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        if (_shelfY + height + (2 * Gap) > PageSize)
        {
            AddPage();
        }

        var x = _shelfX + Gap;
        var y = _shelfY + Gap;
        _shelfX += width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, height + Gap);
        return (_pages.Length - 1, x, y);
    }

    private void AddPage()
    {
        var index = _pages.Length;
        var page = new Texture2D(PageSize, PageSize, TextureFormat.Alpha8)
        {
            Name = $"{_font.Name} glyphs {index}",
            FilterMode = FilterMode.Bilinear,
            WrapMode = TextureWrapMode.Clamp,
        };
        page.DropAlphaOnceUploaded(() => Redraw(index));
        _placed.Add([]);
        _pages = [.. _pages, page];
        _shelfX = 0;
        _shelfY = 0;
        _shelfHeight = 0;
    }

    // The page's pixels made again from its glyphs (bottom row first), as they were written.
    private byte[] Redraw(int page)
    {
        lock (_placing)
        {
            var alpha = new byte[PageSize * PageSize];
            foreach (var (glyph, x, y) in _placed[page])
            {
                var pixels = _font.RenderDistanceField(glyph, PixelsPerEm, Spread, OnEdge, ValuePerPixel, out var width, out var height, out _, out _)!;
                FlipRows(pixels, width, height);
                for (var row = 0; row < height; row++)
                {
                    pixels.AsSpan(row * width, width).CopyTo(alpha.AsSpan(((y + row) * PageSize) + x));
                }
            }

            return alpha;
        }
    }

    private static void Write(Texture2D page, byte[] pixels, int width, int height, int x, int y)
    {
        FlipRows(pixels, width, height);
        page.WriteAlphaBlock(x, y, width, height, pixels);
    }

    // The field comes top row first; textures are kept bottom row first.
    private static void FlipRows(byte[] pixels, int width, int height)
    {
        Span<byte> row = stackalloc byte[width];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * width, width);
            var lower = pixels.AsSpan(bottom * width, width);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
    }
}
