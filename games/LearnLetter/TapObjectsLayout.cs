using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// Where the fruit scene puts things, in world units from the screen's middle (a unit is 100 reference
/// pixels): the fruits thrown up from below the screen, the letter they are tapped off in the middle.
/// </summary>
public sealed record TapObjectsLayout
{
    public float FruitPixels { get; init; } = 190f;

    /// <summary>A fruit's tap area: a circle over its picture, in world units.</summary>
    public float FruitTapRadius => FruitPixels / 200f;

    /// <summary>The size of the juice a tapped fruit bursts into.</summary>
    public float JuiceSize => FruitPixels / 400f;

    /// <summary>Thrown hard and lightly damped, so that a fruit rises from below the screen to about its middle.</summary>
    public float ThrowSpeed { get; init; } = -12.5f;

    public float ThrowDrag { get; init; } = 0.3f;

    /// <summary>Where the fruits are thrown from, and how far either side of it.</summary>
    public Vector3 SpawnPoint { get; init; } = new(0f, -6.4f, 0f);

    public float SpawnSpread { get; init; } = 4.2f;

    public float LetterSize { get; init; } = 5f;

    public Color LetterColor { get; init; } = new(1f, 0.97f, 0.88f, 1f);

    public float LetterOutline { get; init; } = 0.25f;

    /// <summary>The letter stands in the middle while the fruits fly, then goes to the corner at this scale.</summary>
    public Vector3 LetterCentre { get; init; } = new(0f, 0.3f, 0f);

    public Vector3 LetterCorner { get; init; } = new(-5.4f, 3.5f, 0f);

    public float LetterCornerScale { get; init; } = 0.4f;
}
