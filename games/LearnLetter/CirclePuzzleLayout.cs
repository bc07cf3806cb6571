namespace EduTumbli.EduGames.LearnLetter;

/// <summary>
/// The numbers the cake scene is built with, in world units from the cake's middle (a unit is 100 reference
/// pixels); sizes of pictures in reference pixels, angles in degrees counter-clockwise from the right.
/// </summary>
public sealed record CirclePuzzleLayout
{
    /// <summary>The cherry on each ring the finger turns it by; the innermost ring's stands this much above its edge.</summary>
    public float CherryPixels { get; init; } = 90f;

    public float CherryTapRadius { get; init; } = 1.28f;

    public float InnerCherryLift { get; init; } = 0.5f;

    /// <summary>A drop of cream of the letter's strokes.</summary>
    public float CreamPixels { get; init; } = 34f;

    /// <summary>The three bites round the finished cake: where the first is, the turn to the next, and how far in from the rim.</summary>
    public float FirstBiteAngle { get; init; } = 90f;

    public float BiteStep { get; init; } = 120f;

    public float BiteInset { get; init; } = 0.3f;

    public float BiteTapRadius { get; init; } = 0.9f;

    public float BitePixels { get; init; } = 190f;

    public float CrumbSize { get; init; } = 0.35f;

    /// <summary>The tutorial hand's arc along the outer ring: where it starts, the turn between its points, and how many.</summary>
    public float ArcStart { get; init; } = 120f;

    public float ArcStep { get; init; } = 10f;

    public int ArcPoints { get; init; } = 7;
}
