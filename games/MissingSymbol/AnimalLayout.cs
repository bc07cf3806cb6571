using System.Numerics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// How an animal of the game is put together, in world units from its feet at a scale of 1 (a unit is 100
/// reference pixels); sizes of pictures in reference pixels.
/// </summary>
public sealed record AnimalLayout
{
    public float BodyPixels { get; init; } = 300f;

    public Vector3 BodyAt { get; init; } = new(0f, 1.5f, 0f);

    /// <summary>The spot on the body, which sits elsewhere in each colour variant.</summary>
    public float SpotPixels { get; init; } = 90f;

    public IReadOnlyList<Vector3> SpotPlaces { get; init; } = [new(-0.45f, 0.1f, 0f), new(0.4f, -0.25f, 0f), new(-0.1f, -0.55f, 0f)];

    /// <summary>The head (which turns to look at what is dragged) and its face.</summary>
    public Vector3 HeadAt { get; init; } = new(0f, 3.1f, 0f);

    public float HeadPixels { get; init; } = 260f;

    public Vector3 FaceAt { get; init; } = new(0f, 0.3f, 0f);

    /// <summary>The tap area over the whole animal, and where the tutorial's hand points.</summary>
    public Vector2 TapArea { get; init; } = new(3f, 4.4f);

    public Vector2 TapAreaOffset { get; init; } = new(0f, 2.2f);

    public Vector3 TutorialTarget { get; init; } = new(0f, 2f, 0f);
}
