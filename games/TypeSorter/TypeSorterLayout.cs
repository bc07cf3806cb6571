using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>Where the scene's pieces stand and how large they are drawn.</summary>
public sealed record TypeSorterLayout
{
    public Vector3 ZoneLeft { get; init; } = new(-4.7f, -2.6f, 0f);

    public Vector3 ZoneRight { get; init; } = new(4.7f, -2.6f, 0f);

    /// <summary>A picture let go this near a zone's middle is over it.</summary>
    public float ZoneRadius { get; init; } = 1.7f;

    public float BasketPixels { get; init; } = 340f;

    public float IconPixels { get; init; } = 170f;

    public Vector3 IconOffset { get; init; } = new(0f, 2.1f, 0f);

    public Vector3 DropOffset { get; init; } = new(0f, 0.2f, 0f);

    public float SubjectPixels { get; init; } = 280f;

    /// <summary>A picture's tap area: a circle this share of its size across.</summary>
    public float SubjectTapShare { get; init; } = 0.45f;

    /// <summary>Seconds the zones, marks, bar and pictures take to show or hide, and the scale they grow from; a picture grows from smaller.</summary>
    public float ShowSeconds { get; init; } = 0.3f;

    public float ShowFromScale { get; init; } = 0.6f;

    public float SubjectFromScale { get; init; } = 0.3f;

    public Vector3 BarAt { get; init; } = new(0f, 4.5f, 0f);

    public float BarPixels { get; init; } = 900f;

    public float BarHalfLength { get; init; } = 4.2f;

    public float BarIconPixels { get; init; } = 120f;

    public float MarkPixels { get; init; } = 110f;

    /// <summary>Where the character's feet are: between the baskets, below the picture's place.</summary>
    public Vector3 CharacterAt { get; init; } = new(0f, -4.2f, 0f);

    public float CharacterPixels { get; init; } = 300f;

    /// <summary>The character stands over the pictures, even one held by the finger.</summary>
    public int CharacterOrder { get; init; } = SortingBands.Pieces + 10;

    public IReadOnlyList<Vector3> QuestionMarks { get; init; } = [new(-5.6f, 2.6f, 0f), new(5.6f, 2.6f, 0f), new(-2.4f, 2.2f, 0f), new(2.4f, 2.2f, 0f)];
}
