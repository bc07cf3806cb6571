/*
 * Holds the event name that AdRevenueEventInvoker matches exactly, case included.
 */
namespace Galvor.Analytics.AdRevenue;

public static class AdRevenueEvents
{
    public const string adRevenue = "AdRevenue";
}
