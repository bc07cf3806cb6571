using Tumbli.Engine.Core;

namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>
/// The analytics service's process-wide instance, one per engine host: it exists once the
/// activation object (<see cref="AppMetricaActivator"/>) has been put into the scene.
/// </summary>
public static class AppMetrica
{
    /// <summary>The current host's activated service.</summary>
    /// <exception cref="InvalidOperationException">No host is current, or the service was never activated on it.</exception>
    public static IAppMetrica Instance =>
        EngineHost.Current is { } host && Of(host) is { } instance
            ? instance
            : throw new InvalidOperationException("The analytics service is not activated.");

    public static IAppMetrica? Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Services.TryGet<IAppMetrica>(out var instance) ? instance : null;
    }

    public static void Activate(EngineHost host, IAppMetrica instance)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(instance);
        host.Services.Set(instance);
    }
}
