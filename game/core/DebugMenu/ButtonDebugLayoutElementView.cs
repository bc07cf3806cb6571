using Galvor.Controls.Layout;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A button of the debug panel: a tap runs its action.</summary>
public sealed class ButtonDebugLayoutElementView : BaseDebugLayoutElementView
{
    private TextRenderer? _buttonText;
    private LayoutRectPointerEvents? _button;
    private Action? _buttonClickAction;
    private LayoutPointerEvent? _onClick;

    public TextRenderer? ButtonText
    {
        get => _buttonText;
        set => _buttonText = value;
    }

    public LayoutRectPointerEvents? Button
    {
        get => _button;
        set => _button = value;
    }

    public void SetModel(ButtonDebugLayoutElementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetInteractionType(model);
        if (_buttonText is not null)
        {
            _buttonText.Text = model.Text;
        }

        _buttonClickAction = model.ClickAction;
        if (_button is not null && _onClick is null)
        {
            _onClick = OnClick;
            _button.Click += _onClick;
        }
    }

    protected override void OnDestroyed()
    {
        if (_button is not null && _onClick is not null)
        {
            _button.Click -= _onClick;
        }
    }

    private void OnClick(LayoutPointerEventArgs args)
    {
        _buttonClickAction?.Invoke();
        FireInteractedEvent();
    }
}
