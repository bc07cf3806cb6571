/*
 * Lets BackendApi forward feedback to either a Backend or a client given to Use.
 */
using Galvor.Backend.Api.Data;
using Galvor.Core.Asyncs;

namespace Galvor.Backend.Api;

public interface IBackend
{
    Promise<BackendApiResponse<FeedbackResponseData>> Feedback(string userEmail, string subject, string message, string comment, string attachment);
}
