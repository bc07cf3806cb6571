/*
 * Supplies default durations, strengths, distances and eases to the game's animations. The values
 * are init-only, so an instance stays as it was built. SunSlotAnimator reads the sun and
 * background values at each animation; ProgressBarAnimator reads the bar's duration and eases at
 * each slide, but its distance once, when built.
 */
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.MistakePicture.Configs;

/// <summary>The mistakes game's timings and eases: the found and tapped-again items, the suns' flight, the end-of-part bounces, the idle bounces and the sun bar's slide.</summary>
public sealed class MistakePictureConfig
{
    public float ItemShakeDuration { get; init; } = 0.5f;

    public float ItemShakeStrength { get; init; } = 0.4f;

    public int ItemShakeVibrato { get; init; } = 8;

    public Ease ItemShakeEase { get; init; } = Ease.OutCubic;

    public float OutlineScaleMultiplier { get; init; } = 1.1f;

    public float OutlineScaleUpDuration { get; init; } = 0.2f;

    public Ease OutlineScaleUpEase { get; init; } = Ease.OutSine;

    public float OutlineScaleDownDuration { get; init; } = 0.3f;

    public Ease OutlineScaleDownEase { get; init; } = Ease.InSine;

    public float ItemFadeValue { get; init; } = 0.5f;

    public Ease ItemFadeEase { get; init; } = Ease.InOutQuad;

    public float SunFlyDuration { get; init; } = 1f;

    public Ease SunFlyEase { get; init; } = Ease.OutQuad;

    /// <summary>
    /// Longer than the default flight of 1 and run beside it, so ShowSun's sequence lasts 1.4, not
    /// 2.4.
    /// </summary>
    public float SunScaleDuration { get; init; } = 1.4f;

    public Ease SunScaleEase { get; init; } = Ease.OutBack;

    /// <summary>
    /// Used twice for the arc's middle point: added to its Y, and added to or taken from its X by
    /// the direction of travel; 0 leaves that point on the straight line.
    /// </summary>
    public float SunArcOffset { get; init; } = 1.5f;

    public float BackgroundFadeDuration { get; init; } = 0.8f;

    public float FinalBounceUpDuration { get; init; } = 0.17f;

    public float FinalBounceDownDuration { get; init; } = 0.17f;

    public float FinalBouncePostDelay { get; init; } = 0.1f;

    public float FinalBounceScaleMultiplier { get; init; } = 1.1f;

    public Ease FinalBounceUpEase { get; init; } = Ease.OutSine;

    public Ease FinalBounceDownEase { get; init; } = Ease.InSine;

    public float IdleDelay { get; init; } = 2f;

    public float StartIdleTime { get; init; } = 2f;

    /// <summary>
    /// In the units of the rectangle's align position; added to the original Y to get the bar's
    /// raised place.
    /// </summary>
    public float ProgressBarMoveDistance { get; init; } = 500f;

    public float ProgressBarMoveDuration { get; init; } = 0.5f;

    public Ease ProgressBarMoveDownEase { get; init; } = Ease.OutSine;

    public Ease ProgressBarMoveUpEase { get; init; } = Ease.InSine;
}
