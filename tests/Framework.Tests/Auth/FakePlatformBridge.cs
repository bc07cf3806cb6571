using Galvor.Auth.Platform;

namespace Galvor.Framework.Tests.Auth;

/// <summary>
/// A device runtime for tests: the player class with an activity, and sign-in plug-in classes whose
/// "SignIn" runs <see cref="OnSignIn"/> with the listener last set (nothing by default: a plug-in
/// that never answers). Every opened class and call is journaled.
/// </summary>
public sealed class FakePlatformBridge : IPlatformBridge
{
    public object Activity { get; } = new();

    public List<string> Calls { get; } = [];

    public List<object?> Listeners { get; } = [];

    public HashSet<string> MissingClasses { get; } = [];

    public Action<object?>? OnSignIn { get; set; }

    public int OpenClasses { get; private set; }

    public IPlatformClass OpenClass(string className)
    {
        if (MissingClasses.Contains(className))
        {
            throw new PlatformBridgeException("no class " + className);
        }

        OpenClasses++;
        Calls.Add("open " + className);
        return new FakeClass(this, className);
    }

    private sealed class FakeClass(FakePlatformBridge bridge, string name) : IPlatformClass
    {
        private object? _listener;

        public string Name => name;

        public object? GetStatic(string fieldName) =>
            name == PlayerConstants.PlayerClass && fieldName == PlayerConstants.CurrentActivityField
                ? bridge.Activity
                : throw new PlatformBridgeException("no field " + fieldName);

        public void CallStatic(string methodName, params object?[] arguments)
        {
            bridge.Calls.Add($"{name}.{methodName}");
            if (methodName == "SetListener")
            {
                _listener = arguments[0];
                bridge.Listeners.Add(_listener);
            }
            else if (methodName == "SignIn")
            {
                Assert.Same(bridge.Activity, arguments[0]);
                bridge.OnSignIn?.Invoke(_listener);
            }
        }

        public void Dispose()
        {
            bridge.OpenClasses--;
            bridge.Calls.Add("release " + name);
        }
    }
}
