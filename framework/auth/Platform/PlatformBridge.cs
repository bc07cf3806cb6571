using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.Auth.Platform;

/// <summary>
/// The bridge of an engine host: the one installed with <see cref="Install"/>, else a desktop one
/// made for the host on first use, on which the sign-in plug-ins answer that sign-in is not available.
/// </summary>
/// <remarks>
/// The plug-in calls are static and take no host, so <see cref="Current"/> finds it through
/// <see cref="EngineHost.Current"/>. The bridge is kept with its host, for this class alone.
/// </remarks>
public static class PlatformBridge
{
    private static readonly ConditionalWeakTable<EngineHost, IPlatformBridge> s_bridges = new();

    /// <exception cref="InvalidOperationException">No engine host is current on this thread.</exception>
    public static IPlatformBridge Current =>
        Of(EngineHost.Current ?? throw new InvalidOperationException("Platform calls are made on the main thread of a running engine host."));

    public static IPlatformBridge Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_bridges.GetValue(host, static _ => new DesktopPlatformBridge());
    }

    public static void Install(EngineHost host, IPlatformBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(bridge);
        s_bridges.AddOrUpdate(host, bridge);
    }
}
