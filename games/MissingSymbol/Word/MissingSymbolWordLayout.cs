using System.Numerics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// Where the word scene puts things, in world units from the screen's middle (a unit is 100 reference
/// pixels): the word across the top with its gap, the bone below it with three letters on ropes, the chosen
/// animal bottom left, the three lamps of the play's progress bottom right. Sizes of pictures in reference pixels.
/// </summary>
public sealed record MissingSymbolWordLayout
{
    public Vector3 AnimalAt { get; init; } = new(-5.3f, -4.6f, 0f);

    public float AnimalScale { get; init; } = 0.8f;

    /// <summary>The word's middle, and the widest it may be laid out.</summary>
    public Vector3 WordAt { get; init; } = new(0.6f, 3.5f, 0f);

    public float MaxWordWidth { get; init; } = 13f;

    /// <summary>A letter's card, its name's size, and the drop areas of the gap and of a card.</summary>
    public float CardPixels { get; init; } = 130f;

    public float CardLetterSize { get; init; } = 0.95f;

    public float GapArea { get; init; } = 1.2f;

    public float CardArea { get; init; } = 1.25f;

    /// <summary>The bone the letters hang from, and the letters hanging under it.</summary>
    public Vector3 BoneAt { get; init; } = new(2.5f, 1.3f, 0f);

    public float BonePixels { get; init; } = 760f;

    public IReadOnlyList<float> HangingX { get; init; } = [0.2f, 2.5f, 4.8f];

    public float HangingY { get; init; } = -1.3f;

    /// <summary>A rope: where it is tied under the bone and over its letter, its knot, and its strand's width and slices.</summary>
    public float RopeAnchorDrop { get; init; } = 0.1f;

    public Vector3 RopeTop { get; init; } = new(0f, 0.6f, 0f);

    public float KnotLength { get; init; } = 0.45f;

    public float KnotPixels { get; init; } = 60f;

    public Vector2 StrandSize { get; init; } = new(0.16f, 2f);

    public Vector4 StrandSlices { get; init; } = new(0f, 24f, 0f, 24f);

    /// <summary>The progress bar's lamps, this far apart.</summary>
    public Vector3 ProgressAt { get; init; } = new(4.2f, -4.4f, 0f);

    public float LampSpacing { get; init; } = 1.3f;

    public float LampPixels { get; init; } = 110f;

    /// <summary>The dark over the screen while a round's reward shows, and the reward.</summary>
    public float BlackoutPixels { get; init; } = 2600f;

    public Vector3 RewardAt { get; init; } = new(0f, 0.6f, 0f);

    public float RewardPixels { get; init; } = 320f;

    /// <summary>How the bone, a lamp's light and the dark show and hide: seconds, and the scale they grow from.</summary>
    public (float Seconds, float FromScale) BoneShow { get; init; } = (0.3f, 0.6f);

    public (float Seconds, float FromScale) LampShow { get; init; } = (0.4f, 0.3f);

    public (float Seconds, float FromScale) BlackoutShow { get; init; } = (0.4f, 1f);
}
