using System.Numerics;

namespace EduTumbli.EduGames.Birthday.Cocktail;

/// <summary>
/// Where the cocktail scene puts things, in reference pixels from the screen's middle (a part's place inside
/// its piece in world units, a hundred pixels each): the four fruits in a row at the bottom left, the jar at
/// the right with its three layers.
/// </summary>
public sealed record BirthdayCocktailLayout
{
    /// <summary>The fruits: the first one's middle, the step to the next, their size and trigger, and the height they wait below the screen at.</summary>
    public Vector2 FirstFruit { get; init; } = new(-720f, -300f);

    public float FruitStep { get; init; } = 260f;

    public float FruitPixels { get; init; } = 210f;

    public Vector2 FruitTrigger { get; init; } = new(1.6f, 1.6f);

    public float HiddenY { get; init; } = -900f;

    /// <summary>The jar: its middle and size, the area a fruit is dropped on and the point it goes in at.</summary>
    public Vector2 JarAt { get; init; } = new(480f, 0f);

    public Vector2 JarSize { get; init; } = new(420f, 620f);

    public Vector2 JarArea { get; init; } = new(3.8f, 5.6f);

    public Vector3 JarMouth { get; init; } = new(0f, 1.6f, 0f);

    /// <summary>The jar's layers, from its bottom: their width and height (pixels) and the first one's bottom (world units).</summary>
    public float LayerWidth { get; init; } = 290f;

    public float LayerHeight { get; init; } = 140f;

    public float FirstLayerBottom { get; init; } = -2.75f;

    /// <summary>The two bubbles in a layer: where, and how large.</summary>
    public IReadOnlyList<(Vector3 At, float Pixels)> Bubbles { get; init; } = [(new(-0.85f, 0.1f, 0f), 44f), (new(0.75f, -0.15f, 0f), 30f)];

    /// <summary>How a fruit's colour makes its layer: the placeholder's alpha, how much darker the contour is, how much lighter and how clear the bubbles are.</summary>
    public float PlaceholderAlpha { get; init; } = 0.35f;

    public float ContourInk { get; init; } = 0.35f;

    public float BubbleWhitening { get; init; } = 0.55f;

    public float BubbleAlpha { get; init; } = 0.85f;
}
