namespace Galvor.Auth.YandexId.Api;

public static class YandexIdConstants
{
    public const long CorrectResponseCode = 200;
}
