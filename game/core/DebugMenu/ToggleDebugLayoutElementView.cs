/*
 * Connects a LayoutToggle to the two actions of a switch model. SetModel stores the actions and
 * shows the starting value, then OnValueChanged runs the matching action for each later change and
 * reports the use to the panel.
 */
using Galvor.Controls.Layout;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A switch of the debug panel: turning it on or off runs the matching action.</summary>
public sealed class ToggleDebugLayoutElementView : BaseDebugLayoutElementView
{
    private TextRenderer? _headerText;
    private LayoutToggle? _layoutToggle;
    private Action? _onAction;
    private Action? _offAction;
    private Action<bool>? _onValueChanged;

    public TextRenderer? HeaderText
    {
        get => _headerText;
        set => _headerText = value;
    }

    public LayoutToggle? LayoutToggle
    {
        get => _layoutToggle;
        set => _layoutToggle = value;
    }

    public void SetModel(ToggleDebugLayoutModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetInteractionType(model);
        if (_headerText is not null)
        {
            _headerText.Text = model.Text;
        }

        // Replaced on each call, so a reused view runs the actions of its latest model.
        _onAction = model.OnToggle;
        _offAction = model.OffToggle;
        if (_layoutToggle is null)
        {
            return;
        }

        // Shown first and listened to only afterwards, so the value it starts with runs no action.
        _layoutToggle.SetValue(model.IsOn, true);
        // The stored delegate also marks that the view is subscribed, so a second SetModel does
        // not make each change run twice.
        if (_onValueChanged is null)
        {
            _onValueChanged = OnValueChanged;
            _layoutToggle.ValueChanged += _onValueChanged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_layoutToggle is not null && _onValueChanged is not null)
        {
            _layoutToggle.ValueChanged -= _onValueChanged;
        }
    }

    private void OnValueChanged(bool value)
    {
        (value ? _onAction : _offAction)?.Invoke();
        // Raised after the action, so a close or reload comes once its work is done; a switch
        // without an action still reports its use.
        FireInteractedEvent();
    }
}
