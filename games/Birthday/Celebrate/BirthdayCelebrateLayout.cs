using System.Numerics;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// Where the party scene puts things, in reference pixels from the screen's middle (sizes in reference pixels
/// too; a part's place inside its piece in world units, a hundred pixels each): the table in the middle, the
/// row the tablecloths, cups and cakes come down into above it, the balloon places at the top, the guests
/// behind the table, the present at the right and the premiere ticket at the left.
/// </summary>
public sealed record BirthdayCelebrateLayout
{
    /// <summary>The row the party's things are offered in, and the height they wait above the screen at.</summary>
    public IReadOnlyList<float> RowX { get; init; } = [-450f, 0f, 450f];

    public float RowY { get; init; } = 330f;

    public float HiddenY { get; init; } = 900f;

    /// <summary>The sizes of a tablecloth, a cup and a cake in the row, and of their trigger as a share of it.</summary>
    public float ClothPixels { get; init; } = 300f;

    public float CupPixels { get; init; } = 200f;

    public float CakePixels { get; init; } = 260f;

    public float TriggerShare { get; init; } = 0.7f;

    /// <summary>The table: its height and size, and the area a tablecloth is laid on.</summary>
    public float TableY { get; init; } = -250f;

    public Vector2 TableSize { get; init; } = new(1100f, 300f);

    public Vector2 TableArea { get; init; } = new(11f, 3.4f);

    /// <summary>The cups' slots on the table and the cake's, with their rings and drop areas.</summary>
    public float SlotY { get; init; } = -150f;

    public IReadOnlyList<float> CupSlotX { get; init; } = [-460f, -300f, 210f];

    public float CupSlotPixels { get; init; } = 180f;

    public float CupRingPixels { get; init; } = 170f;

    public Vector2 CupArea { get; init; } = new(1.8f, 1.8f);

    public Vector2 CakeSlotAt { get; init; } = new(-50f, -130f);

    public float CakeSlotPixels { get; init; } = 260f;

    public float CakeRingPixels { get; init; } = 250f;

    public Vector2 CakeArea { get; init; } = new(2.4f, 2.4f);

    public (float Seconds, float FromScale) RingShow { get; init; } = (0.3f, 0.6f);

    /// <summary>The guests behind the table, their pictures' size, and their hats over their faces.</summary>
    public IReadOnlyList<float> GuestX { get; init; } = [-520f, -10f, 500f];

    public float GuestY { get; init; } = -0.2f;

    public Vector3 GuestSpawn { get; init; } = new(0f, -9f, 0f);

    public float GuestPixels { get; init; } = 100f;

    public Vector3 DefaultFace { get; init; } = new(0f, 0.42f, 0f);

    public float HatPixels { get; init; } = 160f;

    public Vector3 HatOnFace { get; init; } = new(0f, 0.5f, 0f);

    /// <summary>The cocktail on the table: where, its layers one over the other, its glass.</summary>
    public Vector3 CocktailAt { get; init; } = new(4.5f, -1.1f, 0f);

    public float FirstLayerY { get; init; } = -1.1f;

    public float LayerStep { get; init; } = 0.6f;

    public Vector2 LayerSize { get; init; } = new(1.15f, 0.6f);

    public float GlassPixels { get; init; } = 260f;

    public float GlassViewBox { get; init; } = 620f;

    /// <summary>The party balloons: their places at the top, where they wait below the screen, their size, string and shine.</summary>
    public IReadOnlyList<float> BalloonSlotX { get; init; } = [-660f, 0f, 660f];

    public float BalloonSlotY { get; init; } = 300f;

    public Vector2 BalloonSize { get; init; } = new(200f, 300f);

    public Vector2 BalloonHidden { get; init; } = new(0f, -1100f);

    public float BalloonPixels { get; init; } = 260f;

    public float BalloonViewBox { get; init; } = 400f;

    public float RopePixels { get; init; } = 150f;

    public Vector3 RopeAt { get; init; } = new(0f, -1.6f, 0f);

    public float FlashPixels { get; init; } = 40f;

    public Vector3 FlashAt { get; init; } = new(-0.4f, 0.55f, 0f);

    public float FlashTurn { get; init; } = 35f;

    /// <summary>The present: its place and size, the gift inside it and its box.</summary>
    public Vector2 PresentAt { get; init; } = new(720f, -330f);

    public Vector2 PresentSize { get; init; } = new(280f, 300f);

    public float GiftPixels { get; init; } = 190f;

    public Vector3 GiftAt { get; init; } = new(0f, 0.2f, 0f);

    public float BoxPixels { get; init; } = 280f;

    /// <summary>The premiere ticket at the left, in world units, with its headline and its countdown.</summary>
    public Vector3 TicketAt { get; init; } = new(-7.4f, 1.4f, 0f);

    public float TicketPixels { get; init; } = 300f;

    public (Vector3 At, float Size) Headline { get; init; } = (new(0f, 0.45f, 0f), 0.34f);

    public (Vector3 At, float Size) Countdown { get; init; } = (new(0f, -0.3f, 0f), 0.28f);

    /// <summary>Where the firework bursts, in world units.</summary>
    public IReadOnlyList<Vector2> Firework { get; init; } = [new(-5f, 3.5f), new(0f, 4.3f), new(5f, 3.5f)];
}
