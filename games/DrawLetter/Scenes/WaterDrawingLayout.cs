using System.Numerics;
using Tumbli.Engine.Mathematics;

namespace EduTumbli.EduGames.DrawLetter;

/// <summary>
/// Where the water drawing scene puts things, in world units from the screen's middle (a unit is 100
/// reference pixels), kept inside ±7 across so that the 4:3 screen shows everything; sizes of pictures in
/// reference pixels.
/// </summary>
public sealed record WaterDrawingLayout
{
    /// <summary>The page on the background's easel, and how wide the hidden picture on it is.</summary>
    public Vector3 PagePosition { get; init; } = new(0f, 0.7f, 0f);

    public float DrawingSize { get; init; } = 6.4f;

    /// <summary>How far past the picture's edge a stroke still wets the page.</summary>
    public float PageMargin { get; init; } = 0.4f;

    public Vector3 LetterPosition { get; init; } = new(-5.4f, 0.2f, 0f);

    public float LetterScale { get; init; } = 0.5f;

    /// <summary>How the wet picture comes through around a drop: how far it reaches, how sharp its edge is and how fast it follows.</summary>
    public float RevealDistance { get; init; } = 0.85f;

    public int RevealPower { get; init; } = 4;

    public float RevealFollow { get; init; } = 3f;

    /// <summary>The tutorial's stroke across the page, from its page's middle.</summary>
    public Vector3 TutorialStart { get; init; } = new(2f, -1.2f, 0f);

    public Vector3 TutorialEnd { get; init; } = new(-2f, 1.2f, 0f);

    /// <summary>The water drops the brush leaves: their size, their colour, and how far apart along the stroke.</summary>
    public float DropPixels { get; init; } = 46f;

    public Color DropColor { get; init; } = new(0.75f, 0.9f, 1f, 0.9f);

    public float DropSpacing { get; init; } = 0.6f;

    public float DropSpacingVariation { get; init; } = 0.1f;

    /// <summary>The brush under the finger: its size, and where its picture stands from the finger.</summary>
    public float BrushPixels { get; init; } = 160f;

    public Vector3 BrushOffset { get; init; } = new(0.45f, 0.55f, 0f);

    /// <summary>The word under the page.</summary>
    public float WordY { get; init; } = -4.05f;

    public float WordSize { get; init; } = 1.1f;

    public float WordOutline { get; init; } = 0.2f;
}
