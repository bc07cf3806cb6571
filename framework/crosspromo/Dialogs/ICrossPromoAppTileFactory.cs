namespace Galvor.Bootstrap.Dialogs.CrossPromo;

public interface ICrossPromoAppTileFactory
{
    CrossPromoAppTile Create(CrossPromoAppTilePayload payload);
}
