using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Rendering;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// How a figure's strokes are drawn: the pale track to trace, the colour it fills with, the guide dots and the
/// finish mark. The sprites are made in code (a band and a round dot), so a stroke never waits for a picture.
/// </summary>
public sealed class StrokeLook
{
    public const string Pictures = "Pictures/games/copybook/";

    public static readonly Color TrackColor = new(0.86f, 0.88f, 0.94f, 1f);
    public static readonly Color DotColor = new(0.45f, 0.47f, 0.6f, 1f);
    public static readonly Color FinishColor = new(0.21f, 0.66f, 0.29f, 1f);

    public StrokeLook(Color fill)
    {
        Fill = fill;
        Band = Sprite.Create(Disc(64, soft: false), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f, new Vector4(31, 31, 31, 31));
        Dot = Sprite.Create(Disc(32, soft: true), new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 160f);
    }

    public Color Fill { get; }

    public Sprite Band { get; }

    public Sprite Dot { get; }

    /// <summary>Stroke widths in world units: the track a little wider than its fill.</summary>
    public float TrackWidth { get; init; } = 0.62f;

    public float FillWidth { get; init; } = 0.46f;

    /// <summary>World units between guide dots.</summary>
    public float DotOffset { get; init; } = 0.55f;

    /// <summary>How far from its spot the thumb can be caught, in world units.</summary>
    public float ThumbRadius { get; init; } = 0.6f;

    /// <summary>A white disc with a soft rim (or a hard one for the band, whose round ends come from its slices).</summary>
    private static Texture2D Disc(int size, bool soft)
    {
        var texture = new Texture2D(size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                var alpha = Math.Clamp((r - d) / (soft ? 2f : 1f), 0f, 1f);
                texture.SetPixel32(x, y, new Color32(255, 255, 255, (byte)(alpha * 255)));
            }
        }

        texture.Apply();
        return texture;
    }
}
