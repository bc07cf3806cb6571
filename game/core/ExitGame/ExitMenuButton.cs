using Galvor.Core.Asyncs;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>
/// The mini-games' exit button: a first tap only turns its icon into the "back" look, and only a
/// tap in that look asks to leave, so a child's stray tap does not stop the game. The look turns
/// back after <see cref="BackTimeout"/> seconds of game time, which stands still while the exit
/// popup holds the game.
/// </summary>
public sealed class ExitMenuButton : ClickExitButton
{
    private float _backTimeout = 3f;
    private ExitIconAnimator? _iconAnimator;

    public float BackTimeout
    {
        get => _backTimeout;
        set => _backTimeout = value;
    }

    public ExitIconAnimator? IconAnimator
    {
        get => _iconAnimator;
        set => _iconAnimator = value;
    }

    public override void SetVisibility(bool visible) => Animator?.SetValue(visible);

    protected override void OnClick()
    {
        if (_iconAnimator is null || _iconAnimator.IsBackState())
        {
            RaiseClicked();
            return;
        }

        _iconAnimator.SetBackState(true);
        Timeline.PostDelayed(_backTimeout, static icon => icon.SetBackState(false), _iconAnimator, unscaled: false);
    }
}
