/*
 * Serves as the fallback when no special invoker takes an event, passing the held event to the
 * held adapter.
 */
namespace Galvor.Analytics.Internal;

/// <summary>Delivers any event as its name and parameter map.</summary>
public sealed class DefaultEventsInvoker : IEventsInvoker
{
    private AnalyticsEvent? _event;
    private IEventsAdapter? _adapter;

    public bool Active => true;

    public bool IsEventSupported(AnalyticsEvent analyticsEvent) => true;

    public void SetEvent(AnalyticsEvent analyticsEvent) => _event = analyticsEvent;

    /// <summary>
    /// An object of another type becomes null, so InvokeEvent skips it instead of reusing the
    /// previous adapter.
    /// </summary>
    public void SetAdapter(object adapter) => _adapter = adapter as IEventsAdapter;

    public void InvokeEvent()
    {
        if (_event is not null)
        {
            _adapter?.ReportEvent(_event.EventName, _event.Parameters);
        }
    }
}
