/*
 * Values of the open-URL event's Source parameter, reported by member name; the apps window sends
 * Apps.
 */
namespace Galvor.Bootstrap.Dialogs.CrossPromo;

public enum CrossPromoAnalyticsOpenUrlSource
{
    None = 0,
    Apps = 1,
    Offer = 2,
}
