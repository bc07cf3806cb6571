using Tumbli.Engine.Core;

namespace Galvor.Analytics.Internal;

/// <summary>
/// Hands one event to every adapter through the first special invoker that takes it, else through
/// the default one. An adapter that fails is logged and the others still get the event.
/// </summary>
public sealed class EventsReportInvoker
{
    private readonly IEventsAdapter[] _adapters;
    private readonly IEventsInvoker[] _specialInvokers;
    private readonly IEventsInvoker _defaultInvoker;

    public EventsReportInvoker(IEventsAdapter[] adapters, IEventsInvoker defaultInvoker, IEnumerable<IEventsInvoker> specialInvokers)
    {
        ArgumentNullException.ThrowIfNull(adapters);
        ArgumentNullException.ThrowIfNull(defaultInvoker);
        ArgumentNullException.ThrowIfNull(specialInvokers);
        _adapters = adapters;
        _defaultInvoker = defaultInvoker;
        _specialInvokers = [.. specialInvokers];
    }

    public IReadOnlyList<IEventsAdapter> Adapters => _adapters;

    public void InvokeEventReport(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        var invoker = Array.Find(_specialInvokers, special => special.IsEventSupported(analyticsEvent)) ?? _defaultInvoker;
        InvokeEvent(invoker, analyticsEvent);
    }

    public void InvokeEvent(IEventsInvoker invoker, AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(invoker);
        invoker.SetEvent(analyticsEvent);
        foreach (var adapter in _adapters)
        {
            try
            {
                invoker.SetAdapter(adapter);
                invoker.InvokeEvent();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
