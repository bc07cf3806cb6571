using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Base;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>
/// The mini-games' exit button: a first tap only turns its icon into the "back" look, and only a
/// tap in that look asks to leave, so a child's stray tap does not stop the game. The look turns
/// back after <see cref="BackTimeout"/> seconds of game time, which stands still while the exit
/// popup holds the game.
/// </summary>
public sealed class ExitMenuButton : BaseExitButton
{
    private float _backTimeout = 3f;
    private ExitIconAnimator? _iconAnimator;
    private LayoutRectPointerEvents? _button;
    private BoolAnimator? _animator;

    public override event Action? ExitMenuButtonClicked;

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

    public override void SetVisibility(bool visible) => _animator?.SetValue(visible);

    protected override void OnCreated()
    {
        _button = GetComponent<LayoutRectPointerEvents>();
        _animator = GetComponent<BoolAnimator>();
        if (_button is not null)
        {
            _button.Click += OnClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_button is not null)
        {
            _button.Click -= OnClick;
        }
    }

    private void OnClick(LayoutPointerEventArgs args)
    {
        if (_iconAnimator is null || _iconAnimator.IsBackState())
        {
            ExitMenuButtonClicked?.Invoke();
            return;
        }

        _iconAnimator.SetBackState(true);
        Timeline.PostDelayed(_backTimeout, static icon => icon.SetBackState(false), _iconAnimator, unscaled: false);
    }
}
