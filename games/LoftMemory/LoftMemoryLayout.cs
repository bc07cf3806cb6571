using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.LoftMemory;

/// <summary>
/// Where the loft puts things and how its effects look, in world units from the screen's middle, kept inside
/// the 4:3 screen; sizes of pictures in reference pixels.
/// </summary>
public sealed record LoftMemoryLayout
{
    /// <summary>Where the spots of the two shelves stand across the loft, and the heights the objects of each stand on.</summary>
    public IReadOnlyList<float> SpotsX { get; init; } = [-5.2f, -2.6f, 0f, 2.6f, 5.2f];

    public float UpperY { get; init; } = 0.2f;

    public float LowerY { get; init; } = -3.4f;

    /// <summary>How wide an object's picture and its tap area are.</summary>
    public float ItemPixels { get; init; } = 190f;

    /// <summary>The lamp's light over the room, and the night veil over the whole screen.</summary>
    public Vector3 LightAt { get; init; } = new(0f, 2.2f, 0f);

    public float LightPixels { get; init; } = 1500f;

    public Color Night { get; init; } = new(0.06f, 0.07f, 0.16f, 1f);

    public Vector2 VeilSize { get; init; } = new(40f, 24f);

    /// <summary>The warm glow round a found object: drops a second, spread, their life, speed, size and colours.</summary>
    public float GlowRate { get; init; } = 24f;

    public float GlowRadius { get; init; } = 0.8f;

    public MinMaxFloat GlowLifetime { get; init; } = new(0.4f, 0.7f);

    public MinMaxFloat GlowSpeed { get; init; } = new(0.2f, 0.6f);

    public MinMaxFloat GlowSize { get; init; } = new(0.3f, 0.6f);

    public MinMaxColor GlowColor { get; init; } = new(new Color(1f, 0.9f, 0.4f, 0.8f), new Color(1f, 0.75f, 0.3f, 0.6f));

    /// <summary>The smoke an object goes up in, falling a little, and the stars of a found one.</summary>
    public MinMaxColor SmokeColor { get; init; } = new(new Color(0.85f, 0.85f, 0.9f, 0.9f), new Color(0.6f, 0.6f, 0.68f, 0.7f));

    public float SmokeGravity { get; init; } = 0.2f;

    public Color StarColor { get; init; } = new(1f, 0.95f, 0.55f, 1f);

    /// <summary>A puff thrown once from an object's middle: spread, drops, their life, speed and size.</summary>
    public float PuffRadius { get; init; } = 0.5f;

    public int PuffDrops { get; init; } = 24;

    public MinMaxFloat PuffLifetime { get; init; } = new(0.5f, 0.9f);

    public MinMaxFloat PuffSpeed { get; init; } = new(1f, 2.5f);

    public MinMaxFloat PuffSize { get; init; } = new(0.1f, 0.25f);
}
