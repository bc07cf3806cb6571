namespace Galvor.Auth.Platform;

/// <summary>A call into the device's runtime failed: a missing class, field or method, or an error the platform raised.</summary>
public sealed class PlatformBridgeException : Exception
{
    public PlatformBridgeException()
    {
    }

    public PlatformBridgeException(string message)
        : base(message)
    {
    }

    public PlatformBridgeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
