using System.Numerics;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// Where the runner's scene puts its pieces, in world units from the middle of the reference screen
/// (a unit is 100 reference pixels), and how large it draws them (reference pixels). The floor's top
/// is <see cref="FloorY"/>; a stretch's places are measured from its left end and from the floor.
/// </summary>
public sealed record PlatformRunnerLayout
{
    public static readonly PlatformRunnerLayout Default = new();

    public float FloorY { get; init; } = -3.2f;

    public float CharacterX { get; init; } = -5.5f;

    /// <summary>The character's collider: width and height, standing on its feet.</summary>
    public Vector2 CharacterSize { get; init; } = new(0.9f, 1.5f);

    public float CharacterPixels { get; init; } = 200f;

    /// <summary>Which of the game's creatures runs (its index among them).</summary>
    public int Creature { get; init; } = 5;

    /// <summary>Where the hint's hand taps, from the floor: the character below it is shown the tap.</summary>
    public Vector2 HintAt { get; init; } = new(-3.2f, 1.3f);

    public float SpawnX { get; init; } = 11f;

    public float DestroyX { get; init; } = -13f;

    public float EndX { get; init; } = -5.5f;

    public float MissX { get; init; } = -6.6f;

    public float EndingSpawnX { get; init; } = 16f;

    /// <summary>The ending's finish picture, from the ending's own place (which stops at x 0): over the character.</summary>
    public Vector2 FinishAt { get; init; } = new(-5.2f, 0f);

    public float FinishPixels { get; init; } = 420f;

    public float BubbleRadius { get; init; } = 0.6f;

    public float BubblePixels { get; init; } = 140f;

    public float BubblePicturePixels { get; init; } = 92f;

    public float LetterFontSize { get; init; } = 0.95f;

    /// <summary>Thin, and high enough that the walking character passes under a platform without touching it.</summary>
    public float PlatformThickness { get; init; } = 0.25f;

    public float BigPlatformWidth { get; init; } = 3.2f;

    public float SmallPlatformWidth { get; init; } = 2.2f;

    /// <summary>A normal stretch: its length, its speed-up point, its platform (x, height) and its bubbles (x, height), the letter's first.</summary>
    public PlatformRunnerStretch Normal { get; init; } = new(12f, 6f, [(7.4f, 1.8f, true)], [new(2.6f, 2.9f), new(7.4f, 4.4f), new(10.8f, 2.9f)]);

    /// <summary>A short stretch.</summary>
    public PlatformRunnerStretch Short { get; init; } = new(7.5f, 3.5f, [(5.2f, 1.8f, false)], [new(2.4f, 2.9f), new(5.2f, 4.4f)]);

    /// <summary>The far layer's and the ground's span either side of the middle: beyond the widest view.</summary>
    public float ScrollReach { get; init; } = 13.2f;

    public float GroundTile { get; init; } = 4.4f;

    public float FarShare { get; init; } = 0.35f;

    public Vector3 PanelAt { get; init; } = new(0f, -95f, 0f);

    public Vector2 PanelSize { get; init; } = new(1000f, 150f);

    public float PanelFontSize { get; init; } = 1.05f;

    public float IntroLetterFontSize { get; init; } = 2.6f;

    public float IntroWordFontSize { get; init; } = 1.3f;

    public Vector2 IntroLetterAt { get; init; } = new(-3.6f, 1.1f);

    public Vector2 IntroBubbleAt { get; init; } = new(1.4f, 1.1f);

    public float IntroBubblePixels { get; init; } = 340f;

    public float IntroPicturePixels { get; init; } = 230f;

    public Vector2 IntroWordAt { get; init; } = new(0f, -1.5f);
}
