using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>
/// Where the balloon scene puts things, in reference pixels from the screen's middle (sizes in reference
/// pixels too; a part's place inside its piece in world units, a hundred pixels each): the three packs in a
/// row on the left, the pump on the right with the balloon it blows up above it.
/// </summary>
public sealed record BirthdayBalloonsLayout
{
    /// <summary>A balloon's picture at full size; the one on the pump, the one on a pack and the one in the hand are scaled from it.</summary>
    public float BalloonPixels { get; init; } = 400f;

    /// <summary>The packs: the first one's middle, the step to the next, their size, and how they show.</summary>
    public Vector2 FirstPack { get; init; } = new(-600f, -250f);

    public float PackStep { get; init; } = 300f;

    public float PackPixels { get; init; } = 250f;

    public (float Seconds, float FromScale) PackShow { get; init; } = (0.35f, 0.3f);

    /// <summary>The balloon each pack shows on its front: where, how small, and its two shines.</summary>
    public Vector3 PackBalloonAt { get; init; } = new(0f, -0.25f, 0f);

    public float PackBalloonScale { get; init; } = 0.22f;

    public (float Big, float Small) PackFlashPixels { get; init; } = (60f, 30f);

    /// <summary>Where a balloon put into a pack stands, above the pack's middle.</summary>
    public Vector2 PackBalloonSpot { get; init; } = new(0f, 150f);

    /// <summary>The pump: its middle and size, its pictures' size, the puff over it, and where the balloon grows above it.</summary>
    public Vector2 PumpAt { get; init; } = new(470f, -260f);

    public Vector2 PumpSize { get; init; } = new(260f, 300f);

    public float PumpPixels { get; init; } = 300f;

    public Vector3 PuffAt { get; init; } = new(0f, 1.3f, 0f);

    public Vector2 InflationAt { get; init; } = new(470f, 170f);

    /// <summary>The drop place over the pump, this share of the way up to the inflation point, and the point a balloon is let go at, this share.</summary>
    public float PlaceShare { get; init; } = 0.6f;

    public float InsertShare { get; init; } = 0.4f;

    public Vector2 PlaceArea { get; init; } = new(4.4f, 7f);

    /// <summary>How strongly the outline of the balloon to blow up shows.</summary>
    public float ContourAlpha { get; init; } = 0.3f;

    /// <summary>The pump's puff: its seconds, spread, rise, the drops' life, speed, size, colours and count.</summary>
    public float PuffSeconds { get; init; } = 0.5f;

    public float PuffRadius { get; init; } = 0.2f;

    public float PuffGravity { get; init; } = -0.2f;

    public MinMaxFloat PuffLifetime { get; init; } = new(0.3f, 0.5f);

    public MinMaxFloat PuffSpeed { get; init; } = new(1f, 2f);

    public MinMaxFloat PuffSize { get; init; } = new(0.1f, 0.2f);

    public MinMaxColor PuffColor { get; init; } = new(Color.White, new Color(0.85f, 0.92f, 1f, 1f));

    public int PuffDrops { get; init; } = 10;

    /// <summary>A balloon the child drags: its touch rectangle and trigger, its scale in the hand, its string.</summary>
    public Vector2 BalloonRect { get; init; } = new(170f, 190f);

    public Vector2 BalloonTrigger { get; init; } = new(1.4f, 1.6f);

    public float BalloonScale { get; init; } = 0.4f;

    public Vector3 RopeAt { get; init; } = new(0f, -2.6f, 0f);

    public float RopeShare { get; init; } = 0.6f;

    /// <summary>A balloon's shines: their sizes, how far the small one sits from the big one along the shine, and where and how turned the shine is on a drawing with no place of its own (in its 256 view box).</summary>
    public (float Big, float Small) FlashPixels { get; init; } = (60f, 22f);

    public float FlashGap { get; init; } = 0.55f;

    public (float X, float Y, float Angle) DefaultHighlight { get; init; } = (92f, 64f, -35f);

    /// <summary>How much lighter than a balloon its shine is.</summary>
    public float HighlightWhitening { get; init; } = 0.7f;

    /// <summary>Where the firework bursts, in world units.</summary>
    public IReadOnlyList<Vector2> Firework { get; init; } = [new(-4f, 3f), new(0.5f, 3.8f), new(4.7f, 3.4f)];
}
