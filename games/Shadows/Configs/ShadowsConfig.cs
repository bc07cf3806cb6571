using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shadows.Configs;

/// <summary>
/// Every timing, ease, scale and threshold of a shadows round: the animals' drags and flights, the
/// inventory's slide and slots, the idle hint, and the clouds' entrance, floating, blink, bounces and
/// dance. Durations are seconds of scaled game time; read by the game, never written.
/// </summary>
public sealed class ShadowsConfig
{
    public float DragAnimDuration { get; init; } = 0.2f;

    public Ease DragEase { get; init; } = Ease.OutBack;

    public float ReturnDuration { get; init; } = 0.5f;

    public Ease ReturnEase { get; init; } = Ease.InBack;

    /// <summary>The least share of the animal's box that must lie over a cloud's box for a drop on it.</summary>
    public float MinDropOverlapThreshold { get; init; } = 0.5f;

    public int DragSortingOrder { get; init; } = 100;

    public float InventorySlideDuration { get; init; } = 1f;

    public Ease InventorySlideEase { get; init; } = Ease.OutCubic;

    public float ItemSpawnBounceDuration { get; init; } = 0.5f;

    public float ItemSpawnBounceScale { get; init; } = 1.2f;

    public float SlotPoofDuration { get; init; } = 0.3f;

    public Ease SlotPoofEase { get; init; } = Ease.InBack;

    public float IdleBounceScale { get; init; } = 1.05f;

    public float IdleBounceDuration { get; init; } = 0.2f;

    public Ease IdleBounceEase { get; init; } = Ease.InOutSine;

    public float IdleStartTime { get; init; } = 3f;

    public float IdleTime { get; init; } = 4f;

    public float IdleBounceDelay { get; init; } = 0.5f;

    public float MinSnapDuration { get; init; } = 0.15f;

    /// <summary>World units a second of a matched animal's flight onto its cloud.</summary>
    public float SnapSpeed { get; init; } = 15f;

    public Ease SnapEase { get; init; } = Ease.OutQuad;

    /// <summary>The time all the clouds of a round share for their entrance.</summary>
    public float SilhouetteEntranceDuration { get; init; } = 0.6f;

    public Ease SilhouetteEntranceEase { get; init; } = Ease.OutBack;

    public float WrongBlinkDuration { get; init; } = 0.5f;

    public int WrongBlinkLoops { get; init; } = 4;

    public float FloatAmplitude { get; init; } = 0.19f;

    /// <summary>One whole floating cycle of a cloud.</summary>
    public float FloatDurationSlow { get; init; } = 4f;

    public float FloatDurationFast { get; init; } = 0.7f;

    /// <summary>How long a freshly filled cloud dances.</summary>
    public float FastFloatDurationOnMatch { get; init; } = 2.05f;

    public float MatchBounceDuration { get; init; } = 0.4f;

    public float MatchBounceScale { get; init; } = 1.2f;

    public float AnimalNameDelay { get; init; } = 0.5f;

    public float FinalBounceDuration { get; init; } = 0.3f;

    public float CenterMoveDuration { get; init; } = 0.5f;

    public Ease CenterMoveEase { get; init; } = Ease.InOutQuad;

    public float CenterMoveOffset { get; init; } = 1.5f;
}
