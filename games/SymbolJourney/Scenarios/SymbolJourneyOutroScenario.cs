/*
 * Plays the ending on a fixed timetable. OutroInit picks the picture parent and cut-scene for the
 * level and hands them to RunAsync, which starts the bar, scroll and player animations together,
 * waits for the scroll to stop, then shows the ring of pictures and the cut-scene. The returned
 * promise completes after a set play time, not on a signal from the cut-scene.
 */
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.SymbolJourney.Scenarios;

/// <summary>The journey's end: the bar pulses and leaves, the scroll slows to a stop, the player sinks to its resting height, and the play's pictures appear in a ring while the level's cut-scene plays.</summary>
public sealed class SymbolJourneyOutroScenario : Behaviour
{
    private SymbolFactory? _symbolFactory;
    private SymbolJourneyLevelFactory? _levelFactory;
    private SymbolJourneyPlayerController? _player;
    private SymbolJourneyProgressBarController? _progressBar;

    public Transform? ImageParentCosmos { get; set; }

    public SymbolJourneyOutroCutScene? OutroCosmos { get; set; }

    public Transform? ImageParentUnderwater { get; set; }

    public SymbolJourneyOutroCutScene? OutroUnderwater { get; set; }

    public float SideScrollStopDuration { get; set; } = 2f;

    public float OutroImagesArrangeRadius { get; set; } = 3.5f;

    public float OutroPlayDuration { get; set; } = 9f;

    public float PlayerMoveYDistance { get; set; } = -0.5f;

    public float PlayerMoveDuration { get; set; } = 1f;

    public Ease PlayerMoveEase { get; set; } = Ease.InOutSine;

    public bool RingShown { get; private set; }

    [Inject]
    public void Construct(SymbolFactory symbolFactory, SymbolJourneyLevelFactory levelFactory, SymbolJourneyPlayerController player, SymbolJourneyProgressBarController progressBar) =>
        (_symbolFactory, _levelFactory, _player, _progressBar) = (symbolFactory, levelFactory, player, progressBar);

    public Promise OutroInit(SymbolJourneyLevelSettings level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Underwater has its own pair; any other level gets the Cosmos one.
        return level.Level == SymbolJourneyLevelEnum.Underwater
            ? RunAsync(level, ImageParentUnderwater, OutroUnderwater)
            : RunAsync(level, ImageParentCosmos, OutroCosmos);
    }

    public async Promise RunAsync(SymbolJourneyLevelSettings level, Transform? chosenImageParent, SymbolJourneyOutroCutScene? chosenOutro)
    {
        ArgumentNullException.ThrowIfNull(level);
        // The bar's exit, the scroll's slowdown and the player's move are not awaited, so they
        // overlap.
        _progressBar!.ProgressBarOutroAnimation();
        _levelFactory!.Background?.SideScroll?.DOSpeed(0f, SideScrollStopDuration);
        var player = _player!.Transform;
        _ = player.DoMoveY(PlayerMoveYDistance, PlayerMoveDuration).SetEase(PlayerMoveEase).SetLink(player.SceneObject);
        // By default this wait is 2 seconds, which also covers the player's 1-second move; a
        // PlayerMoveDuration above SideScrollStopDuration would let the ring appear while the
        // player still moves.
        await Timeline.Delay(SideScrollStopDuration);
        if (chosenImageParent is not null)
        {
            // The pictures are spaced evenly by angle: three of them stand at 0, 120 and 240
            // degrees, 3.5 from the parent's centre.
            _symbolFactory!.CreateAndArrangeOutroImages(level, chosenImageParent, OutroImagesArrangeRadius);
            RingShown = true;
        }

        if (chosenOutro is not null)
        {
            chosenOutro.SceneObject.SetActive(true);
            chosenOutro.Play();
        }

        // Runs even when there is no ring or cut-scene, so with the defaults the ending lasts
        // about 2 + 9 = 11 seconds either way.
        await Timeline.Delay(OutroPlayDuration);
    }
}
