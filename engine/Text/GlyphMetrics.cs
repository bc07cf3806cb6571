using System.Numerics;

namespace Tumbli.Engine.Text;

/// <summary>
/// One glyph's horizontal metrics and ink box, in ems (multiply by the font size), y-up from the
/// baseline at the pen position. <see cref="GlyphIndex"/> 0 is the font's "missing glyph" shape.
/// </summary>
public readonly record struct GlyphMetrics(int Codepoint, int GlyphIndex, float Advance, Vector2 InkMin, Vector2 InkMax)
{
    /// <summary>True when the glyph draws nothing (spaces, control characters).</summary>
    public bool IsEmpty => InkMax.X <= InkMin.X || InkMax.Y <= InkMin.Y;
}
