using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>
/// Where the letter puzzle's scene puts things, in world units from the screen's middle (a unit is 100
/// reference pixels): the letter in the middle, the slots its pieces fly to in two columns either side
/// (inside the 4:3 width, clear of the exit button and of the shelves high on both sides of every
/// background), a character on each side below.
/// </summary>
public sealed record LetterPuzzleLayout
{
    public Color Sky { get; init; } = new(0.99f, 0.95f, 0.86f, 1f);

    public Vector3 PuzzleCentre { get; init; } = new(0f, 0.25f, 0f);

    /// <summary>
    /// The slots' columns, by their distance from the middle (each on both sides), with their rows
    /// and the largest piece a slot of the column takes first (as the piece's box is measured, before
    /// its resting scale): the outer column only below the shelves and only pieces that keep inside
    /// the 4:3 screen there, so fourteen slots in all.
    /// </summary>
    public IReadOnlyList<(float X, float[] Rows, float Size)> SlotColumns { get; init; } =
        [(3.95f, [3.5f, 1.6f, -0.3f, -2.2f], 4f), (6f, [-0.3f, -2.2f, -4.1f], 2.6f)];

    /// <summary>Where the two characters' feet are.</summary>
    public Vector3 CharacterBackFeet { get; init; } = new(-2.9f, -5.3f, 0f);

    public Vector3 CharacterFrontFeet { get; init; } = new(2.9f, -5.3f, 0f);

    /// <summary>The outro's confetti over the letter: how far above its middle, how wide, how many and how large.</summary>
    public Vector3 ConfettiOffset { get; init; } = new(0f, 1.5f, 0f);

    public float ConfettiRadius { get; init; } = 2.5f;

    public int ConfettiCount { get; init; } = 60;

    public float ConfettiSize { get; init; } = 0.3f;

    /// <summary>The twinkle high on the left, where each background has something bright, and the seconds between two.</summary>
    public Vector3 TwinkleAt { get; init; } = new(-7.3f, 2.6f, 0f);

    public float TwinkleRadius { get; init; } = 0.3f;

    public int TwinkleCount { get; init; } = 8;

    public float TwinkleSize { get; init; } = 0.16f;

    public float TwinkleMinSeconds { get; init; } = 1.5f;

    public float TwinkleMaxSeconds { get; init; } = 4f;
}
