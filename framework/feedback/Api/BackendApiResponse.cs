namespace Galvor.Backend.Api;

/// <summary>A reply without data, made on this side for a failure.</summary>
[Serializable]
public sealed class BackendApiResponse
{
    public BackendApiError? error;

    public static BackendApiResponse Failure(string message) => new() { error = new BackendApiError { errorCode = string.Empty, message = message } };
}
