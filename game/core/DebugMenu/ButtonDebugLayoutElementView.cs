/*
 * Keeps the model's action and leaves label and tap handling to the base view, which runs the
 * action before it raises the interacted event.
 */
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A button of the debug panel: a tap runs its action.</summary>
public sealed class ButtonDebugLayoutElementView : ClickDebugLayoutElementView
{
    private Action? _buttonClickAction;

    public TextRenderer? ButtonText
    {
        get => Label;
        set => Label = value;
    }

    public void SetModel(ButtonDebugLayoutElementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Replaced on each call, while the base subscribes to taps only once.
        _buttonClickAction = model.ClickAction;
        SetModel(model, model.Text);
    }

    protected override void OnClick() => _buttonClickAction?.Invoke();
}
