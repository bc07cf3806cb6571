/*
 * Names the parameter keys shared by the reporting extension and AdRevenueEventInvoker, so that
 * values written are found again.
 */
namespace Galvor.Analytics.AdRevenue;

public static class AdRevenueParameters
{
    public const string revenue = "Revenue";
    public const string adNetwork = "AdNetwork";
    public const string adUnitId = "AdUnitId";
    public const string adPlacementId = "AdPlacementId";
    public const string precision = "Precision";
    public const string isoCurrencyCode = "IsoCurrencyCode";
}
