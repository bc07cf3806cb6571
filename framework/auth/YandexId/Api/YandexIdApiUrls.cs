namespace Galvor.Auth.YandexId.Api;

public static class YandexIdApiUrls
{
    /// <summary>The identity service's address.</summary>
    public const string LoginServiceUrl = "https://login.yandex.ru/";

    /// <summary>The identity request: "{0}" is the token, escaped for the query.</summary>
    public const string GetInfoUrl = LoginServiceUrl + "info?oauth_token={0}";
}
