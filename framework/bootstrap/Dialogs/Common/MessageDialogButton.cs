using Tumbli.Engine.Core;
using Tumbli.Engine.Text;

namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>A button of the message dialog: its look, its label and the result it answers with when pressed.</summary>
public sealed class MessageDialogButton : Behaviour
{
    private TextRenderer? _text;
    private ButtonType _buttonType = ButtonType.Default;
    private DialogButton? _button;

    public event Action<DialogResult>? Click;

    public ButtonType ButtonType
    {
        get => _buttonType;
        set => _buttonType = value;
    }

    public DialogResult DialogResult { get; set; }

    public string Label => _text?.Text ?? "";

    public void Setup(TextRenderer text, DialogButton button)
    {
        _text = text;
        _button = button;
    }

    public void SetText(string text)
    {
        if (_text is not null)
        {
            _text.Text = text ?? "";
        }
    }

    /// <summary>Presses the button, as a tap does.</summary>
    public void Press() => _button?.InvokeClick();

    protected override void OnCreated()
    {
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

    private void OnClick() => Click?.Invoke(DialogResult);
}
