using Tumbli.Engine.Core;

namespace Galvor.Auth.Platform;

/// <summary>
/// The bridge of an engine host: the one installed with <see cref="Install"/>, else a desktop one
/// made for the host on first use, on which the sign-in plug-ins answer that sign-in is not available.
/// </summary>
public static class PlatformBridge
{
    /// <exception cref="InvalidOperationException">No engine host is current on this thread.</exception>
    public static IPlatformBridge Current =>
        Of(EngineHost.Current ?? throw new InvalidOperationException("Platform calls are made on the main thread of a running engine host."));

    public static IPlatformBridge Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Services.TryGet<IPlatformBridge>(out var bridge))
        {
            bridge = new DesktopPlatformBridge();
            host.Services.Set(bridge);
        }

        return bridge;
    }

    public static void Install(EngineHost host, IPlatformBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(bridge);
        host.Services.Set(bridge);
    }
}
