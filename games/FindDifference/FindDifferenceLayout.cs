using System.Numerics;
using Tumbli.Engine.Mathematics;
using Tumbli.Engine.Particles;

namespace EduTumbli.EduGames.FindDifference;

/// <summary>Where the scene's pieces stand, in world units from the screen's middle, inside the 4:3 screen (14.4 by 10.8).</summary>
public sealed record FindDifferenceLayout
{
    /// <summary>How far the middle of each picture stands from the screen's middle line.</summary>
    public float PictureX { get; init; } = 3.45f;

    public float PictureY { get; init; } = -0.75f;

    /// <summary>The pictures' size in world units (their drawings are as many hundreds of pixels).</summary>
    public Vector2 PictureSize { get; init; } = new(6.6f, 4.95f);

    public float BarY { get; init; } = 3.95f;

    public float WindowSpacing { get; init; } = 1.3f;

    public float WindowSize { get; init; } = 1.15f;

    public float SunSize { get; init; } = 0.9f;

    /// <summary>The found mark around an item, as many times the item's size.</summary>
    public float OutlineScale { get; init; } = 1.3f;

    /// <summary>An item's tap area, as many times its drawing: a little larger, for small fingers.</summary>
    public float TapAreaScale { get; init; } = 1.15f;

    /// <summary>How many windows the bar has; none gives it one a difference to find.</summary>
    public int? Windows { get; init; }

    /// <summary>The stars thrown from a found difference, and the dust of a tap that finds none.</summary>
    public MinMaxColor StarColors { get; init; } = new(new Color(1f, 0.89f, 0.36f, 1f), new Color(1f, 0.69f, 0.13f, 1f));

    public MinMaxColor MissColors { get; init; } = new(new Color(0.55f, 0.55f, 0.6f, 1f), new Color(0.85f, 0.85f, 0.9f, 1f));

    /// <summary>Either puff: its drops' speed, pull and life, and how many.</summary>
    public MinMaxFloat PuffSpeed { get; init; } = new(1.2f, 2.6f);

    public float PuffGravity { get; init; } = 0.1f;

    public MinMaxFloat PuffLifetime { get; init; } = new(0.4f, 0.7f);

    public int PuffDrops { get; init; } = 18;

    /// <summary>Whether the scene has its tutorial hand; without it every round plays unguided.</summary>
    public bool WithTutorial { get; init; } = true;
}
