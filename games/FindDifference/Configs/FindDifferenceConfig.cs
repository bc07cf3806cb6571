using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindDifference.Configs;

/// <summary>
/// Every number of the find-the-difference game: how many finds win, the pictures' entrance, the
/// items' shake, found mark, idle and finale bounces and the suns' flight. Durations are seconds of
/// scaled game time; sizes are world units. Read by the game, never written.
/// </summary>
public sealed class FindDifferenceConfig
{
    /// <summary>Finds needed to win, and so the number of windows of the bar.</summary>
    public int MaxDifferences { get; init; } = 5;

    public float PictureEntranceScale { get; init; } = 1.05f;

    public float PictureEntranceDuration { get; init; } = 0.5f;

    public Ease PictureEntranceEase { get; init; } = Ease.OutSine;

    public float PictureExitDuration { get; init; } = 0.5f;

    public Ease PictureExitEase { get; init; } = Ease.InSine;

    public float ItemShakeDuration { get; init; } = 0.5f;

    public float ItemShakeStrength { get; init; } = 0.4f;

    public int ItemShakeVibrato { get; init; } = 8;

    public Ease ItemShakeEase { get; init; } = Ease.OutCubic;

    public float OutlineScaleMultiplier { get; init; } = 1.1f;

    public float OutlineScaleUpDuration { get; init; } = 0.4f;

    public Ease OutlineScaleUpEase { get; init; } = Ease.OutSine;

    public float OutlineScaleDownDuration { get; init; } = 0.3f;

    public Ease OutlineScaleDownEase { get; init; } = Ease.InSine;

    public float SunFlyDuration { get; init; } = 1.8f;

    public Ease SunFlyEase { get; init; } = Ease.OutQuad;

    public float SunScaleDuration { get; init; } = 1.4f;

    public Ease SunScaleEase { get; init; } = Ease.OutBack;

    /// <summary>How far to the side of the straight line the middle of a sun's arc lies.</summary>
    public float SunArcOffset { get; init; } = 0.5f;

    public float BackgroundFadeDuration { get; init; } = 0.8f;

    /// <summary>The idle wait before the items bounce, at the start and after every find or shake.</summary>
    public float BounceDelay { get; init; } = 2.5f;

    /// <summary>Each half, up and down, of one idle bounce.</summary>
    public float BounceDuration { get; init; } = 0.6f;

    public float BounceDelayBetweenBounces { get; init; } = 0.5f;

    /// <summary>The bounce's scale factor for the largest items.</summary>
    public float IdleBounceMinScaleMultiplier { get; init; } = 1.017f;

    /// <summary>The bounce's scale factor for the smallest items.</summary>
    public float IdleBounceMaxScaleMultiplier { get; init; } = 1.1f;

    public float FinalBounceUpDuration { get; init; } = 0.17f;

    public float FinalBounceDownDuration { get; init; } = 0.17f;

    public float FinalBouncePostDelay { get; init; } = 0.1f;

    /// <summary>The item size (the diagonal of its sprite's world box) at or below which the largest factor applies.</summary>
    public float SpriteMinSize { get; init; } = 0.7f;

    /// <summary>The item size at or above which the smallest factor applies.</summary>
    public float SpriteMaxSize { get; init; } = 5.6f;
}
