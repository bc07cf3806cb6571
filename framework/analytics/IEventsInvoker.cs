using Galvor.Analytics.Internal;

namespace Galvor.Analytics;

/// <summary>Turns one event into calls on each adapter: set the event once, then for each adapter set it and invoke.</summary>
public interface IEventsInvoker
{
    bool Active { get; }

    bool IsEventSupported(AnalyticsEvent analyticsEvent);

    void SetEvent(AnalyticsEvent analyticsEvent);

    /// <summary>The adapter, untyped; kept only when it has the interface the invoker calls.</summary>
    void SetAdapter(object adapter);

    void InvokeEvent();
}
