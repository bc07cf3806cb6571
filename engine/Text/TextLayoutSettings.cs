using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace Tumbli.Engine.Text;

/// <summary>
/// How a text is laid out. Sizes are in the text's local units (world units at scale 1). A value, so
/// that a text laid out anew every frame (a letter pulsing in size) makes nothing on the heap.
/// </summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    /// <summary>The base font; rich-text font tags switch away from it. Null: the library's default font.</summary>
    public Font? Font { get; init; }

    /// <summary>The em size: the height of the font's design square in local units.</summary>
    public float FontSize { get; init; } = 1f;

    /// <summary>The colour of characters that no colour tag covers.</summary>
    public Color Color { get; init; } = Color.White;

    public TextAlignment Alignment { get; init; } = TextAlignment.MiddleCenter;

    /// <summary>Breaks lines at spaces (or inside a word too long for a line) to keep them within the box's width.</summary>
    public bool WordWrap { get; init; } = true;

    /// <summary>
    /// The box the text is laid out in, centred on the local origin. A zero width means lines never
    /// wrap and align on x = 0; a zero height aligns the block of lines on y = 0.
    /// </summary>
    public Vector2 RectSize { get; init; }

    /// <summary>Factor on the distance between baselines (1 = the fonts' own line height).</summary>
    public float LineSpacing { get; init; } = 1f;

    public TextOverflowMode Overflow { get; init; } = TextOverflowMode.Overflow;

    /// <summary>When false, tags are shown as written.</summary>
    public bool RichText { get; init; } = true;
}
