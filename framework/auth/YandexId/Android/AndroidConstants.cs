using Galvor.Auth.Platform;

namespace Galvor.Auth.YandexId.Android;

public static class AndroidConstants
{
    public const string YandexIdAuth = "ru.trelwick.galvor.auth.yandexid.YandexIdAuth";
    public const string SignInListener = "ru.trelwick.galvor.auth.yandexid.ISignInListener";
    public const string YandexIdAuthSetListener = "SetListener";
    public const string YandexIdAuthSignIn = "SignIn";
    public const string PlayerClass = PlayerConstants.PlayerClass;
    public const string CurrentActivityField = PlayerConstants.CurrentActivityField;
}
