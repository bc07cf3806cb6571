using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The cross-promotion's two dialogs of the typed dialog facade; both close on a tap beside them.</summary>
public interface ICrossPromoDialogService
{
    Promise<CrossPromoOfferDialogResult> ShowCrossPromoOfferDialog(CrossPromoAppsPayload payload);

    /// <summary>Ends when the apps window has been closed.</summary>
    Promise ShowCrossPromoAppsDialog(string[] apps);
}
