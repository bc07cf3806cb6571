using Galvor.Auth.Platform;

namespace Galvor.Auth.GoogleId.Android;

/// <summary>The bridge to the Google sign-in plug-in.</summary>
public static class GoogleIdAuth
{
    /// <summary>
    /// Hands the plug-in a new listener over <paramref name="events"/> and starts its sign-in with the
    /// current activity. The platform classes are released however the calls end.
    /// </summary>
    /// <exception cref="PlatformBridgeException">A class, field or method is missing, or a call failed.</exception>
    public static void SignIn(GoogleIdSignInEvents events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var bridge = PlatformBridge.Current;
        using var plugin = bridge.OpenClass(AndroidConstants.GoogleIdAuth);
        using var player = bridge.OpenClass(AndroidConstants.PlayerClass);
        var activity = player.GetStatic(AndroidConstants.CurrentActivityField);
        plugin.CallStatic(AndroidConstants.GoogleIdAuthSetListener, new GoogleSignInListener(events));
        plugin.CallStatic(AndroidConstants.GoogleIdAuthSignIn, activity);
    }
}
