using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.TapSymbolQuadroPuzzle.QuadroPuzzle;

/// <summary>
/// Where the quarter scene puts things and how its pieces look, in world units from the screen's middle (a
/// unit is 100 reference pixels), all inside the 4:3 screen: the picture's square right of the middle, the
/// letter on the left, the word's place below the picture. Sizes of pictures are reference pixels.
/// </summary>
public sealed record QuadroPuzzleLayout
{
    public Vector3 PicturePosition { get; init; } = new(0.9f, 0.55f, 0f);

    /// <summary>The picture's side; each of its four quarters is half of it.</summary>
    public float PictureSide { get; init; } = 6f;

    /// <summary>A quarter's tap area, as a share of its side.</summary>
    public float PieceTapShare { get; init; } = 0.98f;

    /// <summary>The stars of the space sky, two lit per count; a star is drawn <see cref="StarPixels"/> wide, and every second and third a step larger.</summary>
    public IReadOnlyList<Vector3> Stars { get; init; } =
        [new(-8.4f, 4.4f, 0f), new(-6.2f, 2.6f, 0f), new(-3.2f, 4.7f, 0f), new(4.6f, 4.8f, 0f), new(6.4f, 3.2f, 0f), new(8.3f, 4.5f, 0f), new(-7.8f, -2.2f, 0f), new(-3.4f, -4.3f, 0f), new(5.4f, -4.4f, 0f), new(8.2f, -1.6f, 0f)];

    public int StarsPerCount { get; init; } = 2;

    public float StarPixels { get; init; } = 50f;

    public float StarPixelsStep { get; init; } = 18f;

    public Vector3 LetterPosition { get; init; } = new(-5.0f, 0.55f, 0f);

    public float LetterSize { get; init; } = 3.2f;

    public Color LetterColor { get; init; } = new(1f, 0.89f, 0.36f, 1f);

    public Vector2 LetterTapArea { get; init; } = new(2.4f, 2.8f);

    public Vector3 WordPosition { get; init; } = new(0.9f, -3.85f, 0f);

    public float WordSize { get; init; } = 1.1f;

    /// <summary>The round's letter in the word stands this much taller than the others.</summary>
    public Vector2 WordLetterScale { get; init; } = new(1.15f, 1.15f);

    /// <summary>The outline of the letter and the word.</summary>
    public float TextOutline { get; init; } = 0.3f;

    /// <summary>A puff of the cloud is drawn this many reference pixels for each world unit of a quarter's side.</summary>
    public float CloudPixelsPerUnit { get; init; } = 125f;

    public int CloudPuffDrops { get; init; } = 16;

    public Color CloudPuffColor { get; init; } = new(0.8f, 0.88f, 1f, 1f);

    public int PieceSparkles { get; init; } = 18;

    public Color SparkleColor { get; init; } = new(1f, 0.9f, 0.36f, 1f);

    /// <summary>Every puff of drops of the scene: its seconds, pull, spread, the drops' life, speed and size.</summary>
    public float BurstSeconds { get; init; } = 0.6f;

    public float BurstGravity { get; init; } = 0.3f;

    public float BurstRadius { get; init; } = 0.8f;

    public MinMaxFloat BurstLifetime { get; init; } = new(0.4f, 0.7f);

    public MinMaxFloat BurstSpeed { get; init; } = new(1.5f, 3.5f);

    public MinMaxFloat BurstSize { get; init; } = new(0.12f, 0.3f);
}
