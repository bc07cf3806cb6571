using Galvor.Bootstrap.Dialogs.Common;

namespace Galvor.Bootstrap.Dialogs.Feeback;

/// <summary>How the feedback form ended and the texts as they were typed, also on a cancel, so the caller can reopen it with them.</summary>
public sealed class FeedbackResult
{
    public FeedbackResult(DialogResult dialogResult, string email, string message)
    {
        DialogResult = dialogResult;
        Email = email ?? "";
        Message = message ?? "";
    }

    public DialogResult DialogResult { get; }

    public string Email { get; }

    public string Message { get; }
}
