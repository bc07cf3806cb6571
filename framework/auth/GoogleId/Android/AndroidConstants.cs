using Galvor.Auth.Platform;

namespace Galvor.Auth.GoogleId.Android;

public static class AndroidConstants
{
    public const string GoogleIdAuth = "ru.trelwick.galvor.auth.googleid.GoogleIdAuth";
    public const string GoogleSignInListener = "ru.trelwick.galvor.auth.googleid.IGoogleSignInListener";
    public const string GoogleIdAuthSetListener = "SetListener";
    public const string GoogleIdAuthSignIn = "SignIn";
    public const string PlayerClass = PlayerConstants.PlayerClass;
    public const string CurrentActivityField = PlayerConstants.CurrentActivityField;
}
