using System.Numerics;
using System.Text;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Text;

/// <summary>
/// Lays out a (rich) text in managed code: characters with their glyph quads, texture coordinates
/// and colours, lines, and the exact bounds of the ink, all in the text's local units, y-up. The same
/// numbers drive drawing and headless tests. Reusable: <see cref="Build"/> replaces the previous result.
/// </summary>
public sealed class TextLayout
{
    private const float WrapTolerance = 1e-4f;

    private readonly List<StyledCharacter> _parsed = [];
    private readonly List<RichTextStyle> _styles = [];
    private readonly StringBuilder _shown = new();
    private readonly List<TextCharacterInfo> _characters = [];
    private readonly List<TextLineInfo> _lines = [];
    private readonly List<Placed> _placed = [];
    private readonly List<(int Start, int End)> _lineRanges = [];

    /// <summary>The text without its tags.</summary>
    public string ShownText { get; private set; } = "";

    public IReadOnlyList<TextCharacterInfo> Characters => _characters;

    /// <summary>How many characters are shown: tags excluded, spaces and line breaks included.</summary>
    public int CharacterCount => _characters.Count;

    public IReadOnlyList<TextLineInfo> Lines => _lines;

    /// <summary>The box around the ink of the visible characters (zero at the origin when there is none).</summary>
    public Bounds TextBounds { get; private set; }

    /// <summary>The width of the widest line and the height of the block of lines.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>
    /// Lays out <paramref name="text"/>. Font tags are resolved through <paramref name="library"/>, which
    /// also gives the font when <see cref="TextLayoutSettings.Font"/> is null.
    /// </summary>
    public void Build(string? text, in TextLayoutSettings settings, FontLibrary? library = null)
    {
        var baseFont = settings.Font ?? library?.DefaultFont
            ?? throw new ArgumentException("A text needs a font, or a font library to take the default font from.", nameof(settings));

        RichTextParser.Parse(text ?? "", settings.RichText, library, _parsed, _styles, _shown);
        // The text itself when it has no tags, and the last one when it is the same: no string each layout.
        if (!_shown.Equals(ShownText.AsSpan()))
        {
            ShownText = text is not null && _shown.Equals(text.AsSpan()) ? text : _shown.ToString();
        }

        _characters.Clear();
        _lines.Clear();
        _placed.Clear();
        _lineRanges.Clear();

        var fontSize = MathF.Max(0f, settings.FontSize);
        foreach (var c in _parsed)
        {
            var style = _styles[c.StyleIndex];
            var font = style.Font ?? baseFont;
            var size = fontSize * style.SizeScale;
            var glyph = font.GetGlyph(c.Codepoint);
            _placed.Add(new Placed(font, size, glyph, glyph.Advance * size));
        }

        BreakLines(settings);
        PlaceLines(settings, baseFont, fontSize);
        EmitCharacters(settings);
    }

    /// <summary>The colour character <paramref name="index"/> has over a base colour: its colour tag's (alpha times the base alpha) or the base.</summary>
    internal Color ResolveColor(int index, Color baseColor) =>
        _styles[_parsed[index].StyleIndex].Color is { } tag ? tag with { A = tag.A * baseColor.A } : baseColor;

    private static bool IsSpace(int codepoint) => codepoint <= 0xFFFF && char.IsWhiteSpace((char)codepoint);

    /// <summary>Splits the characters into lines and sets each one's x from the start of its line.</summary>
    private void BreakLines(in TextLayoutSettings settings)
    {
        var count = _parsed.Count;
        var width = settings.RectSize.X;
        var wrap = settings.WordWrap && width > 0f;
        var lineStart = 0;
        var line = 0;
        var pen = 0f;
        var i = 0;
        while (i < count)
        {
            var codepoint = _parsed[i].Codepoint;
            var placed = _placed[i];
            if (codepoint == '\n')
            {
                _placed[i] = placed with { X = pen, Line = line };
                _lineRanges.Add((lineStart, i + 1));
                lineStart = i + 1;
                line++;
                pen = 0f;
                i++;
                continue;
            }

            var x = pen;
            if (i > lineStart)
            {
                var previous = _placed[i - 1];
                if (ReferenceEquals(previous.Font, placed.Font) && previous.Size == placed.Size)
                {
                    x += placed.Font.GetKerning(previous.Glyph, placed.Glyph) * placed.Size;
                }
            }

            if (wrap && i > lineStart && !IsSpace(codepoint) && x + placed.Advance > width + WrapTolerance)
            {
                // Break after the last space that follows some ink on this line; a word longer than
                // the line breaks where it overflows.
                var next = i;
                for (var k = i - 1; k > lineStart; k--)
                {
                    if (IsSpace(_parsed[k].Codepoint) && HasInk(lineStart, k))
                    {
                        next = k + 1;
                        break;
                    }
                }

                _lineRanges.Add((lineStart, next));
                lineStart = next;
                line++;
                pen = 0f;
                i = next;
                continue;
            }

            _placed[i] = placed with { X = x, Line = line };
            pen = x + placed.Advance;
            i++;
        }

        if (lineStart < count || (count > 0 && _parsed[count - 1].Codepoint == '\n'))
        {
            _lineRanges.Add((lineStart, count));
        }
    }

    private bool HasInk(int start, int end)
    {
        for (var k = start; k < end; k++)
        {
            if (!IsSpace(_parsed[k].Codepoint))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Gives every line its metrics, baseline and aligned x.</summary>
    private void PlaceLines(in TextLayoutSettings settings, Font baseFont, float fontSize)
    {
        var column = (int)settings.Alignment % 3;
        var row = (int)settings.Alignment / 3;
        var rect = Vector2.Max(settings.RectSize, Vector2.Zero);
        var spacing = settings.LineSpacing;

        var baseline = 0f;
        var previousDescent = 0f;
        var previousGap = 0f;
        var blockTop = 0f;
        var widest = 0f;
        for (var l = 0; l < _lineRanges.Count; l++)
        {
            var (start, end) = _lineRanges[l];
            float ascent = 0f, descent = 0f, gap = 0f;
            if (end > start)
            {
                for (var k = start; k < end; k++)
                {
                    var p = _placed[k];
                    ascent = MathF.Max(ascent, p.Font.Ascent * p.Size);
                    descent = MathF.Min(descent, p.Font.Descent * p.Size);
                    gap = MathF.Max(gap, p.Font.LineGap * p.Size);
                }
            }
            else
            {
                // An empty last line takes the look of the line break before it.
                var font = start > 0 ? _placed[start - 1].Font : baseFont;
                var size = start > 0 ? _placed[start - 1].Size : fontSize;
                ascent = font.Ascent * size;
                descent = font.Descent * size;
                gap = font.LineGap * size;
            }

            if (l == 0)
            {
                baseline = -ascent;
                blockTop = 0f;
            }
            else
            {
                baseline -= (ascent - previousDescent + previousGap) * spacing;
            }

            var width = 0f;
            for (var k = end - 1; k >= start; k--)
            {
                if (!IsSpace(_parsed[k].Codepoint))
                {
                    width = _placed[k].X + _placed[k].Advance;
                    break;
                }
            }

            var x = column switch
            {
                0 => -rect.X / 2f,
                1 => -width / 2f,
                _ => (rect.X / 2f) - width,
            };
            widest = MathF.Max(widest, width);
            _lines.Add(new TextLineInfo(start, end - start, x, width, baseline, ascent, descent));
            previousDescent = descent;
            previousGap = gap;
        }

        var blockHeight = _lines.Count == 0 ? 0f : blockTop - (_lines[^1].Baseline + _lines[^1].Descent);
        Size = new Vector2(widest, blockHeight);
        var top = row switch
        {
            0 => rect.Y / 2f,
            1 => blockHeight / 2f,
            _ => (-rect.Y / 2f) + blockHeight,
        };
        for (var l = 0; l < _lines.Count; l++)
        {
            _lines[l] = _lines[l] with { Baseline = _lines[l].Baseline + top };
        }
    }

    private void EmitCharacters(in TextLayoutSettings settings)
    {
        var rectBottom = -MathF.Max(0f, settings.RectSize.Y) / 2f;
        var truncate = settings.Overflow == TextOverflowMode.Truncate && settings.RectSize.Y > 0f;
        var hasInk = false;
        var inkMin = Vector2.Zero;
        var inkMax = Vector2.Zero;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var cut = truncate && l > 0 && line.Baseline + line.Descent < rectBottom - WrapTolerance;
            for (var k = line.FirstCharacter; k < line.FirstCharacter + line.CharacterCount; k++)
            {
                var c = _parsed[k];
                var p = _placed[k];
                var style = _styles[c.StyleIndex];
                var color = ResolveColor(k, settings.Color);
                var origin = new Vector2(line.X + p.X, line.Baseline);
                var info = new TextCharacterInfo
                {
                    Character = c.Character,
                    Codepoint = c.Codepoint,
                    Index = k,
                    SourceIndex = c.SourceIndex,
                    LineIndex = l,
                    Font = p.Font,
                    MaterialPreset = style.Material,
                    PointSize = p.Size,
                    Origin = origin,
                    Advance = p.Advance,
                    InkMin = origin,
                    InkMax = origin,
                    QuadMin = origin,
                    QuadMax = origin,
                    Color = color,
                    Scale = Vector2.One,
                };

                if (!cut && !p.Glyph.IsEmpty && p.Size > 0f && p.Font.Atlas.TryGet(p.Glyph, out var atlas))
                {
                    info = info with
                    {
                        IsVisible = true,
                        InkMin = origin + (p.Glyph.InkMin * p.Size),
                        InkMax = origin + (p.Glyph.InkMax * p.Size),
                        QuadMin = origin + (atlas.PlaneMin * p.Size),
                        QuadMax = origin + (atlas.PlaneMax * p.Size),
                        Uv = atlas.Uv,
                        AtlasPage = atlas.Page,
                    };
                    inkMin = hasInk ? Vector2.Min(inkMin, info.InkMin) : info.InkMin;
                    inkMax = hasInk ? Vector2.Max(inkMax, info.InkMax) : info.InkMax;
                    hasInk = true;
                }

                _characters.Add(info);
            }
        }

        TextBounds = hasInk ? Bounds.FromMinMax(new Vector3(inkMin, 0f), new Vector3(inkMax, 0f)) : default;
    }

    /// <summary>A character's font, em size, glyph and advance, and where the line breaking put it.</summary>
    private readonly record struct Placed(Font Font, float Size, GlyphMetrics Glyph, float Advance)
    {
        public float X { get; init; }

        public int Line { get; init; }
    }
}
