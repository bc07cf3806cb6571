using Galvor.Storage.UserFiles;

namespace Galvor.Feedback;

/// <summary>One parent's feedback for a sender: address, subject, text, build, user and the support dump.</summary>
public sealed class FeedbackArgs
{
    public string mail = "";
    public string subject = "";
    public string body = "";
    public string fullVersionName = "";
    public string userId = "";
    public string replyId = "";
    public DumpFileAttachment attachment = new();
}
