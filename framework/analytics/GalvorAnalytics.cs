using System.Runtime.CompilerServices;
using Galvor.Analytics.Internal;
using Tumbli.Engine.Core;

namespace Galvor.Analytics;

/// <summary>
/// The entry to the analytics facade. The first use on a host makes the object "GalvorAnalytics"
/// (surviving scene loads) with the facade on it and applies the host's default configuration; every
/// later use on that host gives the same facade. <see cref="facade"/> works on the host current on
/// the calling thread.
/// </summary>
/// <remarks>
/// Its static calls take no host, so they find it through <see cref="EngineHost.Current"/>; the facade
/// it makes is kept with that host, for this class alone.
/// </remarks>
public static class GalvorAnalytics
{
    private static readonly ConditionalWeakTable<EngineHost, AnalyticsFacade> s_facades = new();

    public const string objectName = "GalvorAnalytics";

    /// <exception cref="InvalidOperationException">No engine host is current on this thread.</exception>
    public static IAnalyticsFacade facade => Of(CurrentHost);

    /// <summary>Whether the current host's facade has been made.</summary>
    public static bool isInitialized => EngineHost.Current is { } host && Find(host) is not null;

    /// <summary>The host's facade, made on first use.</summary>
    public static IAnalyticsFacade Of(EngineHost host) => Instance(host);

    /// <summary>Applies the default configuration again (new adapters and invokers replace the old ones).</summary>
    public static void Init()
    {
        var instance = Instance(CurrentHost);
        if (instance.config is null)
        {
            Log.Error("No default analytics config");
            return;
        }

        instance.ApplyConfig();
    }

    /// <summary>Takes effect only when the facade has no configuration yet (the default one was missing).</summary>
    public static void Init(GalvorAnalyticsConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var instance = Instance(CurrentHost);
        if (instance.config is not null)
        {
            Log.Error("Multiple analytics config");
            return;
        }

        instance.config = config;
        instance.ApplyConfig();
    }

    internal static AnalyticsFacade Instance(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Find(host) is { } existing)
        {
            return existing;
        }

        var holder = host.CreateObject(objectName);
        holder.SurviveSceneLoads();
        var created = holder.AddComponent<AnalyticsFacade>();
        s_facades.AddOrUpdate(host, created);
        created.config = GalvorAnalyticsConfig.LoadDefault(host);
        created.ApplyConfig();
        return created;
    }

    private static AnalyticsFacade? Find(EngineHost host) =>
        s_facades.TryGetValue(host, out var existing) && EngineObject.IsAlive(existing) ? existing : null;

    private static EngineHost CurrentHost =>
        EngineHost.Current ?? throw new InvalidOperationException("Analytics are reported on the main thread of a running engine host.");
}
