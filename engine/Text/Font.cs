using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.IO.MemoryMappedFiles;
using System.Numerics;
using StbTrueTypeSharp;

namespace Tumbli.Engine.Text;

/// <summary>
/// A TrueType font: metrics, kerning and the glyph shapes for its <see cref="Atlas"/>. Every size is
/// in ems (1 = the font size); y is up from the baseline. A placeholder font (the stand-in for a font
/// that could not be loaded) has the same shape of metrics and draws every glyph as a box.
/// </summary>
/// <remarks>
/// The metrics, kerning and atlas may be read from several threads at once (tests of several hosts
/// share fonts, and so may hosts of one process): the caches are concurrent dictionaries, so a hit,
/// which is every character of a text after its first layout, takes no lock. A glyph read twice by
/// two threads at once is read the same both times.
/// </remarks>
public sealed unsafe class Font
{
    private const float PlaceholderAdvance = 0.6f;
    private const float PlaceholderSpaceAdvance = 0.3f;
    private static readonly Vector2 s_placeholderInkMin = new(0.08f, 0f);
    private static readonly Vector2 s_placeholderInkMax = new(0.52f, 0.7f);

    // What the font info reads straight from: an array on the pinned heap, which never moves, or the
    // file's read-only mapping, whose pages the system reads in as glyphs need them and may drop again.
    private readonly object? _data;
    private readonly StbTrueType.stbtt_fontinfo? _info;
    private readonly float _unitsToEm;
    private readonly ConcurrentDictionary<int, GlyphMetrics> _glyphs = new();
    private readonly ConcurrentDictionary<long, float> _kerning = new();
    private GlyphAtlas? _atlas;

    private Font(string name, string? filePath, object? data, StbTrueType.stbtt_fontinfo? info, float unitsToEm)
    {
        Name = name;
        FilePath = filePath;
        _data = data;
        _info = info;
        _unitsToEm = unitsToEm;
        if (info is null)
        {
            Ascent = 0.8f;
            Descent = -0.2f;
            LineGap = 0f;
            return;
        }

        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent * unitsToEm;
        Descent = descent * unitsToEm;
        LineGap = lineGap * unitsToEm;
    }

    public string Name { get; }

    /// <summary>The file the font was read from; null for fonts made from bytes and for placeholders.</summary>
    public string? FilePath { get; }

    /// <summary>True for the stand-in of a font that could not be loaded: its glyphs are boxes.</summary>
    public bool IsPlaceholder => _info is null;

    /// <summary>Height above the baseline that lines reserve (positive).</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline that lines reserve (negative).</summary>
    public float Descent { get; }

    public float LineGap { get; }

    /// <summary>Distance between the baselines of two lines at line spacing 1.</summary>
    public float LineHeight => Ascent - Descent + LineGap;

    /// <summary>The distance-field glyphs of this font, filled on demand.</summary>
    public GlyphAtlas Atlas => _atlas ?? Interlocked.CompareExchange(ref _atlas, new GlyphAtlas(this), null) ?? _atlas;

    /// <summary>
    /// Reads a TrueType or OpenType (glyf outlines) file; false with the reason when it cannot. The
    /// file is mapped, not copied: the font reads its tables in place for as long as it lives.
    /// </summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out Font? font, out string error)
    {
        ArgumentNullException.ThrowIfNull(path);
        font = null;
        MemoryMappedViewAccessor view;
        long length;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            length = stream.Length;
            if (length == 0)
            {
                // A file of no bytes cannot be mapped; the check says what is wrong with it.
                return TryCreate(Path.GetFileNameWithoutExtension(path), [], path, out font, out error);
            }

            if (length > int.MaxValue)
            {
                error = "the file is too large for a font";
                return false;
            }

            using var map = MemoryMappedFile.CreateFromFile(stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
            view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = e.Message;
            return false;
        }

        // The view keeps the mapping after the map's handle is closed, and is kept by the font.
        var data = (byte*)view.SafeMemoryMappedViewHandle.DangerousGetHandle() + view.PointerOffset;
        if (!TryCreate(Path.GetFileNameWithoutExtension(path), data, (int)length, view, path, out font, out error))
        {
            view.Dispose();
            return false;
        }

        return true;
    }

    /// <summary>Makes a font from the bytes of a font file; false with the reason when they are not one.</summary>
    public static bool TryCreate(string name, ReadOnlySpan<byte> bytes, string? filePath, [NotNullWhen(true)] out Font? font, out string error)
    {
        ArgumentNullException.ThrowIfNull(name);
        var data = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(data);
        fixed (byte* p = data)
        {
            return TryCreate(name, p, data.Length, data, filePath, out font, out error);
        }
    }

    // The bytes at data stay where they are for as long as holder lives; the font keeps it.
    private static bool TryCreate(string name, byte* data, int length, object holder, string? filePath, [NotNullWhen(true)] out Font? font, out string error)
    {
        ArgumentNullException.ThrowIfNull(name);
        font = null;

        // The rasteriser trusts the file's offsets, so a broken file must be caught before it reads one.
        if (!FontFileCheck.TryCheck(new ReadOnlySpan<byte>(data, length), out var fontOffset, out error))
        {
            return false;
        }

        var info = new StbTrueType.stbtt_fontinfo();
        if (StbTrueType.stbtt_InitFont(info, data, fontOffset) == 0)
        {
            error = "the font tables cannot be read";
            return false;
        }

        var unitsToEm = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
        if (!(unitsToEm > 0f) || float.IsInfinity(unitsToEm))
        {
            error = "the font gives no size for its em square";
            return false;
        }

        font = new Font(name, filePath, holder, info, unitsToEm);
        error = "";
        return true;
    }

    /// <summary>A font whose glyphs are boxes, for when no font file could be had.</summary>
    public static Font CreatePlaceholder(string name = "Placeholder") => new(name, null, null, null, 1f);

    /// <summary>True when the font has its own shape for the character (not the missing-glyph box).</summary>
    public bool HasGlyph(int codepoint) => _info is not null && StbTrueType.stbtt_FindGlyphIndex(_info, codepoint) != 0;

    public GlyphMetrics GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var glyph))
        {
            return glyph;
        }

        glyph = _info is null ? PlaceholderGlyph(codepoint) : ReadGlyph(codepoint);
        _glyphs.TryAdd(codepoint, glyph);
        return glyph;
    }

    /// <summary>The extra advance (usually negative) between two glyphs that follow each other, in ems.</summary>
    public float GetKerning(in GlyphMetrics left, in GlyphMetrics right)
    {
        if (_info is null || left.GlyphIndex == 0 || right.GlyphIndex == 0)
        {
            return 0f;
        }

        var key = ((long)left.GlyphIndex << 32) | (uint)right.GlyphIndex;
        if (!_kerning.TryGetValue(key, out var kern))
        {
            kern = StbTrueType.stbtt_GetGlyphKernAdvance(_info, left.GlyphIndex, right.GlyphIndex) * _unitsToEm;
            _kerning.TryAdd(key, kern);
        }

        return kern;
    }

    public override string ToString() => IsPlaceholder ? $"{Name} (placeholder)" : Name;

    /// <summary>
    /// The glyph's distance field at <paramref name="pixelsPerEm"/>: one byte per pixel, rows top first,
    /// <paramref name="onEdge"/> on the outline, rising by <paramref name="valuePerPixel"/> per pixel
    /// inwards; <paramref name="x"/>/<paramref name="top"/> place the bitmap's top-left corner in pixels
    /// from the pen (y up). Null for an empty glyph.
    /// </summary>
    internal byte[]? RenderDistanceField(in GlyphMetrics glyph, float pixelsPerEm, int padding, byte onEdge, float valuePerPixel, out int width, out int height, out int x, out int top)
    {
        width = height = x = top = 0;
        if (glyph.IsEmpty)
        {
            return null;
        }

        if (_info is null)
        {
            return PlaceholderBox.Render(glyph.InkMin, glyph.InkMax, pixelsPerEm, padding, onEdge, valuePerPixel, out width, out height, out x, out top);
        }

        int w, h, xoff, yoff;
        var bitmap = StbTrueType.stbtt_GetGlyphSDF(_info, _unitsToEm * pixelsPerEm, glyph.GlyphIndex, padding, onEdge, valuePerPixel, &w, &h, &xoff, &yoff);
        if (bitmap is null || w <= 0 || h <= 0)
        {
            if (bitmap is not null)
            {
                StbTrueType.stbtt_FreeSDF(bitmap, null);
            }

            return null;
        }

        var pixels = new byte[w * h];
        new ReadOnlySpan<byte>(bitmap, pixels.Length).CopyTo(pixels);
        StbTrueType.stbtt_FreeSDF(bitmap, null);
        width = w;
        height = h;
        x = xoff;
        top = -yoff;
        return pixels;
    }

    private GlyphMetrics ReadGlyph(int codepoint)
    {
        var info = _info!;
        var index = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
        if (codepoint < 0x20 || codepoint == 0x7F)
        {
            // Control characters (a line feed, a tab) take no room of their own.
            return new GlyphMetrics(codepoint, index, 0f, Vector2.Zero, Vector2.Zero);
        }

        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        int x0, y0, x1, y1;
        if (StbTrueType.stbtt_IsGlyphEmpty(info, index) != 0 || StbTrueType.stbtt_GetGlyphBox(info, index, &x0, &y0, &x1, &y1) == 0)
        {
            return new GlyphMetrics(codepoint, index, advance * _unitsToEm, Vector2.Zero, Vector2.Zero);
        }

        return new GlyphMetrics(
            codepoint,
            index,
            advance * _unitsToEm,
            new Vector2(x0 * _unitsToEm, y0 * _unitsToEm),
            new Vector2(x1 * _unitsToEm, y1 * _unitsToEm));
    }

    private static GlyphMetrics PlaceholderGlyph(int codepoint)
    {
        if (codepoint < 0x20 || codepoint == 0x7F)
        {
            return new GlyphMetrics(codepoint, 0, 0f, Vector2.Zero, Vector2.Zero);
        }

        if (codepoint <= 0xFFFF && char.IsWhiteSpace((char)codepoint))
        {
            return new GlyphMetrics(codepoint, 0, PlaceholderSpaceAdvance, Vector2.Zero, Vector2.Zero);
        }

        return new GlyphMetrics(codepoint, 0, PlaceholderAdvance, s_placeholderInkMin, s_placeholderInkMax);
    }
}
