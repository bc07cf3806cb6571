using System.Numerics;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// Where the dressing scene puts things, in world units from the screen's middle (a unit is 100 reference
/// pixels), kept inside ±7 across so that the 4:3 screen shows everything; sizes of pictures in reference pixels.
/// </summary>
public sealed record DressingLayout
{
    public Vector3 LetterPosition { get; init; } = new(-5.4f, 0.3f, 0f);

    public float LetterScale { get; init; } = 0.45f;

    public Vector3 CharacterPosition { get; init; } = new(0.4f, 0f, 0f);

    public float BodyPixels { get; init; } = 440f;

    /// <summary>Seconds the character takes to come in.</summary>
    public float CharacterShowTime { get; init; } = 1f;

    /// <summary>The accessory slots' column on the right: the top slot's height and the step down to the next.</summary>
    public float SlotX { get; init; } = 5.6f;

    public float SlotTop { get; init; } = 3f;

    public float SlotSpacing { get; init; } = 2.9f;

    /// <summary>An accessory's size on the body, and how far it may be stretched to fit it.</summary>
    public float AccessoryScale { get; init; } = 0.6f;

    public Vector2 AccessoryMaxScale { get; init; } = new(2f, 2f);

    public Vector3 BinPosition { get; init; } = new(-5.6f, -3.7f, 0f);

    /// <summary>How near the bin an accessory let go of is thrown away.</summary>
    public float BinReach { get; init; } = 1.6f;

    /// <summary>Above the letter, low enough that at 4:3, where the scene shows the whole 16:9 width and the frame's exit button comes nearer, a tap on it is not the exit button's.</summary>
    public Vector3 CompleteButtonPosition { get; init; } = new(-5.4f, 3.1f, 0f);

    public float CompleteButtonRadius { get; init; } = 0.8f;

    public float ButtonPixels { get; init; } = 170f;

    /// <summary>Seconds the dressed character is shown before the round ends.</summary>
    public float FinishTime { get; init; } = 2.5f;
}
