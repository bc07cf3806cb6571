using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduGames.Coloring;

/// <summary>
/// Where the coloring scenes put things, in world units from the screen's middle (a unit is 100
/// reference pixels), all inside the 4:3 screen: the picture on its paper on the left, the palette
/// on the right, the word above the picture.
/// </summary>
public sealed record ColoringSceneLayout
{
    public Vector3 PicturePosition { get; init; } = new(-1.9f, -0.45f, 0f);

    /// <summary>The picture's scale: an imported picture is 7.68 units a side at 1; its paper 8.6 units.</summary>
    public float PictureScale { get; init; } = 1.05f;

    public float PaperPixels { get; init; } = 860f;

    public Vector3 PalettePosition { get; init; } = new(4.85f, -0.35f, 0f);

    public float ButtonPixels { get; init; } = 118f;

    public float ButtonSpacing { get; init; } = 1.3f;

    /// <summary>The white ring round the selected button, as a share of the button's size.</summary>
    public float SelectionMarkScale { get; init; } = 1.32f;

    public int PaletteColumns { get; init; } = 2;

    public Vector3 WordPosition { get; init; } = new(-1.9f, 4.7f, 0f);

    public float WordSize { get; init; } = 0.85f;

    /// <summary>The selected colour glows in its areas at this opacity before they are filled.</summary>
    public float HighlightOpacity { get; init; } = 0.4f;

    public Color WordHighlight { get; init; } = new(0.91f, 0.28f, 0.25f, 1f);

    /// <summary>The white outline of the word and of the areas' titles.</summary>
    public float TextOutline { get; init; } = 0.2f;

    /// <summary>A palette button's shadow, off it down to the right, and the outline of its colour's name.</summary>
    public Vector3 ButtonShadowOffset { get; init; } = new(0.05f, -0.07f, 0f);

    public float ButtonTextOutline { get; init; } = 0.25f;
}
