using EduTumbli.EduGames.Shared.Letters;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// How a figure's strokes are drawn: the pale track to trace, the colour it fills with, the guide dots and the
/// finish mark. The sprites are the traced letters' own round shapes, made in code, so a stroke never waits for a
/// picture.
/// </summary>
public sealed class StrokeLook
{
    public const string Pictures = "Pictures/games/copybook/";

    public static readonly Color TrackColor = new(0.86f, 0.88f, 0.94f, 1f);
    public static readonly Color DotColor = new(0.45f, 0.47f, 0.6f, 1f);
    public static readonly Color FinishColor = new(0.21f, 0.66f, 0.29f, 1f);

    private readonly StrokeSprites _sprites = new();

    public StrokeLook(Color fill) => Fill = fill;

    public Color Fill { get; }

    /// <summary>Stroke widths in world units: the track a little wider than its fill.</summary>
    public float TrackWidth { get; init; } = 0.62f;

    public float FillWidth { get; init; } = 0.46f;

    /// <summary>World units between guide dots.</summary>
    public float DotOffset { get; init; } = 0.55f;

    /// <summary>How far from its spot the thumb can be caught, in world units.</summary>
    public float ThumbRadius { get; init; } = 0.6f;

    /// <summary>A round-capped band of the width, in world units.</summary>
    public Sprite Band(float width) => _sprites.Stroke(width);

    /// <summary>A round dot of the diameter, in world units.</summary>
    public Sprite Dot(float diameter) => _sprites.Dot(diameter);
}
