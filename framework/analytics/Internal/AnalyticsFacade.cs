using Galvor.Analytics.AdRevenue;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;

namespace Galvor.Analytics.Internal;

/// <summary>
/// The facade's component on the object "GalvorAnalytics". Reporting only appends to the queue; each
/// per-frame pass empties it completely, so every event reaches the adapters in the pass after its
/// report, in report order (an event an adapter reports during the pass goes out in the same pass).
/// Without a configuration the queued events are dropped.
/// </summary>
public sealed class AnalyticsFacade : Behaviour, IAnalyticsFacade, IUpdate
{
    private readonly Queue<AnalyticsEvent> _events = new();
    private EventsReportInvoker? _eventsReportInvoker;
    private UserIdInvoker? _userIdInvoker;

    /// <summary>The applied configuration; none when the default one was missing.</summary>
    public GalvorAnalyticsConfig? config { get; set; }

    public int QueuedCount => _events.Count;

    public IReadOnlyList<IEventsAdapter> Adapters => _eventsReportInvoker?.Adapters ?? [];

    public IAnalyticsEvent Report(string eventName)
    {
        var analyticsEvent = new AnalyticsEvent(eventName);
        _events.Enqueue(analyticsEvent);
        return analyticsEvent;
    }

    public async Promise<string> RequestUserIdByAdapter(string adapterName)
    {
        var response = await RequestUserId();
        return response is null ? string.Empty : response.GetUserIdByAdapter(adapterName);
    }

    public async Promise<IUserIdResponse?> RequestUserId() =>
        _userIdInvoker is null ? null : await _userIdInvoker.RequestUserId();

    /// <summary>Delivers one event at once, past the queue.</summary>
    public void InvokeEventReport(AnalyticsEvent analyticsEvent) => _eventsReportInvoker?.InvokeEventReport(analyticsEvent);

    /// <summary>Builds the adapters and invokers from <see cref="config"/>; without one the facade keeps none.</summary>
    public void ApplyConfig()
    {
        if (config is null)
        {
            return;
        }

        var adapters = config.GetEventAdapters();
        var specialInvokers = CreateSpecialEventsInvokers();
        var defaultInvoker = new DefaultEventsInvoker();
        config.InstantiatePrefabs(Transform);
        _eventsReportInvoker = new EventsReportInvoker(adapters, defaultInvoker, specialInvokers);
        _userIdInvoker = new UserIdInvoker(adapters);
    }

    public void OnUpdate()
    {
        while (_events.TryDequeue(out var analyticsEvent))
        {
            _eventsReportInvoker?.InvokeEventReport(analyticsEvent);
        }
    }

    private static List<IEventsInvoker> CreateSpecialEventsInvokers() => [new AdRevenueEventInvoker()];
}
