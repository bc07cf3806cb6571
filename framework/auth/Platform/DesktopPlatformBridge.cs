namespace Galvor.Auth.Platform;

/// <summary>
/// The bridge of a desktop build, where no sign-in plug-in exists. The engine's player class has a
/// desktop stand-in for the activity, and each sign-in plug-in class is one that answers every
/// "SignIn" at once with the listener's error callback and <see cref="NotAvailableError"/>, so a
/// sign-in ends as a clear failure instead of waiting for an answer that never comes.
/// </summary>
public sealed class DesktopPlatformBridge : IPlatformBridge
{
    public const string NotAvailableError = "Sign-in is not available on this device";

    private static readonly string[] s_signInPlugins =
    [
        "ru.trelwick.galvor.auth.googleid.GoogleIdAuth",
        "ru.trelwick.galvor.auth.yandexid.YandexIdAuth",
    ];

    // The plug-ins keep their listener between calls, as the device's do.
    private readonly Dictionary<string, ISignInErrorCallback?> _listeners = [];
    private readonly Lock _lock = new();

    public IPlatformClass OpenClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        if (className == PlayerConstants.PlayerClass)
        {
            return new PlayerClass();
        }

        if (Array.IndexOf(s_signInPlugins, className) >= 0)
        {
            return new UnavailableSignInPlugin(this, className);
        }

        throw new PlatformBridgeException($"The class \"{className}\" is not available on this device.");
    }

    /// <summary>Stands for the activity of the desktop program.</summary>
    public sealed class DesktopActivity
    {
        public static DesktopActivity Instance { get; } = new();
    }

    private sealed class PlayerClass : IPlatformClass
    {
        public string Name => PlayerConstants.PlayerClass;

        public object? GetStatic(string fieldName) =>
            fieldName == PlayerConstants.CurrentActivityField
                ? DesktopActivity.Instance
                : throw new PlatformBridgeException($"{Name} has no static field \"{fieldName}\".");

        public void CallStatic(string methodName, params object?[] arguments) =>
            throw new PlatformBridgeException($"{Name} has no static method \"{methodName}\".");

        public void Dispose()
        {
        }
    }

    private sealed class UnavailableSignInPlugin(DesktopPlatformBridge bridge, string name) : IPlatformClass
    {
        public string Name => name;

        public object? GetStatic(string fieldName) =>
            throw new PlatformBridgeException($"{Name} has no static field \"{fieldName}\".");

        public void CallStatic(string methodName, params object?[] arguments)
        {
            ArgumentNullException.ThrowIfNull(arguments);
            switch (methodName)
            {
                case "SetListener" when arguments.Length == 1:
                    lock (bridge._lock)
                    {
                        bridge._listeners[name] = arguments[0] as ISignInErrorCallback;
                    }

                    break;
                case "SignIn" when arguments.Length == 1:
                    ISignInErrorCallback? listener;
                    lock (bridge._lock)
                    {
                        bridge._listeners.TryGetValue(name, out listener);
                    }

                    listener?.SignInError(NotAvailableError);
                    break;
                default:
                    throw new PlatformBridgeException($"{Name} has no static method \"{methodName}\" taking {arguments.Length} arguments.");
            }
        }

        public void Dispose()
        {
        }
    }
}
