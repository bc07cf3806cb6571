namespace Galvor.Core.CrossPromo;

public enum CrossPromoLoadFileStatus
{
    None = 0,
    Success = 1,
    Fail = 2,
}
