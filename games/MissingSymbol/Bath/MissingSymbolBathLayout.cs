using System.Numerics;
using Galvor.Core;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// Where the bath scene puts things and how its streams of dots look, in world units from the screen's middle
/// (a unit is 100 reference pixels), inside ±7 across; an animal's parts from its feet; sizes of pictures in
/// reference pixels.
/// </summary>
public sealed record MissingSymbolBathLayout
{
    public Vector3 AnimalAt { get; init; } = new(-1.8f, -4.3f, 0f);

    public float AnimalScale { get; init; } = 0.9f;

    /// <summary>Where the washing and the drops reach on an animal.</summary>
    public Vector2 AnimalArea { get; init; } = new(3f, 4.4f);

    public Vector2 AnimalAreaOffset { get; init; } = new(0f, 2.2f);

    /// <summary>The hook or box a stage's tool hangs on, the tool under it, and the complete button.</summary>
    public Vector3 HookAt { get; init; } = new(4.6f, 2.6f, 0f);

    public float HookPixels { get; init; } = 160f;

    public Vector3 ToolAt { get; init; } = new(4.6f, 0.6f, 0f);

    public Vector3 ButtonAt { get; init; } = new(-5.6f, 2.4f, 0f);

    public float ButtonRadius { get; init; } = 0.8f;

    public float ButtonPixels { get; init; } = 170f;

    /// <summary>The towels' and medicines' colours, by reward variant, and the bath bombs' colours.</summary>
    public IReadOnlyList<Color> RewardTints { get; init; } = [new(1f, 0.96f, 0.75f, 1f), new(0.7f, 0.88f, 1f, 1f), new(1f, 0.72f, 0.62f, 1f)];

    public IReadOnlyList<Color> BombColors { get; init; } = [new(1f, 0.6f, 0.75f, 1f), new(0.55f, 0.89f, 0.37f, 1f), new(0.77f, 0.61f, 1f, 1f)];

    /// <summary>The washing: foam on the body and the head, water running down, sparkles once clean, the dirt spots.</summary>
    public Vector3 FoamBodyAt { get; init; } = new(0f, 1.6f, 0f);

    public BathDots FoamBody { get; init; } = new(new Color(1f, 1f, 1f, 0.95f), 0.45f, 60f, 0.05f, 0f, 1.2f);

    public Vector3 FoamHeadAt { get; init; } = new(0f, 3.4f, 0f);

    public BathDots FoamHead { get; init; } = new(new Color(1f, 1f, 1f, 0.95f), 0.4f, 60f, 0.05f, 0f, 0.9f);

    public Vector3 WaterAt { get; init; } = new(0f, 3f, 0f);

    public BathDots Water { get; init; } = new(new Color(0.44f, 0.82f, 1f, 0.8f), 0.18f, 1.2f, 0.5f, 0.4f, 1.2f);

    public Vector3 SparklesAt { get; init; } = new(0f, 2.4f, 0f);

    public BathDots Sparkles { get; init; } = new(new Color(1f, 0.95f, 0.5f, 1f), 0.2f, 0.8f, 1.5f, 0f, 1.6f);

    public IReadOnlyList<(float Pixels, Vector3 At)> DirtSpots { get; init; } = [(70f, new(-0.6f, 1.3f, 0f)), (60f, new(0.5f, 0.7f, 0f)), (55f, new(0.3f, 3.6f, 0f))];

    /// <summary>Where the compress, the mixture and the patch go on the animal, and their ghosts' look.</summary>
    public IReadOnlyList<Vector3> MedicineAt { get; init; } = [new(0f, 4.1f, 0f), new(0.9f, 3.0f, 0f), new(0.5f, 1.6f, 0f)];

    public float MedicinePixels { get; init; } = 150f;

    public Color MedicineGhost { get; init; } = new(1f, 1f, 1f, 0.45f);

    public float MedicineBoxPixels { get; init; } = 180f;

    public Vector3 MedicineBoxLift { get; init; } = new(0f, 0.2f, 0f);

    /// <summary>The animal's poorly look on its head.</summary>
    public float SickPixels { get; init; } = 260f;

    public Vector3 SickAt { get; init; } = new(0f, 0.3f, 0f);

    /// <summary>Where the hat, glasses and tie go on the animal, and its feelings over its head.</summary>
    public IReadOnlyList<Vector3> AccessoryAt { get; init; } = [new(0f, 5.0f, 0f), new(0f, 3.55f, 0f), new(0f, 2.55f, 0f)];

    public Vector3 EmotionAt { get; init; } = new(0f, 5.6f, 0f);

    public float EmotionPixels { get; init; } = 200f;

    public Vector3 CrumbsAt { get; init; } = new(0f, 2.9f, 0f);

    public BathDots Crumbs { get; init; } = new(new Color(0.88f, 0.64f, 0.33f, 1f), 0.12f, 0.9f, 2.5f, 1f, 0.3f);

    /// <summary>The sponge's looks and the rope it hangs on.</summary>
    public float SpongePixels { get; init; } = 170f;

    public float RopePixels { get; init; } = 160f;

    public Vector3 RopeAt { get; init; } = new(0f, 1.1f, 0f);

    /// <summary>The shower over the animal: its height, head, the range the finger moves it in, the jet and the path the hand shows.</summary>
    public float ShowerY { get; init; } = 2.3f;

    public float ShowerHeadPixels { get; init; } = 200f;

    public Vector2 ShowerTapArea { get; init; } = new(1.8f, 1.8f);

    public RangeFloat ShowerRange { get; init; } = new(-5.2f, 1.6f);

    public Vector3 JetAt { get; init; } = new(0f, -0.5f, 0f);

    public BathDots Jet { get; init; } = new(new Color(0.44f, 0.82f, 1f, 0.85f), 0.16f, 1.2f, 0.5f, 1.5f, 0.4f);

    public IReadOnlyList<float> ShowerPath { get; init; } = [-4f, -1.8f, 0.6f];

    public float TowelPixels { get; init; } = 190f;

    /// <summary>The bubble blower and its three streams, each a little larger than the one before.</summary>
    public Vector3 BlowerAt { get; init; } = new(-5.6f, -2.6f, 0f);

    public float BlowerPixels { get; init; } = 180f;

    public float BlowerRadius { get; init; } = 0.9f;

    public IReadOnlyList<Color> BubbleStreams { get; init; } = [new(0.7f, 0.9f, 1f, 0.7f), new(1f, 0.75f, 0.9f, 0.7f), new(0.85f, 0.75f, 1f, 0.7f)];

    public Vector3 BubblesAt { get; init; } = new(0f, 0.5f, 0f);

    public BathDots Bubbles { get; init; } = new(Color.White, 0.35f, 3f, 1.2f, -0.1f, 0.4f);

    public float BubbleSizeStep { get; init; } = 0.1f;

    /// <summary>The tub: where it stands, its size and water, where toys and bombs float, its drop area and fizz.</summary>
    public Vector3 TubAt { get; init; } = new(4.4f, -3.3f, 0f);

    public float TubPixels { get; init; } = 460f;

    public Color TubWater { get; init; } = new(0.7f, 0.9f, 1f, 1f);

    public Vector3 ToysFloatAt { get; init; } = new(0f, 0.6f, 0f);

    public Vector3 BombsFloatAt { get; init; } = new(0f, 0.3f, 0f);

    public Vector3 TubTutorialTarget { get; init; } = new(0f, 0.5f, 0f);

    public Vector2 TubArea { get; init; } = new(4f, 2.6f);

    public Vector2 TubAreaOffset { get; init; } = new(0f, 0.2f);

    public float TubDropWidth { get; init; } = 1.2f;

    public BathDots Fizz { get; init; } = new(Color.White, 0.3f, 1.5f, 1f, -0.2f, 0.5f);

    public int FizzDrops { get; init; } = 25;

    /// <summary>The toys in a row, the bombs two a row, the biscuits in a row, the dressing's shelves down the right edge.</summary>
    public Vector3 FirstToy { get; init; } = new(2.0f, 1.6f, 0f);

    public float ToyStep { get; init; } = 1.5f;

    public float ToyPixels { get; init; } = 140f;

    public Vector2 FirstBomb { get; init; } = new(5.0f, 1.6f);

    public Vector2 BombStep { get; init; } = new(1.1f, 1.3f);

    public float BombPixels { get; init; } = 100f;

    public float BombArea { get; init; } = 1f;

    public Vector2 FirstBiscuit { get; init; } = new(2.2f, 1.4f);

    public float BiscuitStep { get; init; } = 1.5f;

    public float BiscuitPixels { get; init; } = 120f;

    public float BiscuitArea { get; init; } = 1.1f;

    public Vector2 FirstShelf { get; init; } = new(6.2f, 2.8f);

    public float ShelfStep { get; init; } = 1.6f;

    public float AccessoryPixels { get; init; } = 140f;

    /// <summary>How the stages' things show and hide: seconds, and the scale they grow from.</summary>
    public float ShowSeconds { get; init; } = 0.3f;

    public float ShowFromScale { get; init; } = 0.3f;
}
