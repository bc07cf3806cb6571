/*
 * Starts an ad-revenue event on the facade and chains its values on under the keys that
 * AdRevenueEventInvoker reads back. The shorter overload sets just the two values the invoker
 * requires.
 */
namespace Galvor.Analytics.AdRevenue;

public static class AdRevenueAnalyticsFacadeExtension
{
    public static void ReportAdRevenue(
        this IAnalyticsFacade facade, decimal revenue, string isoCurrencyCode, string adUnitId, string adNetwork, string adPlacementId, string precision)
    {
        ArgumentNullException.ThrowIfNull(facade);
        // Revenue has to stay a decimal here: the invoker tests for a decimal parameter and would
        // not accept the event with a double.
        facade.Report(AdRevenueEvents.adRevenue)
            .AddParam(AdRevenueParameters.revenue, revenue)
            .AddParam(AdRevenueParameters.isoCurrencyCode, isoCurrencyCode)
            .AddParam(AdRevenueParameters.adUnitId, adUnitId)
            .AddParam(AdRevenueParameters.adNetwork, adNetwork)
            .AddParam(AdRevenueParameters.adPlacementId, adPlacementId)
            .AddParam(AdRevenueParameters.precision, precision);
    }

    public static void ReportAdRevenue(this IAnalyticsFacade facade, decimal revenue, string isoCurrencyCode)
    {
        ArgumentNullException.ThrowIfNull(facade);
        facade.Report(AdRevenueEvents.adRevenue)
            .AddParam(AdRevenueParameters.revenue, revenue)
            .AddParam(AdRevenueParameters.isoCurrencyCode, isoCurrencyCode);
    }
}
