/*
 * Adapts the feedback flow's backend interface to the maker-backend sender by passing the five
 * arguments on in the same order and awaiting its answer.
 */
using Galvor.Backend;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap;

/// <summary>The feedback flow's backend: the maker-backend client's feedback sender.</summary>
public sealed class BackendFeedback : IFeedbackBackend
{
    private readonly BackendFeedbackSender _sender = new();

    public async Promise<bool> Feedback(string userEmail, string subject, string message, string comment, string attachment) =>
        await _sender.Feedback(userEmail, subject, message, comment, attachment);
}
