namespace Galvor.Auth.Platform;

/// <summary>An opened platform class; disposing it releases the platform's reference to it.</summary>
public interface IPlatformClass : IDisposable
{
    string Name { get; }

    /// <exception cref="PlatformBridgeException">The class has no such static field.</exception>
    object? GetStatic(string fieldName);

    /// <exception cref="PlatformBridgeException">The class has no such static method, or the call failed on the platform.</exception>
    void CallStatic(string methodName, params object?[] arguments);
}
