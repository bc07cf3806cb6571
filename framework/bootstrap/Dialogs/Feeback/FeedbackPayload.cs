namespace Galvor.Bootstrap.Dialogs.Feeback;

/// <summary>The texts the feedback form opens with.</summary>
public sealed class FeedbackPayload
{
    public FeedbackPayload(string email, string message)
    {
        Email = email ?? "";
        Message = message ?? "";
    }

    public string Email { get; }

    public string Message { get; }
}
