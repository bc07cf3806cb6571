using Galvor.Controls.Layout;
using Galvor.Core;
using Galvor.Scenarios.Base;

namespace EduTumbli.GameCore.ExitGame;

/// <summary>An exit button pressed through the tap area <see cref="Button"/> (its own object's when unset), shown and hidden by the bool animator of its object.</summary>
public abstract class ClickExitButton : BaseExitButton
{
    private LayoutRectPointerEvents? _button;
    private BoolAnimator? _animator;

    public override event Action? ExitMenuButtonClicked;

    public LayoutRectPointerEvents? Button
    {
        get => _button;
        set => _button = value;
    }

    protected BoolAnimator? Animator => _animator;

    protected abstract void OnClick();

    protected void RaiseClicked() => ExitMenuButtonClicked?.Invoke();

    protected override void OnCreated()
    {
        _button ??= GetComponent<LayoutRectPointerEvents>();
        _animator = GetComponent<BoolAnimator>();
        if (_button is not null)
        {
            _button.Click += OnButtonClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_button is not null)
        {
            _button.Click -= OnButtonClick;
        }
    }

    private void OnButtonClick(LayoutPointerEventArgs args) => OnClick();
}
