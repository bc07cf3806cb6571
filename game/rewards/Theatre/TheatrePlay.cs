using System.Numerics;

namespace EduTumbli.Theatre;

/// <summary>An actor of a play: the word picture that draws it, where it stands on the stage and where it comes in from.</summary>
public sealed record TheatreActor(string Id, string Picture, float StageX, float StartX, float Size = 3f)
{
    /// <summary>Where its mouth is on the picture, from the picture's middle, in world units.</summary>
    public Vector2 Mouth { get; init; } = new(0f, -0.35f);

    /// <summary>What it puts on during the play (on the cue "costume.&lt;id&gt;"), if anything.</summary>
    public TheatreCostume? Costume { get; init; }
}

/// <summary>A piece of dress: its picture, where it sits on the actor's picture (from its middle, in world units, facing right) and how wide it is drawn.</summary>
public sealed record TheatreCostume(string Picture, Vector2 At, float Pixels);

/// <summary>One spoken line: who says it, the picture in the bubble, the sign over the speaker, the face after it, a hop or a proud grow while it is said, and the cue given as it starts.</summary>
public sealed record TheatreLine(string Actor, BubbleType Bubble, EmotionType? Emotion = null, FaceExpressionType After = FaceExpressionType.HAPPY, bool Jump = false, bool Proud = false, string? Cue = null);

/// <summary>A piece of scenery: a picture at a place, drawn this many pixels wide; a drifting one crosses the sky and comes round again.</summary>
public sealed record TheatreScenery(string Picture, Vector3 At, float Pixels, bool Drifts = false)
{
    /// <summary>The name of its object; the passing scenery spreads the items named <see cref="TheatrePlay.PassingName"/> out.</summary>
    public string Name { get; init; } = "Scenery";
}

/// <summary>A play: its id (the "Theatre" sheet's), its scene, its backdrop and scenery, its actors and its lines in order; the line n is voiced by "theatre.&lt;id&gt;.&lt;n&gt;".</summary>
public sealed class TheatrePlay
{
    public string Id { get; init; } = string.Empty;

    public string Scene { get; init; } = string.Empty;

    public string Backdrop { get; init; } = string.Empty;

    public IReadOnlyList<TheatreScenery> Scenery { get; init; } = [];

    public IReadOnlyList<TheatreActor> Actors { get; init; } = [];

    public IReadOnlyList<TheatreLine> Lines { get; init; } = [];

    /// <summary>What comes out when the costumes come off (on the cue "costumes.off").</summary>
    public IReadOnlyList<TheatreScenery> AfterCostumes { get; init; } = [];

    /// <summary>Scenery near the front that glides by at the start, as if the audience walked through it, and goes out at the left.</summary>
    public IReadOnlyList<TheatreScenery> Passing { get; init; } = [];

    /// <summary>The name of the passing items spread out at random.</summary>
    public string PassingName { get; init; } = "Bush";

    /// <summary>How long the passing scenery takes to go by.</summary>
    public float PassingSeconds { get; init; } = 8f;

    /// <summary>Whether leaves blow about the trees (until the cue "wind.off").</summary>
    public bool Wind { get; init; }

    public string LineKey(int index) => $"theatre.{Id}.{index + 1}";
}
