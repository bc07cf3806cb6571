using Galvor.Analytics.Internal;

namespace Galvor.Analytics.AdRevenue;

/// <summary>
/// Takes an "AdRevenue" event with a decimal "Revenue" and a text "IsoCurrencyCode" and hands it as an
/// ad-revenue record to the adapters that take such records; the event's map is left as it is.
/// </summary>
public sealed class AdRevenueEventInvoker : IEventsInvoker
{
    private AnalyticsAdRevenue? _adRevenue;
    private IAdRevenueEventsAdapter? _adapter;

    public bool Active => true;

    public bool IsEventSupported(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        return analyticsEvent.HasParam<decimal>(AdRevenueParameters.revenue)
            && analyticsEvent.HasParam<string>(AdRevenueParameters.isoCurrencyCode)
            && analyticsEvent.EventName == AdRevenueEvents.adRevenue;
    }

    public void SetEvent(AnalyticsEvent analyticsEvent)
    {
        ArgumentNullException.ThrowIfNull(analyticsEvent);
        _adRevenue = new AnalyticsAdRevenue(
            analyticsEvent.GetParam<decimal>(AdRevenueParameters.revenue),
            analyticsEvent.GetParam<string>(AdRevenueParameters.isoCurrencyCode),
            analyticsEvent.GetParam<string>(AdRevenueParameters.adNetwork),
            analyticsEvent.GetParam<string>(AdRevenueParameters.adUnitId),
            analyticsEvent.GetParam<string>(AdRevenueParameters.adPlacementId),
            analyticsEvent.GetParam<string>(AdRevenueParameters.precision));
    }

    public void SetAdapter(object adapter) => _adapter = adapter as IAdRevenueEventsAdapter;

    public void InvokeEvent()
    {
        if (_adRevenue is not null)
        {
            _adapter?.ReportAdRevenue(_adRevenue);
        }
    }
}
