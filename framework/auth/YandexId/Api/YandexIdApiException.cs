namespace Galvor.Auth.YandexId.Api;

/// <summary>The identity service answered with success but its body does not read; the message never holds the body.</summary>
public sealed class YandexIdApiException : Exception
{
    public YandexIdApiException()
    {
    }

    public YandexIdApiException(string message)
        : base(message)
    {
    }

    public YandexIdApiException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
