using System.Numerics;
using EduTumbli.Shared;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.PuzzleClassic;

/// <summary>
/// Where the jigsaw scene puts things and how its parts look, in world units from the screen's middle (a
/// unit is 100 reference pixels): the board left of the middle, the panel the parts wait on at the right,
/// the gift over the middle before the puzzle. Sizes of pictures are reference pixels.
/// </summary>
public sealed record PuzzleClassicLayout
{
    public Color Sky { get; init; } = new(0.86f, 0.95f, 1f, 1f);

    /// <summary>The picture's side on the board, and how much wider its frame is.</summary>
    public float PictureSide { get; init; } = 6.6f;

    public float FrameMargin { get; init; } = 1.1f;

    public Vector3 BoardCentre { get; init; } = new(-1.4f, 0.55f, 0f);

    /// <summary>The pale ground of the board under the parts.</summary>
    public Color BoardBack { get; init; } = new(1f, 1f, 1f, 0.3f);

    /// <summary>The word under the finished picture: how far below the board's edge, its size and outline.</summary>
    public float WordGap { get; init; } = 0.95f;

    public float WordSize { get; init; } = 1.15f;

    public float WordOutline { get; init; } = 0.3f;

    /// <summary>
    /// The panel's slots, one a row, and the side of a part waiting on one: small enough that the two parts,
    /// tabs and all, stay clear of each other, of the bunting above and, at 4:3, of the screen's right edge.
    /// </summary>
    public Vector3 PanelCentre { get; init; } = new(4.75f, 0.3f, 0f);

    public IReadOnlyList<float> SlotRows { get; init; } = [1.75f, -1.75f];

    public float PanelPartSide { get; init; } = 2.4f;

    /// <summary>Where the board's middle goes once the panel is empty: the finished picture in the screen's middle.</summary>
    public float FinishedX { get; init; }

    /// <summary>A part's shadow, off it down to the right, and its paper.</summary>
    public Color Shadow { get; init; } = new(0.1f, 0.1f, 0.2f, 0.25f);

    public Vector3 ShadowOffset { get; init; } = new(0.09f, -0.09f, 0f);

    public Color Paper { get; init; } = new(1f, 0.99f, 0.96f, 1f);

    /// <summary>A place's outline and its hint.</summary>
    public Color Outline { get; init; } = GamePalette.Ink.WithAlpha(0.55f);

    public Color Hint { get; init; } = new(1f, 0.9f, 0.35f, 0.75f);

    /// <summary>The sparkles of a filled place: their spread, local order over the place, and how many.</summary>
    public float SparkleRadius { get; init; } = 1.2f;

    public int SparkleOrder { get; init; } = 50;

    public int Sparkles { get; init; } = 24;

    /// <summary>The word's colours on the gift theme (outlined in white): its letters and the round's letter.</summary>
    public Color WordColor { get; init; } = new(0.18f, 0.34f, 0.72f);

    public Color WordLetter { get; init; } = new(0.88f, 0.2f, 0.28f);

    /// <summary>The gift: where it stands before the puzzle, its tap area and its size.</summary>
    public Vector3 GiftAt { get; init; } = new(0f, -0.6f, 0f);

    public Vector2 GiftTapArea { get; init; } = new(4.2f, 4.2f);

    public float GiftPixels { get; init; } = 440f;
}
