using System.Runtime.CompilerServices;
using Tumbli.Engine.Core;

namespace Galvor.Analytics;

/// <summary>
/// Which analytics back-ends the app reports to. The default one is the host's resource at
/// <see cref="defaultConfigPath"/>: the composition root registers it with <see cref="Register"/>
/// before the facade is first used; without one the facade accepts events and drops them.
/// </summary>
public sealed class GalvorAnalyticsConfig
{
    public const string defaultConfigPath = "Galvor.Analytics/GalvorAnalyticsConfig";

    // The registered default stands in for the resource at defaultConfigPath: one per host, read only by the facade.
    private static readonly ConditionalWeakTable<EngineHost, GalvorAnalyticsConfig> s_defaults = new();

    private AnalyticEventsAdapterConfig[]? _eventAdapterConfigs;

    public GalvorAnalyticsConfig(params AnalyticEventsAdapterConfig[]? eventAdapterConfigs)
    {
        _eventAdapterConfigs = eventAdapterConfigs;
    }

    /// <summary>One entry per back-end, in delivery order; none when the configuration lists no adapters.</summary>
    public AnalyticEventsAdapterConfig[]? EventAdapterConfigs
    {
        get => _eventAdapterConfigs;
        set => _eventAdapterConfigs = value;
    }

    /// <summary>The host's default configuration, or none when nothing was registered.</summary>
    public static GalvorAnalyticsConfig? LoadDefault(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_defaults.TryGetValue(host, out var config) ? config : null;
    }

    /// <summary>Makes <paramref name="config"/> the host's default configuration.</summary>
    public static void Register(EngineHost host, GalvorAnalyticsConfig config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        s_defaults.AddOrUpdate(host, config);
    }

    /// <summary>An adapter per entry, in order; an empty array, logged as information, when the list is missing.</summary>
    public IEventsAdapter[] GetEventAdapters()
    {
        if (_eventAdapterConfigs is null)
        {
            Log.Info("No event adapters in analytics config");
            return [];
        }

        return [.. _eventAdapterConfigs.Select(config => config.CreateInstance())];
    }

    public void InstantiatePrefabs(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        foreach (var config in _eventAdapterConfigs ?? [])
        {
            config.InstantiatePrefabs(parent);
        }
    }
}
