using EduTumbli.MetaGame.Audio;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// Over the letter screen after a letter game's first completed pass: a sparkle flies from the
/// game's tile into the letter's picture, then the earned cover pieces fade off one after another
/// so more of the hidden picture shows, and the screen closes itself.
/// </summary>
/// <remarks>
/// The hide starts when the last piece's fade ends: n pieces start 0.2 s apart and the loop waits
/// 0.2 s after the last, then 1.8 s more, which is 0.2 (n - 1) + 2 s after the show.
/// </remarks>
public sealed class PuzzleRewardScreen : ScreenWithPayload<PuzzleRewardScreenPayload>, ICopyHook
{
    private PromiseCompletionSource _rewardFlow = new();
    private PuzzleRewardAnimator? _animator;
    private RewardScreenMask? _mgMask;
    private float _puzzleHideTimeout = 0.2f;
    private float _puzzleHideDuration = 2f;
    private float _puzzleFinishTimeout = 1.8f;
    private AudioFxService? _audioFxService;

    public PuzzleRewardAnimator? Animator { get => _animator; set => _animator = value; }

    public RewardScreenMask? MiniGameMask { get => _mgMask; set => _mgMask = value; }

    public float PuzzleHideTimeout { get => _puzzleHideTimeout; set => _puzzleHideTimeout = value; }

    public float PuzzleHideDuration { get => _puzzleHideDuration; set => _puzzleHideDuration = value; }

    public float PuzzleFinishTimeout { get => _puzzleFinishTimeout; set => _puzzleFinishTimeout = value; }

    /// <summary>Completes when the screen is gone, also when it was cut short.</summary>
    public Promise RewardAnimation => _rewardFlow.promise;

    [Inject]
    public void Inject(AudioFxService audioFxService) => _audioFxService = audioFxService;

    /// <summary>Every screen made from the template ends a source of its own, never that of an earlier screen.</summary>
    public void OnCopied(Component template, CopyMap map) => _rewardFlow = new PromiseCompletionSource();

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new InstantScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnEntered()
    {
        if (Payload?.MiniGameSprite is { } sprite)
        {
            _mgMask?.SetMask(sprite);
        }

        SceneObject.Promise(PlayRewardAnimation, PromiseMode.Single);
    }

    protected override void OnDestroying() => Completions.CompleteOnce(_rewardFlow);

    /// <summary>A screen destroyed with its scene skips <see cref="OnDestroying"/>; its reward animation still ends.</summary>
    protected override void OnDestroyed()
    {
        Completions.CompleteOnce(_rewardFlow);
        base.OnDestroyed();
    }

    private async Promise PlayRewardAnimation()
    {
        var payload = Payload ?? throw new InvalidOperationException("The puzzle reward screen was pushed without its pieces.");
        var animator = _animator ?? throw new InvalidOperationException("The puzzle reward screen has no animator.");
        _audioFxService?.PlayGetReward();
        _audioFxService?.PlaySuccess();
        await animator.ShowAsync(payload.MiniGameTransform, payload.LetterTransform, payload.PuzzleTransform);
        _audioFxService?.PlaySuccess();
        foreach (var piece in payload.Puzzles)
        {
            piece.PlayCollectAnimation(_puzzleHideDuration);
            await Timeline.Delay(_puzzleHideTimeout);
        }

        await Timeline.Delay(_puzzleFinishTimeout);
        await animator.HideAsync();
        Close(false);
    }
}
