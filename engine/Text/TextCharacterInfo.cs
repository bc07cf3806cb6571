using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace Tumbli.Engine.Text;

/// <summary>
/// One character of a laid-out text (tags excluded; spaces and line breaks included, not visible).
/// Positions are in the text's local units, y-up. <see cref="Color"/>, <see cref="Offset"/> and
/// <see cref="Scale"/> are what the character is drawn with now; the corners include them, scaled
/// about the middle of the quad and then moved.
/// </summary>
public readonly record struct TextCharacterInfo
{
    public char Character { get; init; }

    public int Codepoint { get; init; }

    /// <summary>Position among the shown characters (the index callers use).</summary>
    public int Index { get; init; }

    /// <summary>Position of the character in the text as written, tags included.</summary>
    public int SourceIndex { get; init; }

    public int LineIndex { get; init; }

    /// <summary>True when the character draws a glyph: not a space or break, and not cut off by truncation.</summary>
    public bool IsVisible { get; init; }

    public Font Font { get; init; }

    /// <summary>The material preset a font tag chose; null for the renderer's own.</summary>
    public Material? MaterialPreset { get; init; }

    /// <summary>The em size of this character (the font size times any size tag).</summary>
    public float PointSize { get; init; }

    /// <summary>The pen position on the baseline where the glyph starts.</summary>
    public Vector2 Origin { get; init; }

    public float Advance { get; init; }

    public float Baseline => Origin.Y;

    /// <summary>The glyph's ink box as laid out (without offset and scale).</summary>
    public Vector2 InkMin { get; init; }

    public Vector2 InkMax { get; init; }

    /// <summary>The drawn quad as laid out: the ink box with the distance field's margin.</summary>
    public Vector2 QuadMin { get; init; }

    public Vector2 QuadMax { get; init; }

    /// <summary>The quad's texture rectangle in its atlas page (0..1, y-up).</summary>
    public Rect Uv { get; init; }

    public int AtlasPage { get; init; }

    public Color Color { get; init; }

    public Vector3 Offset { get; init; }

    public Vector2 Scale { get; init; }

    public Vector3 BottomLeft => Corner(QuadMin.X, QuadMin.Y);

    public Vector3 TopLeft => Corner(QuadMin.X, QuadMax.Y);

    public Vector3 TopRight => Corner(QuadMax.X, QuadMax.Y);

    public Vector3 BottomRight => Corner(QuadMax.X, QuadMin.Y);

    /// <summary>The middle of the quad, about which <see cref="Scale"/> works (offset included).</summary>
    public Vector3 Center
    {
        get
        {
            var mid = (QuadMin + QuadMax) * 0.5f;
            return new Vector3(mid.X, mid.Y, 0f) + Offset;
        }
    }

    private Vector3 Corner(float x, float y)
    {
        var mid = (QuadMin + QuadMax) * 0.5f;
        return new Vector3(mid.X + ((x - mid.X) * Scale.X), mid.Y + ((y - mid.Y) * Scale.Y), 0f) + Offset;
    }
}
