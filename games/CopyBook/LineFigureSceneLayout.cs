using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>
/// The numbers the tracing scenes (CopyBook and CopyArt) build their guide, its target and the puffs with,
/// beside each game's own <see cref="LineFigureSceneStyle"/>: sizes in reference pixels, places in world units.
/// </summary>
public sealed record LineFigureSceneLayout
{
    public float GuidePixels { get; init; } = 90f;

    public float TargetPixels { get; init; } = 150f;

    /// <summary>Where the guide lands on its target, from the target's middle.</summary>
    public Vector3 TargetLanding { get; init; } = new(0f, 0.3f, 0f);

    /// <summary>How far from the guide its puffs appear when it shows or hides.</summary>
    public float GuidePuffOffset { get; init; } = 0.3f;

    /// <summary>A puff: its seconds, speed, drop size and spread, its colour and how many drops.</summary>
    public float PuffSeconds { get; init; } = 0.4f;

    public float PuffSpeed { get; init; } = 2f;

    public float PuffDropSize { get; init; } = 0.22f;

    public float PuffRadius { get; init; } = 0.2f;

    public Color PuffColor { get; init; } = new(1f, 1f, 1f, 0.9f);

    public int PuffDrops { get; init; } = 10;

    /// <summary>The size of the dot a puff's drops are drawn with.</summary>
    public float PuffDot { get; init; } = 0.2f;
}
