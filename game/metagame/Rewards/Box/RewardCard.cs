/*
 * Relays a tap on its pointer area as Click, passing itself, so BoxRewardScreen knows which card
 * was picked. The screen has already given every card the same preview, so whichever is tapped
 * shows the granted reward. It then hides the others and awaits OpenAsync on the picked one.
 */
using Galvor.Controls.Layout;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;
using Tumbli.MetaGame.RewardsMenu;

namespace EduTumbli.MetaGame.Rewards;

/// <summary>A face-down card of the sticker reward; whichever the child taps turns over and shows the granted sticker.</summary>
public sealed class RewardCard : Behaviour, IRewardPreview
{
    private RewardCardAnimator? _animator;
    private LayoutRectPointerEvents? _pointerEvents;
    private SpriteAutoFit? _sprite;
    private int _openSortOrder = 1;
    private SortingGroup? _group;
    private bool _subscribed;

    public event RewardCardClickDelegate? Click;

    public RewardCardAnimator? Animator { get => _animator; set => _animator = value; }

    /// <summary>
    /// Must be set before OnCreated runs, since the setter itself does not subscribe.
    /// </summary>
    public LayoutRectPointerEvents? PointerEvents { get => _pointerEvents; set => _pointerEvents = value; }

    public SpriteAutoFit? Sprite { get => _sprite; set => _sprite = value; }

    /// <summary>The sorting order of the opened card, so it turns over in front of the others.</summary>
    public int OpenSortOrder { get => _openSortOrder; set => _openSortOrder = value; }

    public SortingGroup? Group { get => _group; set => _group = value; }

    public void SetPreview(Sprite? preview) => _sprite?.SetSprite(preview);

    public void Hide() => _animator?.Hide();

    public async Promise OpenAsync()
    {
        if (_group is not null)
        {
            _group.SortingOrder = _openSortOrder;
        }

        // With no animator the promise completes at once, and the screen moves on to wait for the
        // complete button.
        if (_animator is not null)
        {
            await _animator.OpenAsync();
        }
    }

    protected override void OnCreated() => Subscribe();

    protected override void OnDestroyed()
    {
        if (_subscribed && _pointerEvents is not null)
        {
            _pointerEvents.Click -= OnPointerClick;
        }
    }

    private void Subscribe()
    {
        // The flag keeps a repeated call from making one tap raise Click twice; it stays false
        // while there are no pointer events.
        if (_subscribed || _pointerEvents is null)
        {
            return;
        }

        _pointerEvents.Click += OnPointerClick;
        _subscribed = true;
    }

    private void OnPointerClick(LayoutPointerEventArgs args) => Click?.Invoke(this);
}
