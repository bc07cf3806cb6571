/*
 * Holds the variants to choose from and the timings, heights and easings that the party's parts
 * read. Parts such as the balloons and the drag items start with a default instance and receive
 * the shared one through Construct.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>The party's variants (pictures by address, characters by template) and tuning; times in seconds of game time.</summary>
public sealed class BirthdayCelebrateGameConfig
{
    public BirthdayCelebrateTableclothData[] TableclothData { get; set; } = [];

    public string[] CupSprites { get; set; } = [];

    public string[] CakeSprites { get; set; } = [];

    public string[] GiftVariants { get; set; } = [];

    public BirthdayCelebrateGiftArgs[] GiftArgsVariants { get; set; } = [];

    /// <summary>
    /// Needs at least as many entries as guests asked for, or the characters factory throws.
    /// </summary>
    public SceneObject[] CharacterVariants { get; set; } = [];

    public string[] HatVariants { get; set; } = [];

    /// <summary>
    /// Height where items wait before sliding in and where they slide back to.
    /// </summary>
    public float DragHiddenY { get; set; }

    /// <summary>
    /// Length of the slide in and of the slide out.
    /// </summary>
    public float DragAppearDuration { get; set; } = 0.5f;

    /// <summary>
    /// Gap between the starts of neighbouring items, both showing and hiding.
    /// </summary>
    public float DragAppearDelay { get; set; } = 0.25f;

    public Ease DragAppearEase { get; set; } = Ease.OutBack;

    public float DragHideScaleDuration { get; set; } = 0.5f;

    public Ease DragHideScaleEase { get; set; } = Ease.InBack;

    public float IdleBounceDelay { get; set; } = 2f;

    public float IdleBounceDuration { get; set; } = 1f;

    public float IdleBouncePauseDuration { get; set; } = 3f;

    /// <summary>
    /// Local y at the bottom of the idle dip; a negative value moves the item down.
    /// </summary>
    public float IdleBounceOffset { get; set; } = -0.1f;

    public float BalloonMovementDuration { get; set; } = 1f;

    public Ease BalloonMovementEasing { get; set; } = Ease.OutBack;

    /// <summary>
    /// Gap between balloon starts; at half the movement time, by default, each balloon sets off
    /// while the one before is still rising.
    /// </summary>
    public float BalloonShowDelay { get; set; } = 0.5f;

    public float CharacterFinalScale { get; set; } = 3f;

    public float CharacterScaleDuration { get; set; } = 1f;

    public float HatAppearDuration { get; set; } = 0.5f;

    public float HatsCheerDelay { get; set; } = 3f;

    public float AdditionalGiftVisibleDelay { get; set; } = 3f;

    public float EndTimeout { get; set; } = 3f;

    public int GiftTapsCount { get; set; } = 3;
}
