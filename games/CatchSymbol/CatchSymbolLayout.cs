using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.CatchSymbol;

/// <summary>
/// Where the ride's scene puts its pieces, in world units from the screen's middle (a unit is 100
/// reference pixels), how large it draws them (reference pixels) and in which band.
/// </summary>
public sealed record CatchSymbolLayout
{
    public static readonly CatchSymbolLayout Default = new();

    public Vector3 CharacterStart { get; init; } = new(-11f, -3.3f, 0f);

    /// <summary>Where the creature stops beside the car before it gets in.</summary>
    public Vector3 CarSide { get; init; } = new(-2.2f, -3.3f, 0f);

    public Vector3 CarAt { get; init; } = new(0f, -2.6f, 0f);

    /// <summary>The seat the creature rides on, from the car's middle.</summary>
    public Vector3 SeatAt { get; init; } = new(-0.2f, -0.3f, 0f);

    /// <summary>The trees' places along the road, and their height over the screen's middle.</summary>
    public IReadOnlyList<float> TreesAt { get; init; } = [-9f, -4.5f, 0f, 4.5f, 9f];

    public float TreesY { get; init; } = -0.2f;

    /// <summary>The trees' layer runs from this far right to as far left before it starts again.</summary>
    public float ScrollReach { get; init; } = 12f;

    public float RoadPixels { get; init; } = 1920f;

    public float CarPixels { get; init; } = 420f;

    public float TreePixels { get; init; } = 260f;

    public float CharacterPixels { get; init; } = 200f;

    public int RoadOrder { get; init; } = SortingBands.Backdrop;

    public int TreeOrder { get; init; } = SortingBands.Decor + 10;

    /// <summary>The creature, behind the car it gets into.</summary>
    public int CharacterOrder { get; init; } = SortingBands.Pieces + 5;

    public int CarOrder { get; init; } = SortingBands.Pieces + 10;
}
