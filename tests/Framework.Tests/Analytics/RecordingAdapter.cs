/*
 * Supplies the test doubles for the analytics tests: adapters that record, accept revenue or fail,
 * and a configuration entry that hands them out. The facade gets an adapter through
 * FixedAdapterConfig.CreateInstance and then calls it, and the adapter writes to the journal list
 * the test passed in. Adapters given the same list therefore show their relative order.
 */
using Galvor.Analytics;
using Galvor.Analytics.AdRevenue;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Analytics;

/// <summary>An adapter that writes what it receives into a shared journal, as "name:event" lines.</summary>
public class RecordingAdapter(string name, List<string> journal) : IEventsAdapter
{
    public string Name => name;

    public List<string> Journal => journal;

    /// <summary>
    /// Parameter maps in order of arrival, kept by reference and not copied, so tests can check
    /// whether adapters share an instance.
    /// </summary>
    public List<IReadOnlyDictionary<string, object>> Maps { get; } = [];

    /// <summary>
    /// Replaces the default "name-id" answer when set. It may throw, to imitate a failing adapter.
    /// </summary>
    public Func<Promise<string>>? UserId { get; set; }

    public virtual void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        journal.Add($"{name}:{eventName}");
        Maps.Add(parameters);
    }

    public Promise<string> RequestUserId()
    {
        if (UserId is not null)
        {
            return UserId();
        }

        var source = new PromiseCompletionSource<string>();
        source.SetResult(name + "-id");
        return source.promise;
    }
}

public sealed class RevenueAdapter(string name, List<string> journal) : RecordingAdapter(name, journal), IAdRevenueEventsAdapter
{
    public List<AnalyticsAdRevenue> Revenues { get; } = [];

    /// <summary>
    /// Leaves Maps alone, so indexes into Maps count plain events only.
    /// </summary>
    public void ReportAdRevenue(AnalyticsAdRevenue adRevenue)
    {
        Journal.Add($"{Name}:revenue {adRevenue.Revenue} {adRevenue.IsoCurrencyCode}");
        Revenues.Add(adRevenue);
    }
}

public sealed class FailingAdapter(string name, List<string> journal) : RecordingAdapter(name, journal)
{
    /// <summary>
    /// Skips the base method, so a failed delivery leaves neither a journal line nor a map.
    /// </summary>
    public override void ReportEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        throw new InvalidOperationException("adapter down");
}

/// <summary>A configuration entry that hands out an adapter made by the test.</summary>
public sealed class FixedAdapterConfig(IEventsAdapter adapter) : AnalyticEventsAdapterConfig
{
    /// <summary>
    /// Counts the InstantiatePrefabs calls, which lets a test see whether the configuration was set
    /// up again.
    /// </summary>
    public int PrefabCalls { get; private set; }

    public override string Name => adapter.Name;

    public override IEventsAdapter CreateInstance() => adapter;

    public override void InstantiatePrefabs(Transform parent) => PrefabCalls++;
}
