using System.Numerics;
using EduTumbli.EduGames.Core;

namespace EduTumbli.EduGames.SymbolJourney;

/// <summary>
/// Where the journey scene's pieces stand and how large they are drawn: world units from the
/// screen's middle (the 4:3 screen shows x from -7.2 to 7.2, the 16:9 one from -9.6 to 9.6, both y
/// from -5.4 to 5.4), sizes in reference pixels, the bands it draws in within the default layer.
/// </summary>
public static class SymbolJourneyLayout
{
    /// <summary>The lanes' heights, top to bottom, and the height of each lane's tap area.</summary>
    public static readonly float[] LaneHeights = [2.1f, -0.5f, -3.1f];

    public const float LaneSpacing = 2.6f;
    public const float LaneWidth = 24f;

    /// <summary>Where a lane's tap lands for a scripted tap: right of the vehicle, in the lane's middle.</summary>
    public const float LaneTapX = 2f;

    public static readonly Vector3 PlayerStart = new(-4.7f, -0.5f, 0f);

    /// <summary>
    /// The rider's placeholder below the player, where its feet go, low enough in the spaceship's
    /// cockpit that the vehicle hides the lower half and its face looks out over the rim; the
    /// submarine's lies (-0.7, +1) from it.
    /// </summary>
    public static readonly Vector3 CharacterSetup = new(0.55f, 0.1f, 0f);

    public const float SpawnX = 10.8f;

    /// <summary>How far right of the letter it points at the hint hand is drawn: the letter takes the hand once that much of the screen lies right of it.</summary>
    public const float HintHandReach = 1.6f;
    public const float InteractionX = -6.4f;
    public const float DestroyX = -11.5f;

    public static readonly Vector3 RingCentre = new(1.2f, 0.2f, 0f);

    public const float BackdropPixels = 2000f;
    public const float BackdropViewBox = 1920f;
    public const float ScrollStartX = 12f;
    public const float ScrollVelocity = 1.6f;
    /// <summary>World units a side of the veils over the whole screen.</summary>
    public const float VeilSize = 26f;

    public const float CharacterPixels = 150f;
    public const float VehiclePixels = 320f;
    public static readonly Vector2 VehicleCatchSize = new(2.7f, 1.3f);
    public static readonly Vector3 PropellerAt = new(-1.72f, -0.2f, 0f);
    public const float PropellerPixels = 90f;
    public static readonly Vector3 RadioAt = new(-0.15f, 1.55f, 0f);
    public const float RadioPixels = 100f;

    public const float SymbolPixels = 170f;
    public const float SymbolRadius = 0.72f;
    public const float SymbolFontSize = 1.05f;
    public static readonly Vector3 SymbolTextOffset = new(0f, -0.05f, 0f);

    public const float BarPixels = 960f;
    public const float BarViewBox = 960f;
    public const float BarHiddenY = 6.8f;
    public const float BarShownY = 4.45f;
    public const float BarLeftY = 7.2f;
    public const float SliderPixels = 120f;
    public const float SliderFontSize = 0.75f;

    public const float VehicleTrailRadius = 0.6f;
    public const int VehicleTrailCount = 24;
    public const float VehicleTrailRate = 20f;
    public static readonly Vector3 VehicleTrailAt = new(-1.4f, 0f, 0f);

    /// <summary>The radio's waves: how far they spread, and in how long.</summary>
    public const float RadioWaveRadius = 1f;
    public const float RadioWaveDuration = 2f;

    /// <summary>The sparks of a right letter caught, and of the slider as it moves on.</summary>
    public const float CatchSparklesRadius = 0.5f;
    public const int CatchSparklesCount = 18;
    public const float SliderSparklesRadius = 0.4f;
    public const int SliderSparklesCount = 12;
    public const float SliderSparklesSize = 0.16f;

    public const float SymbolOutline = 0.25f;
    public const float SliderOutline = 0.3f;

    /// <summary>How dark the veil over the screen is while the intro shows the bar.</summary>
    public const float IntroMaskAlpha = 0.35f;

    public const int BackdropOrder = SortingBands.Backdrop;

    /// <summary>A symbol that has gone past the vehicle, behind the landscape's items.</summary>
    public const int PassedSymbolOrder = SortingBands.Backdrop + 10;
    public const int ItemsOrder = SortingBands.Decor;

    /// <summary>The vehicle, its radio and propeller just behind it and the rider in it, behind the symbols that float by.</summary>
    public const int VehicleOrder = SortingBands.Pieces + 2;
    public const int CharacterOrder = VehicleOrder - 1;
    public const int SymbolOrder = SortingBands.Pieces + 10;
    public const int EffectOrder = SortingBands.Effects;
    public const int IntroMaskOrder = SortingBands.Effects + 10;
    public const int BarOrder = SortingBands.Overlay;

    /// <summary>The veil of a pause, over everything else of the default layer.</summary>
    public const int DarkenOrder = SortingBands.Overlay + 10;

    /// <summary>The landscapes' items: x, y, picture and its size.</summary>
    public static readonly (float X, float Y, string Picture, float Pixels)[] UnderwaterItems =
    [
        (-9f, -4.4f, "seaweed", 260f), (-4f, -4.6f, "rock", 240f), (1f, -4.3f, "seaweed", 300f), (5.5f, -4.6f, "coral", 240f),
        (10f, -4.4f, "seaweed", 240f), (-7f, 3.4f, "fish", 140f), (3.5f, 1f, "fish", 110f), (8f, -2f, "fish", 120f),
    ];

    public static readonly (float X, float Y, string Picture, float Pixels)[] SpaceItems =
    [
        (-9f, 3.8f, "planet", 260f), (-2.5f, -4f, "star", 70f), (0f, 3.3f, "star", 60f), (3f, -1.8f, "satellite", 170f),
        (6f, 3.9f, "star", 80f), (8.5f, -3.9f, "planet_ring", 280f), (-6f, 0.8f, "star", 55f), (10.5f, 1.5f, "star", 65f),
    ];
}
