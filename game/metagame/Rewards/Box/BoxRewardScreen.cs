using System.Numerics;
using EduTumbli.PlayerData.RewardData;
using Galvor.Controls;
using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Navigation;
using Tumbli.Engine.Core;
using Tumbli.Engine.Tweening;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>
/// The payoff after a completed game: a gift box flies out of the game's tile and opens on the
/// granted reward (a play, an audio book, or a sticker hidden among face-down cards the child
/// picks from), waits for the child's tap on a complete button, then flies the reward into the
/// menu's reward box and closes itself.
/// </summary>
/// <remarks>
/// Taps are listened to from initialisation on, so a tap that comes before its wait still counts;
/// only the first card tapped is taken. The screen's end completes <see cref="RewardAnimation"/>
/// however it ends, so the grant never waits on a screen that is gone.
/// </remarks>
public sealed class BoxRewardScreen : ScreenWithPayload<BoxRewardScreenPayload>, ICopyHook
{
    private PromiseCompletionSource _rewardCompletion = new();
    private PromiseCompletionSource _clickCompletion = new();
    private PromiseCompletionSource<RewardCard> _cardCompletion = new();
    private BoxRewardScreenAnimator? _animator;
    private BoolAnimator? _completeButtonAnimator;
    private LayoutRectPointerEvents[] _completeButtons = [];
    private RewardScreenMask? _mask;
    private Control? _theatreControl;
    private Control? _audiobookControl;
    private Control? _stickersControl;
    private RewardCard[] _rewardCards = [];
    private IRewardPreview[] _rewardPreviews = [];

    public BoxRewardScreenAnimator? Animator { get => _animator; set => _animator = value; }

    public BoolAnimator? CompleteButtonAnimator { get => _completeButtonAnimator; set => _completeButtonAnimator = value; }

    public IReadOnlyList<LayoutRectPointerEvents> CompleteButtons { get => _completeButtons; set => _completeButtons = [.. value]; }

    public RewardScreenMask? Mask { get => _mask; set => _mask = value; }

    public Control? TheatreControl { get => _theatreControl; set => _theatreControl = value; }

    public Control? AudiobookControl { get => _audiobookControl; set => _audiobookControl = value; }

    public Control? StickersControl { get => _stickersControl; set => _stickersControl = value; }

    /// <summary>The glow behind the reward: it moves behind the card the child picks.</summary>
    public Transform? Glow { get; set; }

    /// <summary>Seconds the glow takes to reach the picked card.</summary>
    public float GlowMoveSeconds { get; set; } = 0.3f;

    public IReadOnlyList<RewardCard> RewardCards => _rewardCards;

    /// <summary>Completes when the screen is gone.</summary>
    public Promise RewardAnimation => _rewardCompletion.promise;

    /// <summary>Every screen made from the template waits on sources of its own, never on those of an earlier screen.</summary>
    public void OnCopied(Component template, CopyMap map)
    {
        _rewardCompletion = new PromiseCompletionSource();
        _clickCompletion = new PromiseCompletionSource();
        _cardCompletion = new PromiseCompletionSource<RewardCard>();
    }

    protected override void InitScreenAnimator()
    {
        ScreenAnimator = new InstantScreenAnimator();
        ScreenAnimator.Init(new ScreenAnimatorArgs(this));
    }

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var button in _completeButtons)
        {
            button.Click += CompleteButtonOnClick;
        }

        GatherCards();
        var previews = new List<IRewardPreview>();
        SceneObject.GetComponentsInChildren(previews, includeInactive: true);
        _rewardPreviews = [.. previews];
    }

    protected override void OnEntered() => SceneObject.Promise(PlayRewardAnimation, PromiseMode.Single);

    protected override void OnDestroying()
    {
        foreach (var button in _completeButtons)
        {
            button.Click -= CompleteButtonOnClick;
        }

        foreach (var card in _rewardCards)
        {
            card.Click -= RewardCardOnClick;
        }

        Completions.CompleteOnce(_rewardCompletion);
    }

    /// <summary>A screen destroyed with its scene skips <see cref="OnDestroying"/>; its reward animation still ends.</summary>
    protected override void OnDestroyed()
    {
        Completions.CompleteOnce(_rewardCompletion);
        base.OnDestroyed();
    }

    private async Promise PlayRewardAnimation()
    {
        var payload = Payload ?? throw new InvalidOperationException("The box reward screen was pushed without its reward.");
        var animator = _animator ?? throw new InvalidOperationException("The box reward screen has no animator.");
        foreach (var preview in _rewardPreviews)
        {
            preview.SetPreview(payload.Preview);
        }

        SetVisible(_theatreControl, payload.RewardType == RewardType.Theatre);
        SetVisible(_audiobookControl, payload.RewardType == RewardType.Audiobooks);
        SetVisible(_stickersControl, payload.RewardType == RewardType.Sticker);
        _mask?.SetMask(payload.MiniGameSprite);
        var box = payload.RewardBox;
        await animator.ShowAsync(payload.MiniGameTransform, box?.Box.Transform, box?.BoxCenter, box?.Counter.Transform);
        if (payload.RewardType == RewardType.Sticker)
        {
            await WaitOpenReward();
        }

        await WaitClickComplete();
        await animator.HideAsync();
        Close(false);
    }

    private async Promise WaitOpenReward()
    {
        GatherCards();
        var picked = await _cardCompletion.promise;
        if (Glow is { } glow)
        {
            _ = glow.DoMove(new Vector3(picked.Transform.Position.X, picked.Transform.Position.Y, glow.Position.Z), GlowMoveSeconds);
        }

        foreach (var card in _rewardCards)
        {
            card.Click -= RewardCardOnClick;
            if (card != picked)
            {
                card.Hide();
            }
        }

        await picked.OpenAsync();
    }

    private async Promise WaitClickComplete()
    {
        _completeButtonAnimator?.SetValue(true);
        foreach (var button in _completeButtons)
        {
            button.Click -= CompleteButtonOnClick;
            button.Click += CompleteButtonOnClick;
        }

        await _clickCompletion.promise;
        foreach (var button in _completeButtons)
        {
            button.Click -= CompleteButtonOnClick;
        }

        _completeButtonAnimator?.SetValue(false);
    }

    /// <summary>Unsubscribes first, so gathering again never makes one card answer twice.</summary>
    private void GatherCards()
    {
        foreach (var card in _rewardCards)
        {
            card.Click -= RewardCardOnClick;
        }

        var cards = new List<RewardCard>();
        SceneObject.GetComponentsInChildren(cards, includeInactive: true);
        _rewardCards = [.. cards];
        foreach (var card in _rewardCards)
        {
            card.Click += RewardCardOnClick;
        }
    }

    private void CompleteButtonOnClick(LayoutPointerEventArgs args) => Completions.CompleteOnce(_clickCompletion);

    private void RewardCardOnClick(RewardCard card) => Completions.CompleteOnce(_cardCompletion, card);

    private static void SetVisible(Control? control, bool visible)
    {
        if (control is not null)
        {
            control.Visible = visible;
        }
    }
}
