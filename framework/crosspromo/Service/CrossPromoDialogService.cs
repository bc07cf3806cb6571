/*
 * Adapts the general dialog service to the cross-promotion's two dialogs, so callers need not name
 * dialog, payload and result types; each method's promise ends when the underlying dialog call
 * does.
 */
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.CrossPromo;
using Galvor.Core;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>Opens the offer carousel and the apps window through the dialog service.</summary>
public sealed class CrossPromoDialogService : ICrossPromoDialogService
{
    private readonly IDialogsService _dialogsService;

    public CrossPromoDialogService(IDialogsService dialogsService)
    {
        ArgumentNullException.ThrowIfNull(dialogsService);
        _dialogsService = dialogsService;
    }

    public async Promise<CrossPromoOfferDialogResult> ShowCrossPromoOfferDialog(CrossPromoAppsPayload payload) =>
        await _dialogsService.ShowDialog<CrossPromoOfferDialog, CrossPromoAppsPayload, CrossPromoOfferDialogResult>(payload, true);

    /// <summary>
    /// The apps window yields nothing to its caller, so VoidType fills the result slot and the
    /// awaited value is dropped.
    /// </summary>
    public async Promise ShowCrossPromoAppsDialog(string[] apps) =>
        await _dialogsService.ShowDialog<CrossPromoAppsDialog, string[], VoidType>(apps, true);
}
