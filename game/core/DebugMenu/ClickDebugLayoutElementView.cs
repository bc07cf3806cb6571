using Galvor.Controls.Layout;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>An entry of the debug panel that is used by a tap on it: its label, and its click events, listened to from the first model on.</summary>
public abstract class ClickDebugLayoutElementView : BaseDebugLayoutElementView
{
    private TextRenderer? _label;
    private LayoutRectPointerEvents? _button;
    private LayoutPointerEvent? _onClick;

    public LayoutRectPointerEvents? Button
    {
        get => _button;
        set => _button = value;
    }

    protected TextRenderer? Label
    {
        get => _label;
        set => _label = value;
    }

    /// <summary>Takes the model's interaction and label and starts listening to taps.</summary>
    protected void SetModel(IDebugLayoutElementModel model, string text)
    {
        SetInteractionType(model);
        if (_label is not null)
        {
            _label.Text = text;
        }

        if (_button is not null && _onClick is null)
        {
            _onClick = _ =>
            {
                OnClick();
                FireInteractedEvent();
            };
            _button.Click += _onClick;
        }
    }

    /// <summary>What the entry does when tapped, before the panel hears of it.</summary>
    protected abstract void OnClick();

    protected override void OnDestroyed()
    {
        if (_button is not null && _onClick is not null)
        {
            _button.Click -= _onClick;
        }
    }
}
