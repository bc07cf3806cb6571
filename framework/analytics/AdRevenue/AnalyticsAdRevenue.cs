/*
 * Carries one ad-revenue report from AdRevenueEventInvoker to an adapter, read-only once built.
 * The constructor turns null texts into empty strings, so adapters can read each property without
 * a null check.
 */
namespace Galvor.Analytics.AdRevenue;

public sealed class AnalyticsAdRevenue
{
    public AnalyticsAdRevenue(decimal revenue, string isoCurrencyCode, string adNetwork, string adUnitId, string adPlacementId, string precision)
    {
        Revenue = revenue;
        IsoCurrencyCode = isoCurrencyCode ?? string.Empty;
        AdNetwork = adNetwork ?? string.Empty;
        AdUnitId = adUnitId ?? string.Empty;
        AdPlacementId = adPlacementId ?? string.Empty;
        Precision = precision ?? string.Empty;
    }

    public decimal Revenue { get; }

    public string IsoCurrencyCode { get; }

    public string AdNetwork { get; }

    public string AdUnitId { get; }

    public string AdPlacementId { get; }

    public string Precision { get; }
}
