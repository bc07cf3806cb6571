using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// Where the runner's scene puts its pieces, in world units from the middle of the reference screen
/// (a unit is 100 reference pixels), how large it draws them (reference pixels) and in which band. The floor's top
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

    /// <summary>The far layer's pictures by their height over the floor: standing on it, or up in the sky.</summary>
    public IReadOnlyList<(string Picture, float Y)> CityFar { get; init; } = [("house_1", 1.9f), ("cloud", 6f), ("tree", 1.9f), ("house_2", 1.9f), ("cloud", 5.2f)];

    public IReadOnlyList<(string Picture, float Y)> SpaceFar { get; init; } = [("planet", 5.6f), ("rock", 1.9f), ("stars", 4.4f), ("rock", 1.9f), ("stars", 6.2f)];

    public float FarPixels { get; init; } = 380f;

    /// <summary>The floor's collider under the floor's top.</summary>
    public float FloorThickness { get; init; } = 1f;

    /// <summary>The finish picture's foot, below the floor's top.</summary>
    public float FinishSink { get; init; } = 0.1f;

    /// <summary>The end animation's pause after the hops.</summary>
    public float FinalPause { get; init; } = 2.5f;

    /// <summary>From above only: how wide the arc of landings a platform takes.</summary>
    public float PlatformSurfaceArc { get; init; } = 120f;

    /// <summary>A platform slab's top, above its picture's middle, in the drawing's pixels.</summary>
    public float PlatformTopPixels { get; init; } = 48f;

    /// <summary>The panel's backing: its width, and the border of its nine slices (pixels).</summary>
    public float PanelBackingWidth { get; init; } = 4f;

    public float PanelSliceBorder { get; init; } = 60f;

    public Vector2 IntroSize { get; init; } = new(1200f, 600f);

    public float OutlineWidth { get; init; } = 0.3f;

    /// <summary>The sparks of a taken bubble and of a letter put into the panel: their radius and count.</summary>
    public (float Radius, int Count) BubbleBurst { get; init; } = (0.5f, 16);

    public (float Radius, int Count) PanelBurst { get; init; } = (0.3f, 12);

    /// <summary>How long a taken bubble takes to go: a letter's, and a picture's (with its shrinking).</summary>
    public float LetterBubbleGone { get; init; } = 0.6f;

    public (float Gone, float Shrink) PictureBubbleGone { get; init; } = (0.1f, 0.35f);

    public int FarOrder { get; init; } = SortingBands.Backdrop + 10;

    public int GroundOrder { get; init; } = SortingBands.Decor;

    public int EndingOrder { get; init; } = SortingBands.Decor + 10;

    public int PlatformOrder { get; init; } = SortingBands.Places;

    public int BubbleOrder { get; init; } = SortingBands.Pieces;

    /// <summary>The runner, and the sparks of a taken bubble with it.</summary>
    public int CharacterOrder { get; init; } = SortingBands.Pieces + 10;

    public int PanelOrder { get; init; } = SortingBands.Overlay;

    public int IntroOrder { get; init; } = SortingBands.Overlay + 10;
}
