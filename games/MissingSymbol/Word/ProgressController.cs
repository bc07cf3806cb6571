using Galvor.Core;
using Galvor.Core.Asyncs;
using EduTumbli.MetaGame.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.MissingSymbol;

/// <summary>
/// The end of a word round: the round's reward, in the play's variant, shows over the darkened
/// scene and flies to its lamp, which lights up. The variant depends on the play count only
/// (play 1 gives 1, play 2 gives 2, play 3 gives 0) and is kept for the bath scene.
/// </summary>
public sealed class ProgressController : Behaviour
{
    private AnimalConfig? _confing;
    private AudioFxService? _audioFxService;
    private int _roundIndex;
    private int _runIndex;

    public ProgressBar? ProgressBar { get; set; }

    public BoolAnimator? Blackout { get; set; }

    public IReadOnlyList<Reward> Rewards { get; set; } = [];

    public float PauseBeforeMove { get; set; } = 1f;

    public int RoundIndex => _roundIndex;

    [Inject]
    public void Inject(AnimalConfig config, AudioFxService audioFxService)
    {
        _confing = config;
        _audioFxService = audioFxService;
    }

    /// <summary>The reward variant of a play.</summary>
    public static int VariantOf(int runIndex) => ((runIndex % 3) + 3) % 3;

    public void Init(int roundIndex, int runIndex)
    {
        var bar = ProgressBar ?? throw new InvalidOperationException("The word round has no progress bar.");
        if (roundIndex < 0 || roundIndex >= Rewards.Count || roundIndex >= bar.PointTransforms.Count || roundIndex >= bar.ProgressPoints.Count)
        {
            throw new InvalidOperationException($"The word round has no reward, lamp or landing place for round {roundIndex + 1}.");
        }

        _roundIndex = roundIndex;
        _runIndex = runIndex;
        bar.Init(roundIndex);
    }

    public async Promise AnimateProgress()
    {
        var variant = VariantOf(_runIndex);
        _confing!.RewardVariant = variant;
        var reward = Rewards[_roundIndex];
        reward.SetSprite(variant);
        if (Blackout is not null)
        {
            await Blackout.SetValueAsync(true);
        }

        _audioFxService!.PlaySuccess();
        await reward.Show();
        await Timeline.Delay(PauseBeforeMove);
        _audioFxService.PlayGetReward();
        await reward.Move(ProgressBar!.PointTransforms[_roundIndex].Position);
        ProgressBar.UpdateProgress(_roundIndex);
        _audioFxService.PlaySuccess();
        await Timeline.Delay(1f);
    }
}
