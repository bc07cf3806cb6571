using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>
/// The analytics service's process-wide instance, one per engine host: it exists once the
/// activation object (<see cref="AppMetricaActivator"/>) has been put into the scene.
/// </summary>
/// <remarks>
/// <see cref="Instance"/> is static like the service's own entry, so it finds the host through
/// <see cref="EngineHost.Current"/>.
/// </remarks>
public static class AppMetrica
{
    private static readonly ConditionalWeakTable<EngineHost, IAppMetrica> s_instances = new();

    /// <summary>The current host's activated service.</summary>
    /// <exception cref="InvalidOperationException">No host is current, or the service was never activated on it.</exception>
    public static IAppMetrica Instance =>
        EngineHost.Current is { } host && Of(host) is { } instance
            ? instance
            : throw new InvalidOperationException("The analytics service is not activated.");

    public static IAppMetrica? Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_instances.TryGetValue(host, out var instance) ? instance : null;
    }

    public static void Activate(EngineHost host, IAppMetrica instance)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(instance);
        s_instances.AddOrUpdate(host, instance);
    }
}
