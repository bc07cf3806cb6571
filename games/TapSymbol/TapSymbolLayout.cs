using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.TapSymbol;

/// <summary>
/// Where the candy scene puts things and how its pieces look, in world units from the screen's middle (a
/// unit is 100 reference pixels): the candy area on the left, inside the 4:3 screen, the can on the right
/// with its sound button on the lid. Sizes of pictures are reference pixels; the can's parts stand from the
/// can's middle.
/// </summary>
public sealed record TapSymbolLayout
{
    /// <summary>The candy area: from its bottom-left corner, this wide and high.</summary>
    public Vector3 CandyAreaCorner { get; init; } = new(-6.8f, -5.4f, 0f);

    public Vector2 CandyAreaSize { get; init; } = new(10.6f, 10.8f);

    public Vector3 CanPosition { get; init; } = new(5.45f, -2.75f, 0f);

    /// <summary>The twinkling stars of the sweet-shop sky; a star is drawn <see cref="StarPixels"/> wide, and every second and third a step larger.</summary>
    public IReadOnlyList<Vector3> Stars { get; init; } =
        [new(-8.2f, 4.3f, 0f), new(-5.1f, 3.4f, 0f), new(-2.2f, 4.6f, 0f), new(1.3f, 3.9f, 0f), new(4.2f, 4.7f, 0f), new(7.6f, 3.6f, 0f), new(-7.0f, 1.2f, 0f), new(8.4f, 0.9f, 0f)];

    public float StarPixels { get; init; } = 70f;

    public float StarPixelsStep { get; init; } = 20f;

    public float CandyPixels { get; init; } = 180f;

    /// <summary>A candy's tap area, in world units.</summary>
    public float CandyTapRadius => CandyPixels / 210f;

    public float CandyLetterSize { get; init; } = 0.75f;

    public float CandyLetterOutline { get; init; } = 0.35f;

    public int CandySparkles { get; init; } = 10;

    public Color SparkleColor { get; init; } = new(1f, 0.95f, 0.6f, 1f);

    /// <summary>The trail a candy leaves on its flight to the can: drops a second, their speed and spread.</summary>
    public float TrailRate { get; init; } = 40f;

    public MinMaxFloat TrailSpeed { get; init; } = new(0.1f, 0.5f);

    public float TrailRadius { get; init; } = 0.2f;

    /// <summary>The puff a candy goes in when it disappears.</summary>
    public int PopDrops { get; init; } = 14;

    public Color PopFrom { get; init; } = new(1f, 0.6f, 0.75f, 1f);

    public Color PopTo { get; init; } = new(1f, 0.9f, 0.4f, 1f);

    public float AnimalPixels { get; init; } = 200f;

    public float CanPixels { get; init; } = 300f;

    /// <summary>Where the collected candies stand in the can, from the can's middle, in filling order, each drawn this share of a candy's size.</summary>
    public IReadOnlyList<Vector2> Slots { get; init; } =
    [
        new(-0.55f, -0.95f), new(0.05f, -1.0f), new(0.6f, -0.9f),
        new(-0.3f, -0.45f), new(0.35f, -0.4f), new(-0.55f, 0.05f), new(0.2f, 0.1f),
    ];

    public float SlotShare { get; init; } = 0.45f;

    /// <summary>The count of candies under the can.</summary>
    public Vector3 CounterAt { get; init; } = new(0f, -1.95f, 0f);

    public float CounterSize { get; init; } = 0.5f;

    public float CounterOutline { get; init; } = 0.3f;

    /// <summary>A candy's way into the can: over it, then into its mouth.</summary>
    public Vector3 PathTop { get; init; } = new(0f, 3.2f, 0f);

    public Vector3 PathMouth { get; init; } = new(0f, 1.5f, 0f);

    /// <summary>The stars out of the full can.</summary>
    public int CanStars { get; init; } = 24;

    public Color CanStarColor { get; init; } = new(1f, 0.9f, 0.36f, 1f);

    public float CanStarGravity { get; init; } = -0.2f;

    /// <summary>The round's letter shown on the can at the end.</summary>
    public Vector3 OutroLetterAt { get; init; } = new(0f, 0.1f, 0f);

    public float OutroLetterSize { get; init; } = 2.2f;

    public Color OutroLetterColor { get; init; } = new(1f, 0.42f, 0.6f, 1f);

    public float OutroLetterOutline { get; init; } = 0.3f;

    /// <summary>The sound button on the can's lid.</summary>
    public Vector3 SoundButtonAt { get; init; } = new(0f, 1.95f, 0f);

    public float SoundButtonRadius { get; init; } = 0.65f;

    public float SoundButtonPixels { get; init; } = 130f;

    /// <summary>Every puff of drops of the scene: its seconds, pull, spread, the drops' life, speed and size.</summary>
    public float BurstSeconds { get; init; } = 0.6f;

    public float BurstGravity { get; init; } = 0.6f;

    public float BurstRadius { get; init; } = 0.4f;

    public MinMaxFloat BurstLifetime { get; init; } = new(0.35f, 0.6f);

    public MinMaxFloat BurstSpeed { get; init; } = new(2f, 4.5f);

    public MinMaxFloat BurstSize { get; init; } = new(0.1f, 0.24f);
}
