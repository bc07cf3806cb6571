namespace Galvor.Backend.Api;

/// <summary>The backend's reply: its data and its error, either of which may be absent.</summary>
[Serializable]
public sealed class BackendApiResponse<T>
{
    public T? data;
    public BackendApiError? error;

    /// <summary>True when there is no error, or its code is absent; a code that is present, even empty, is a failure.</summary>
    public bool Success => error is null || error.errorCode is null;
}
