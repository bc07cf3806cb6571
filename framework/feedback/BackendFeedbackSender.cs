using Galvor.Backend.Api;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Backend;

/// <summary>Sends the parents' feedback to the maker's backend.</summary>
public sealed class BackendFeedbackSender
{
    /// <summary>
    /// True only when the backend took the feedback: a reply without an error whose data says
    /// <c>result</c> true. A reply that says false is a failure, and so is a client that was never set
    /// up (logged), so the feedback flow always gets an answer.
    /// </summary>
    public async Promise<bool> Feedback(string userEmail, string subject, string message, string comment, string attachment)
    {
        BackendApiResponse<Api.Data.FeedbackResponseData> response;
        try
        {
            response = await BackendApi.Feedback(userEmail, subject, message, comment, attachment);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }

        return response is { Success: true, data.result: true };
    }
}
