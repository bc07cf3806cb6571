/*
 * Turns a tap on the tab's button into an event that carries the tab itself, and reads the
 * selected state from the animator instead of keeping a flag. RewardMenuMainScreen listens,
 * ignores a tab already selected, and otherwise updates its tabs through SetSelected before
 * opening the page.
 */
using EduTumbli.MetaGame.Args;
using Galvor.Controls.Layout;
using Galvor.Core;
using Tumbli.Engine.Core;

namespace Tumbli.MetaGame.RewardsMenu;

/// <summary>One tab of the main screen: the page it opens and whether it is the selected one.</summary>
public sealed class RewardTab : Behaviour
{
    private BoolAnimator? _selectedAnimator;
    private RewardPage _rewardPage;
    private LayoutRectPointerEvents? _button;

    public event Action<RewardTab>? Click;

    public BoolAnimator? SelectedAnimator { get => _selectedAnimator; set => _selectedAnimator = value; }

    public RewardPage RewardPage { get => _rewardPage; set => _rewardPage = value; }

    /// <summary>The tab's own tap area.</summary>
    public LayoutRectPointerEvents? Button { get => _button; set => _button = value; }

    /// <summary>
    /// Without an animator this is false and SetSelected does nothing, so a repeated tap would open
    /// the page again.
    /// </summary>
    public bool IsSelected => _selectedAnimator is { } animator && animator.boolValue;

    public void SetSelected(bool value) => _selectedAnimator?.SetValue(value);

    protected override void OnCreated()
    {
        // Only a button assigned before creation is heard; setting another one later does not move
        // the handler to it.
        if (_button is not null)
        {
            _button.Click += ButtonOnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_button is not null)
        {
            _button.Click -= ButtonOnClick;
        }
    }

    private void ButtonOnClick(LayoutPointerEventArgs args) => Click?.Invoke(this);
}
