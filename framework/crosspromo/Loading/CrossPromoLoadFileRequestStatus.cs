namespace Galvor.Core.CrossPromo;

public enum CrossPromoLoadFileRequestStatus
{
    None = 0,
    Loading = 1,
    Complete = 2,
}
