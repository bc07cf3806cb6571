using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.Eggs.EggsHidden;

/// <summary>
/// Where the hidden-eggs scene puts things and how its effects look, in world units from the screen's
/// middle, inside the 4:3 screen; sizes of pictures in reference pixels. The hiding places themselves are
/// the scene's <see cref="EggsHiddenScene.Layouts"/>.
/// </summary>
public sealed record EggsHiddenLayout
{
    /// <summary>What hides an egg: its size, and how far below the hiding place it stands.</summary>
    public float PropPixels { get; init; } = 240f;

    public Vector3 PropOffset { get; init; } = new(0f, -0.5f, 0f);

    /// <summary>The top of a found egg's flight to the basket.</summary>
    public Vector3 FlightTop { get; init; } = new(1.5f, 3.2f, 0f);

    public Vector3 BasketAt { get; init; } = new(5.1f, -3.2f, 0f);

    public float BasketPixels { get; init; } = 320f;

    /// <summary>The eggs' places in the basket: the first from its middle, the step to the next, every second one a little higher, at this scale.</summary>
    public Vector3 BasketFirstPlace { get; init; } = new(-1.0f, 0.5f, 0f);

    public float BasketPlaceStep { get; init; } = 0.5f;

    public float BasketPlaceLift { get; init; } = 0.1f;

    public float BasketEggScale { get; init; } = 0.5f;

    /// <summary>The count under the basket.</summary>
    public Vector3 CounterAt { get; init; } = new(0f, -0.6f, 0f);

    public float CounterSize { get; init; } = 0.6f;

    public float CounterOutline { get; init; } = 0.3f;

    /// <summary>The sparkles of a found egg and the smoke it leaves its place in.</summary>
    public Color SparkleColor { get; init; } = new(1f, 0.9f, 0.35f, 1f);

    public int Sparkles { get; init; } = 14;

    public Color SmokeColor { get; init; } = new(1f, 1f, 1f, 0.8f);

    public int SmokeDrops { get; init; } = 6;

    /// <summary>Either burst: its spread and seconds, the drops' life, speed and size.</summary>
    public float BurstRadius { get; init; } = 0.5f;

    public float BurstSeconds { get; init; } = 0.6f;

    public MinMaxFloat BurstLifetime { get; init; } = new(0.35f, 0.6f);

    public MinMaxFloat BurstSpeed { get; init; } = new(1.5f, 3f);

    public MinMaxFloat BurstSize { get; init; } = new(0.12f, 0.24f);
}
