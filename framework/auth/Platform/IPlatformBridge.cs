namespace Galvor.Auth.Platform;

/// <summary>
/// The engine's bridge to the device's runtime as the sign-in plug-ins use it: classes opened by
/// name, whose static fields are read and static methods called. Listener objects handed to the
/// plug-ins are <see cref="PlatformProxy"/> objects, called back on a thread of the platform.
/// </summary>
public interface IPlatformBridge
{
    /// <exception cref="PlatformBridgeException">The runtime has no class of that name.</exception>
    IPlatformClass OpenClass(string className);
}
