/*
 * Values of the offer event's Mode parameter, reported by member name and not by number.
 */
namespace Galvor.Bootstrap.Dialogs.CrossPromo;

public enum CrossPromoAnalyticsOfferMode
{
    None = 0,
    Auto = 1,
    WithButton = 2,
}
