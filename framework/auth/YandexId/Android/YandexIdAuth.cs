using Galvor.Auth.Platform;

namespace Galvor.Auth.YandexId.Android;

/// <summary>The bridge to the Yandex ID sign-in plug-in.</summary>
public static class YandexIdAuth
{
    /// <exception cref="PlatformBridgeException">A class, field or method is missing, or a call failed.</exception>
    public static void SignIn(YandexIdSignInEvents events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var bridge = PlatformBridge.Current;
        using var plugin = bridge.OpenClass(AndroidConstants.YandexIdAuth);
        using var player = bridge.OpenClass(AndroidConstants.PlayerClass);
        var activity = player.GetStatic(AndroidConstants.CurrentActivityField);
        plugin.CallStatic(AndroidConstants.YandexIdAuthSetListener, new SignInListener(events));
        plugin.CallStatic(AndroidConstants.YandexIdAuthSignIn, activity);
    }
}
