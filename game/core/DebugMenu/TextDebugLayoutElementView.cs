using Galvor.Controls.Layout;
using Tumbli.Engine.Input;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A line of text in the debug panel; a tap puts the text on the clipboard (a device id, a version).</summary>
public sealed class TextDebugLayoutElementView : BaseDebugLayoutElementView
{
    private TextRenderer? _labelText;
    private LayoutRectPointerEvents? _button;
    private LayoutPointerEvent? _onClick;

    public TextRenderer? LabelText
    {
        get => _labelText;
        set => _labelText = value;
    }

    public LayoutRectPointerEvents? Button
    {
        get => _button;
        set => _button = value;
    }

    public void SetModel(TextDebugLayoutElementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetInteractionType(model);
        if (_labelText is not null)
        {
            _labelText.Text = model.Text;
        }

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
        Clipboard.Of(Host).Text = _labelText?.Text ?? string.Empty;
        FireInteractedEvent();
    }
}
