using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Scenarios.Base;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>The reward scenes' exit button: one tap asks to leave; it shows and hides without animation.</summary>
public sealed class InstantExitMenuButton : BaseExitButton
{
    private LayoutRectPointerEvents? _button;
    private BoolAnimator? _animator;

    public override event Action? ExitMenuButtonClicked;

    public LayoutRectPointerEvents? Button
    {
        get => _button;
        set => _button = value;
    }

    public override void SetVisibility(bool visible) => _animator?.SetValueImmediately(visible);

    protected override void OnCreated()
    {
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

    private void OnClick(LayoutPointerEventArgs args) => ExitMenuButtonClicked?.Invoke();
}
