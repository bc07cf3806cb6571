/*
 * Supplies default timings, eases and strengths for the cards, the idle bounce, the wrong-answer
 * shake and the move to the centre. Every property is init-only, so an override is given when the
 * object is built and holds for its lifetime.
 */
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.FindOddWardrobe.Data.Configs;

/// <summary>The find-extra scene's timings and moves; designers override the defaults, the code only reads them.</summary>
public sealed class FindExtraConfig
{
    public float CardShowDuration { get; init; } = 0.3f;

    /// <summary>
    /// OutBack runs past the end value and settles back, while the InBack used for hiding first
    /// pulls the other way.
    /// </summary>
    public Ease CardShowEase { get; init; } = Ease.OutBack;

    public float CardHideDuration { get; init; } = 0.3f;

    public Ease CardHideEase { get; init; } = Ease.InBack;

    public float CardBounceScale { get; init; } = 0.1f;

    public float CardBounceDuration { get; init; } = 0.3f;

    public float IdleStartTime { get; init; } = 3f;

    public float IdleTime { get; init; } = 4f;

    public float IdleBounceDelay { get; init; } = 0.5f;

    public float WrongShakeStrengthX { get; init; } = 0.3f;

    public float WrongShakeDuration { get; init; } = 0.3f;

    public int WrongShakeVibrato { get; init; } = 8;

    /// <summary>
    /// Has no initializer, so it is 0 unless overridden.
    /// </summary>
    public float WrongShakeElasticity { get; init; }

    public Ease WrongShakeEase { get; init; } = Ease.OutCubic;

    public float MoveToDuration { get; init; } = 0.35f;

    public Ease MoveToCenterEase { get; init; } = Ease.OutQuad;

    public float MoveToDelayBeforeSwipe { get; init; } = 0.1f;
}
