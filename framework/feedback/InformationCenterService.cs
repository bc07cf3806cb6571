/*
 * Passes each comment to a new AddCommentsRequestRunner on the stored URL, so a null or empty URL
 * throws when a comment is sent, not in the constructor.
 */
using Galvor.Core.Asyncs;

namespace Galvor.Feedback;

/// <summary>The support service's one call the app makes.</summary>
public sealed class InformationCenterService
{
    private readonly string _url;

    public InformationCenterService(string url)
    {
        _url = url;
    }

    public async Promise<bool> AddCommentsAsync(string mail, string subject, string htmlBody, InformationCenterFileInfo info) =>
        await new AddCommentsRequestRunner(_url).Run(mail, subject, htmlBody, info);
}
