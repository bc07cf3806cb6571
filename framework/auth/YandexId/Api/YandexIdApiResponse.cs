namespace Galvor.Auth.YandexId.Api;

/// <summary>One identity answer: the network outcome, the body text and the body read as <typeparamref name="T"/> (none for an error answer).</summary>
public sealed class YandexIdApiResponse<T>
    where T : class
{
    public YandexIdApiResponse(long responseCode, bool isHttpError, bool isNetworkError, string? responseText, T? responseData)
    {
        Network = new YandexIdApiResponseNetwork(responseCode, isHttpError, isNetworkError);
        ResponseText = responseText;
        ResponseData = responseData;
    }

    public YandexIdApiResponseNetwork Network { get; }

    public string? ResponseText { get; }

    public T? ResponseData { get; }

    public override string ToString() => $"YandexIdApiResponse({Network.ResponseCode})";
}
