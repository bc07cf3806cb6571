namespace Galvor.Core.CrossPromo;

public enum CrossPromoImageType
{
    None = 0,
    Icon = 1,
    Offer = 2,
    Preview = 3,
}
