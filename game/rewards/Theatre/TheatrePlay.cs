using System.Numerics;

namespace EduTumbli.Theatre;

/// <summary>An actor of a play: the word picture that draws it, where it stands on the stage and where it comes in from.</summary>
public sealed record TheatreActor(string Id, string Picture, float StageX, float StartX, float Size = 3f)
{
    /// <summary>Where its mouth is on the picture, from the picture's middle, in world units.</summary>
    public Vector2 Mouth { get; init; } = new(0f, -0.35f);
}

/// <summary>One spoken line: who says it, the picture in the bubble, the sign over the speaker, the face after it, and a hop or a proud grow while it is said.</summary>
public sealed record TheatreLine(string Actor, BubbleType Bubble, EmotionType? Emotion = null, FaceExpressionType After = FaceExpressionType.HAPPY, bool Jump = false, bool Proud = false);

/// <summary>A piece of scenery: a picture at a place, drawn this many pixels wide; a drifting one crosses the sky and comes round again.</summary>
public sealed record TheatreScenery(string Picture, Vector3 At, float Pixels, bool Drifts = false);

/// <summary>A play: its id (the "Theatre" sheet's), its scene, its backdrop and scenery, its actors and its lines in order; the line n is voiced by "theatre.&lt;id&gt;.&lt;n&gt;".</summary>
public sealed class TheatrePlay
{
    public string Id { get; init; } = string.Empty;

    public string Scene { get; init; } = string.Empty;

    public string Backdrop { get; init; } = string.Empty;

    public IReadOnlyList<TheatreScenery> Scenery { get; init; } = [];

    public IReadOnlyList<TheatreActor> Actors { get; init; } = [];

    public IReadOnlyList<TheatreLine> Lines { get; init; } = [];

    public string LineKey(int index) => $"theatre.{Id}.{index + 1}";
}
