using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>
/// The maker-backend feedback request as the feedback flow uses it: true when the backend accepted
/// the feedback. The backend client answers it; no failure reaches the caller.
/// </summary>
public interface IFeedbackBackend
{
    Promise<bool> Feedback(string userEmail, string subject, string message, string comment, string attachment);
}
