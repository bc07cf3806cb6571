using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.JumpingRunner;

/// <summary>
/// Where the jumping runner's scene puts its pieces, in world units from the screen's middle (a unit
/// is 100 reference pixels), how large it draws them (reference pixels) and in which band. The
/// character and the bar stay inside the 4:3 screen.
/// </summary>
public sealed record JumpingRunnerLayout
{
    public static readonly JumpingRunnerLayout Default = new();

    /// <summary>The ground's top, where the runner's feet and the parts stand.</summary>
    public float GroundY { get; init; } = -3.3f;

    public float CharacterX { get; init; } = -5.9f;

    /// <summary>Where new parts come in (off the right edge), where they leave, and where the ending waits.</summary>
    public float SpawnX { get; init; } = 12f;

    public float DestroyX { get; init; } = -13f;

    public float EndingX { get; init; } = 26f;

    public Vector3 BarAt { get; init; } = new(0f, 4.45f, 0f);

    public float BarHalfWidth { get; init; } = 3.1f;

    public Vector3 BoardAt { get; init; } = new(1.2f, 0.7f, 0f);

    public Vector3 HintAt { get; init; } = new(2.5f, -0.8f, 0f);

    /// <summary>The tap surface over the whole screen, and the ground's collider under the runner.</summary>
    public Vector2 TapSurfaceSize { get; init; } = new(40f, 20f);

    public Vector2 GroundSize { get; init; } = new(60f, 2f);

    /// <summary>The runner's collider, standing on its feet.</summary>
    public Vector2 CharacterSize { get; init; } = new(1.1f, 1.7f);

    public float CharacterGravityScale { get; init; } = 4f;

    public Vector3 MouthAt { get; init; } = new(0.59f, -0.02f, 0f);

    /// <summary>An obstacle's collider, standing on its bottom.</summary>
    public Vector2 ObstacleSize { get; init; } = new(0.9f, 0.9f);

    /// <summary>The layers' middles over the ground (the ground's below it), their tiles and their share of the run.</summary>
    public (float Y, int Tiles, float Parallax) Far { get; init; } = (2.4f, 2, 0.15f);

    public (float Y, int Tiles, float Parallax) Near { get; init; } = (2.9f, 4, 0.5f);

    public (float Y, int Tiles, float Parallax) Ground { get; init; } = (-1f, 5, 1f);

    /// <summary>How much wider than its step a tile is drawn, so that no seam shows between two.</summary>
    public float TileOverlapPixels { get; init; } = 2f;

    /// <summary>The finish arch, from the runner's x and from the ground.</summary>
    public Vector2 FinishAt { get; init; } = new(1f, -0.15f);

    /// <summary>The intro board's word picture, word and letter, from the board's middle.</summary>
    public Vector3 BoardPictureAt { get; init; } = new(0.9f, 0.35f, 0f);

    public Vector3 BoardWordAt { get; init; } = new(0f, -1.75f, 0f);

    public Vector3 BoardLetterAt { get; init; } = new(-1.35f, 0.35f, 0f);

    public float CharacterPixels { get; init; } = 210f;

    public float MouthPixels { get; init; } = 46f;

    public float BubblePixels { get; init; } = 115f;

    public float BubblePicturePixels { get; init; } = 78f;

    public float ObstaclePixels { get; init; } = 130f;

    public float SkyPixels { get; init; } = 2400f;

    public float FarPixels { get; init; } = 1920f;

    public float NearPixels { get; init; } = 640f;

    public float GroundPixels { get; init; } = 640f;

    public float FinishPixels { get; init; } = 420f;

    public float BarPixels { get; init; } = 720f;

    public float BarIconPixels { get; init; } = 100f;

    public float BoardPixels { get; init; } = 560f;

    public float WordPicturePixels { get; init; } = 300f;

    public float BubbleLetterFontSize { get; init; } = 0.75f;

    public float BoardWordFontSize { get; init; } = 0.8f;

    public float BoardLetterFontSize { get; init; } = 2.2f;

    public float BubbleLetterOutline { get; init; } = 0.25f;

    public float BoardLetterOutline { get; init; } = 0.3f;

    public int SkyOrder { get; init; } = SortingBands.Backdrop;

    public int FarOrder { get; init; } = SortingBands.Backdrop + 10;

    public int NearOrder { get; init; } = SortingBands.Decor;

    public int GroundOrder { get; init; } = SortingBands.Decor + 5;

    public int FinishOrder { get; init; } = SortingBands.Decor + 10;

    public int ObstacleOrder { get; init; } = SortingBands.Pieces;

    public int RewardOrder { get; init; } = SortingBands.Pieces + 5;

    public int CharacterOrder { get; init; } = SortingBands.Pieces + 10;

    public int FlightOrder { get; init; } = SortingBands.Effects;

    public int BarOrder { get; init; } = SortingBands.Overlay;

    public int BoardOrder { get; init; } = SortingBands.Overlay + 10;

    public Vector3 SpawnAt => new(SpawnX, GroundY, 0f);

    public Vector3 DestroyAt => new(DestroyX, GroundY, 0f);

    public Vector3 EndingAt => new(EndingX, GroundY, 0f);
}
