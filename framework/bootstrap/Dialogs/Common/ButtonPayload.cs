namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>One button of a message dialog: its label, its look and the result it answers with.</summary>
public sealed class ButtonPayload
{
    public ButtonPayload(string text, ButtonType buttonType, DialogResult dialogResult)
    {
        Text = text ?? "";
        ButtonType = buttonType;
        DialogResult = dialogResult;
    }

    public string Text { get; }

    public ButtonType ButtonType { get; }

    public DialogResult DialogResult { get; }
}
