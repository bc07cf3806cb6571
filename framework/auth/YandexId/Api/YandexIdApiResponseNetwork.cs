namespace Galvor.Auth.YandexId.Api;

public sealed class YandexIdApiResponseNetwork
{
    public YandexIdApiResponseNetwork(long responseCode, bool isHttpError, bool isNetworkError)
    {
        ResponseCode = responseCode;
        IsHttpError = isHttpError;
        IsNetworkError = isNetworkError;
    }

    /// <summary>The answer's status code; 0 when no answer came (no connection, time-out).</summary>
    public long ResponseCode { get; }

    public bool IsHttpError { get; }

    public bool IsNetworkError { get; }

    public bool CheckCorrectResponse() => !IsHttpError && !IsNetworkError && ResponseCode == YandexIdConstants.CorrectResponseCode;
}
