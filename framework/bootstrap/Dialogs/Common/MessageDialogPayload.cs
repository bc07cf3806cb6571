namespace Galvor.Bootstrap.Dialogs.Common;

/// <summary>What a message dialog shows: a title, a message and its buttons in display order.</summary>
public sealed class MessageDialogPayload
{
    public MessageDialogPayload(string title, string message, ButtonPayload[] buttons)
    {
        Title = title ?? "";
        Message = message ?? "";
        Buttons = buttons ?? [];
    }

    public string Title { get; }

    public string Message { get; }

    public ButtonPayload[] Buttons { get; }
}
