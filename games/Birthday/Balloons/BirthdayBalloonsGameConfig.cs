using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Balloons;

/// <summary>The balloon scene's tuning and content: times, scales, the balloons that can be asked for and the variants of packs and colours.</summary>
public sealed class BirthdayBalloonsGameConfig
{
    public float IdleBounceScale { get; set; } = 1.1f;

    public float IdleBounceDuration { get; set; } = 1f;

    public float IdleBounceDelay { get; set; } = 2f;

    public float IdleBouncePauseDelay { get; set; } = 4f;

    public float BalloonScaleDuration { get; set; } = 0.5f;

    public Ease BalloonBlowAwayEasing { get; set; } = Ease.InBack;

    public Ease BalloonScaleShowEasing { get; set; } = Ease.OutBack;

    public float PackgedBalloonScale { get; set; } = 0.4f;

    public float BalloonContourFadeDuration { get; set; } = 0.5f;

    public float InflatedBalloonScale { get; set; } = 1f;

    public float BalloonInflateDuration { get; set; } = 1f;

    public float InflatedBalloonBounceDuration { get; set; } = 0.5f;

    public float InflatedBalloonBounceValue { get; set; } = 1.05f;

    public float BalloonRopeFadeOutDuration { get; set; } = 0.5f;

    public int PumpPhasesAmount { get; set; } = 3;

    /// <summary>How far up a full balloon flies away, and in how long.</summary>
    public float FlyAwayHeight { get; set; } = 12f;

    public float FlyAwayDuration { get; set; } = 1.6f;

    public BirthdayBalloonData[] Balloons { get; set; } = [];

    public BirthdayBalloonPackColor[] PackColorVariants { get; set; } = [];

    public BirthdayBalloonColorPair[] BalloonColorVariants { get; set; } = [];

    public string[] PackPatternVariants { get; set; } = [];

    public string[] PackSideVariants { get; set; } = [];
}
