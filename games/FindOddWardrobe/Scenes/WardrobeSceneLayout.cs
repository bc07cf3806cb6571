using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.FindOddWardrobe.Scenes;

/// <summary>
/// The numbers the game's three scenes are built with, beside the places their builders name:
/// sizes and offsets in world units unless said, and the bands every picture is drawn in.
/// </summary>
public sealed record WardrobeSceneLayout
{
    public static readonly WardrobeSceneLayout Default = new();

    /// <summary>A backdrop's side on the screen and its view box, in reference pixels: a little more than the screen.</summary>
    public float BackdropPixels { get; init; } = 2000f;

    public float BackdropViewBox { get; init; } = 1920f;

    /// <summary>The find-extra deck: its cards' height, how much of a card its hit area covers, the sparkles of a pick.</summary>
    public float DeckY { get; init; } = -0.4f;

    public float CardHitShare { get; init; } = 0.85f;

    public float CardSparklesRadius { get; init; } = 1f;

    public int CardSparkleCount { get; init; } = 24;

    /// <summary>The wardrobe's shelf boards' width in reference pixels and how far above its garment's point each board stands.</summary>
    public float BoardPixels { get; init; } = 330f;

    public float BoardRise { get; init; } = 0.5f;

    /// <summary>The tilt of the wardrobe's drag hand, in degrees.</summary>
    public float TutorialHandAngle { get; init; } = 20f;

    /// <summary>The sparkles of a garment put on, and the bits of a rubbed bush.</summary>
    public float SlotSparklesRadius { get; init; } = 0.5f;

    public int SlotSparkleCount { get; init; } = 14;

    public float BitsRadius { get; init; } = 0.25f;

    public int BitsCount { get; init; } = 6;

    public float BitsSize { get; init; } = 0.18f;

    /// <summary>How fast the bits fall: the snow flakes float.</summary>
    public float BitsGravity { get; init; } = 0.8f;

    public float FlakesGravity { get; init; } = 0.2f;

    /// <summary>Where the walk's big and small things lie under the bush, from the bush's middle, and the boxes they are fitted into.</summary>
    public Vector3 BigItemOffset { get; init; } = new(0f, -0.1f, 0f);

    public Vector3 SmallItemOffset { get; init; } = new(0f, -0.6f, 0f);

    public float BigItemBox { get; init; } = 3f;

    public float SmallItemBox { get; init; } = 1.8f;

    /// <summary>How far the bush's mesh yields to the finger, and how fast it follows.</summary>
    public float CoverYield { get; init; } = 0.75f;

    public float CoverFollow { get; init; } = 6f;

    /// <summary>Half the width of the rub hand's path, as a share of the bush.</summary>
    public float RubShare { get; init; } = 0.3f;

    /// <summary>The find-extra cards, with their garment over them, and the sparkles of a pick.</summary>
    public int CardOrder { get; init; } = SortingBands.Pieces;

    public int CardSparklesOrder { get; init; } = SortingBands.Effects;

    /// <summary>The shelf's boards, where the garments wait.</summary>
    public int BoardOrder { get; init; } = SortingBands.Places;

    /// <summary>A character's body; the scarf and shoes two steps and the hat three over it.</summary>
    public int CharacterOrder { get; init; } = SortingBands.Pieces;

    /// <summary>A garment on the shelf, over the characters; held, it is drawn the tuning's offset higher.</summary>
    public int ShelfGarmentOrder { get; init; } = SortingBands.Pieces + 10;

    /// <summary>The sparkles of a garment put on: as high as a held garment.</summary>
    public int SlotSparklesOrder { get; init; } = SortingBands.Effects;

    /// <summary>A rubbed bush's bits: over the characters, under the sparkles.</summary>
    public int BitsOrder { get; init; } = SortingBands.Pieces + 10;

    /// <summary>The walk's hidden thing, and the bush over it.</summary>
    public int SeasonalItemOrder { get; init; } = SortingBands.Places;

    public int CoverOrder { get; init; } = SortingBands.Places + 4;
}
