/*
 * Carries one app id to the tile made for it, with null turned into the empty text.
 */
namespace Galvor.Bootstrap.Dialogs.CrossPromo;

public sealed class CrossPromoAppTilePayload
{
    public CrossPromoAppTilePayload(string appId)
    {
        AppId = appId ?? string.Empty;
    }

    public string AppId { get; }
}
