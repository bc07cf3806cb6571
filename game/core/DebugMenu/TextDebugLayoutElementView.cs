using Tumbli.Engine.Input;
using Tumbli.Engine.Text;

namespace EduTumbli.GameCore.DebugMenu;

/// <summary>A line of text in the debug panel; a tap puts the text on the clipboard (a device id, a version).</summary>
public sealed class TextDebugLayoutElementView : ClickDebugLayoutElementView
{
    public TextRenderer? LabelText
    {
        get => Label;
        set => Label = value;
    }

    public void SetModel(TextDebugLayoutElementModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        SetModel(model, model.Text);
    }

    protected override void OnClick() => Clipboard.Of(Host).Text = Label?.Text ?? string.Empty;
}
