using System.Numerics;

namespace EduTumbli.EduGames.FindDifference;

/// <summary>
/// A difference as it is drawn: the picture of each side at one spot (none where that side lacks
/// the object: the other side's picture is then put there transparent), its place on the picture in
/// world units from the picture's middle, and its size.
/// </summary>
public sealed record DifferenceSpot(string? Left, string? Right, Vector2 At, float Size)
{
    /// <summary>The picture drawn at the spot of the left picture, shown or not.</summary>
    public string LeftPicture => Left ?? Right ?? throw new InvalidOperationException("A difference needs a picture on at least one side.");

    /// <summary>The picture drawn at the spot of the right picture, shown or not.</summary>
    public string RightPicture => Right ?? Left ?? throw new InvalidOperationException("A difference needs a picture on at least one side.");
}

/// <summary>A level as it is drawn: the picture both sides share and its differences, in pairing order.</summary>
public sealed record DifferenceLevelDrawing(string Name, string Background, IReadOnlyList<DifferenceSpot> Spots);

/// <summary>The game's levels: original pictures of this project, five differences each.</summary>
public static class FindDifferenceLevels
{
    public static readonly IReadOnlyList<DifferenceLevelDrawing> All =
    [
        new("Meadow", "meadow", [
            new("sun", null, new(-2.35f, 1.55f), 1.1f),
            new("flower_red", "flower_blue", new(-1.25f, -1.55f), 0.9f),
            new(null, "bird", new(0.55f, 1.45f), 0.85f),
            new("apple", null, new(2.05f, 0.75f), 0.6f),
            new(null, "mushroom", new(2.3f, -1.65f), 0.85f),
        ]),
        new("Seaside", "seaside", [
            new("cloud", null, new(-2.1f, 1.6f), 1.3f),
            new("boat", null, new(1.1f, 0.15f), 1.3f),
            new(null, "fish", new(-1.5f, -0.55f), 0.85f),
            new("starfish", null, new(2.2f, -1.75f), 0.75f),
            new("ball_red", "ball_blue", new(-0.35f, -1.75f), 0.8f),
        ]),
        new("Park", "park", [
            new("butterfly", null, new(-1.7f, 0.55f), 0.8f),
            new("balloon_red", "balloon_blue", new(1.85f, 1.35f), 0.95f),
            new(null, "flower_red", new(-2.55f, -1.65f), 0.8f),
            new("duck", null, new(1.25f, -1.45f), 0.85f),
            new(null, "bird", new(-0.35f, 1.75f), 0.8f),
        ]),
        new("Winter", "winter", [
            new("snowman", null, new(-1.6f, -1.25f), 1.1f),
            new(null, "star", new(1.3f, 1.85f), 0.7f),
            new("mitten_red", "mitten_blue", new(0.9f, -1.7f), 0.75f),
            new(null, "sled", new(2.1f, -1.6f), 1f),
            new("bird", null, new(-2.4f, 1.3f), 0.8f),
        ]),
    ];

    /// <summary>Every picture the levels draw, once each.</summary>
    public static IEnumerable<string> Pictures() =>
        All.SelectMany(l => l.Spots.SelectMany(s => new[] { s.LeftPicture, s.RightPicture }).Prepend(l.Background)).Distinct(StringComparer.Ordinal);
}
