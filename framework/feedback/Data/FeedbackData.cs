/*
 * Carries five strings in public fields that start empty, so the parameterless constructor leaves
 * no nulls; the other constructor stores its arguments unchecked, and a null passed there replaces
 * the empty default.
 */
namespace Galvor.Backend.Api.Data;

/// <summary>The body of the feedback request.</summary>
[Serializable]
public sealed class FeedbackData
{
    public string userEmail = string.Empty;
    public string subject = string.Empty;
    public string message = string.Empty;
    public string comment = string.Empty;
    public string attachment = string.Empty;

    public FeedbackData()
    {
    }

    public FeedbackData(string userEmail, string subject, string message, string comment, string attachment)
    {
        this.userEmail = userEmail;
        this.subject = subject;
        this.message = message;
        this.comment = comment;
        this.attachment = attachment;
    }
}
