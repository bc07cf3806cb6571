using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.TouchSymbol;

/// <summary>
/// Where the find-the-letter scene puts its pieces, in world units from the screen's middle (a unit
/// is 100 reference pixels), how large it draws them (reference pixels) and in which band.
/// </summary>
public sealed record TouchSymbolLayout
{
    public static readonly TouchSymbolLayout Default = new();

    /// <summary>
    /// Where the landscape's middle stands on even and on odd plays: near enough to the middle that
    /// the 4:3 screen (±7.2 across) shows a tree of either drawing whole or not at all.
    /// </summary>
    public IReadOnlyList<Vector3> SeasonPositions { get; init; } = [new(0.4f, 0f, 0f), new(-0.4f, 0f, 0f)];

    /// <summary>The four card places, in a row inside the 4:3 screen and clear of the creature on the left.</summary>
    public IReadOnlyList<Vector3> SymbolPlaces { get; init; } = [new(-3.675f, -0.4f, 0f), new(-1.225f, -0.4f, 0f), new(1.225f, -0.4f, 0f), new(3.675f, -0.4f, 0f)];

    public Vector3 CharacterStart { get; init; } = new(-11f, -3.45f, 0f);

    /// <summary>Where the creature stops after walking in: whole on the 4:3 screen, left of the cards.</summary>
    public float CharacterStop { get; init; } = -5.95f;

    public Vector3 CloudStart { get; init; } = new(-9f, 6.8f, 0f);

    /// <summary>The cloud's size as it floats in, grown to its own on arrival.</summary>
    public float CloudStartScale { get; init; } = 0.3f;

    public Vector3 CloudTarget { get; init; } = new(0f, 3.35f, 0f);

    public Vector3 CloudLetterAt { get; init; } = new(0f, -0.15f, 0f);

    public Vector3 PlaqueAt { get; init; } = new(-2.2f, 0.6f, 0f);

    /// <summary>The plaque's picture, above its middle.</summary>
    public Vector3 PlaqueImageAt { get; init; } = new(0f, 0.35f, 0f);

    /// <summary>The end's label, below the plaque's middle.</summary>
    public Vector3 EndLabelBelowPlaque { get; init; } = new(0f, -2.75f, 0f);

    /// <summary>The right card's two stops on its way to the plaque.</summary>
    public Vector3 EndFlightFirst { get; init; } = new(0f, 0.6f, 0f);

    public Vector3 EndFlightSecond { get; init; } = new(3.2f, 0.6f, 0f);

    public float SeasonPixels { get; init; } = 2400f;

    public float SymbolPixels { get; init; } = 230f;

    public float CloudPixels { get; init; } = 320f;

    public float PlaquePixels { get; init; } = 420f;

    public float PlaqueImagePixels { get; init; } = 280f;

    public float CharacterPixels { get; init; } = 230f;

    public float SymbolFontSize { get; init; } = 1.5f;

    public float CloudFontSize { get; init; } = 1.4f;

    public float EndLabelFontSize { get; init; } = 0.9f;

    public float OutlineWidth { get; init; } = 0.3f;

    /// <summary>How long the plaque's picture rests between two wobbles, at the least and the most.</summary>
    public (float Min, float Max) PlaqueImageIdle { get; init; } = (1f, 1.5f);

    public int SeasonOrder { get; init; } = SortingBands.Backdrop;

    public int CharacterOrder { get; init; } = SortingBands.Pieces;

    /// <summary>The cards, above the creature who walks past them.</summary>
    public int SymbolOrder { get; init; } = SortingBands.Pieces + 10;

    public int CloudOrder { get; init; } = SortingBands.Overlay;

    /// <summary>The end's plaque, above the cloud; the right card flies above it (<see cref="Symbol.EndSortingOrder"/>).</summary>
    public int PlaqueOrder { get; init; } = SortingBands.Overlay + 5;
}
