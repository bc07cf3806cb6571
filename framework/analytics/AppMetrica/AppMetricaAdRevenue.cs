/*
 * Carries one ad-revenue record to the analytics service, with amount and currency fixed at
 * construction and the details optional. AppMetricaAdapter fills in network, unit, placement and
 * precision; details left unset stay null, whereas a null currency becomes empty.
 */
namespace Galvor.Analytics.YandexAppMetrica;

/// <summary>The analytics service's ad-revenue record.</summary>
public sealed class AppMetricaAdRevenue
{
    public AppMetricaAdRevenue(decimal adRevenue, string currency)
    {
        AdRevenue = adRevenue;
        Currency = currency ?? string.Empty;
    }

    public decimal AdRevenue { get; }

    public string Currency { get; }

    public string? AdNetwork { get; set; }

    public string? AdUnitId { get; set; }

    public string? AdPlacementId { get; set; }

    public string? Precision { get; set; }

    public string? AdType { get; set; }

    public string? AdUnitName { get; set; }

    public string? AdPlacementName { get; set; }

    public string? Payload { get; set; }
}
