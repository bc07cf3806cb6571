namespace Galvor.Auth.Platform;

/// <summary>An object of the app that implements an interface of the platform, named by <see cref="InterfaceName"/>.</summary>
public abstract class PlatformProxy
{
    protected PlatformProxy(string interfaceName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(interfaceName);
        InterfaceName = interfaceName;
    }

    public string InterfaceName { get; }
}
