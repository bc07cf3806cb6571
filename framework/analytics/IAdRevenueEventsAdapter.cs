using Galvor.Analytics.AdRevenue;

namespace Galvor.Analytics;

/// <summary>An adapter that also takes ad-revenue records; adapters without it receive nothing for "AdRevenue" events.</summary>
public interface IAdRevenueEventsAdapter
{
    void ReportAdRevenue(AnalyticsAdRevenue adRevenue);
}
