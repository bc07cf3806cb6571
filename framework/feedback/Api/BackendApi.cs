using Galvor.Backend.Api.Data;
using Galvor.Core.Asyncs;

namespace Galvor.Backend.Api;

/// <summary>The process's backend client, set up once by the start-up service.</summary>
public static class BackendApi
{
    private static IBackend? _backend;

    public static void Init(string apiUrl, string appId, string appSecret, int requestTimeout) =>
        _backend = new Backend(apiUrl, appId, appSecret, requestTimeout);

    /// <summary>The backend's reply; before <see cref="Init"/> the promise ends with an error.</summary>
    public static async Promise<BackendApiResponse<FeedbackResponseData>> Feedback(string userEmail, string subject, string message, string comment, string attachment)
    {
        var backend = _backend ?? throw new InvalidOperationException("The backend client is not set up: BackendApi.Init runs at start-up, after the core configuration has loaded.");
        return await backend.Feedback(userEmail, subject, message, comment, attachment);
    }

    /// <summary>Uses the given client instead of one made by <see cref="Init"/>; none forgets it.</summary>
    internal static void Use(IBackend? backend) => _backend = backend;
}
