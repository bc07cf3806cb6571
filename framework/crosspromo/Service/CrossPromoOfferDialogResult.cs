using Galvor.Bootstrap.Dialogs.Common;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>How the offer carousel closed: Ok (its play button) or Cancel, and the app it showed then.</summary>
public sealed class CrossPromoOfferDialogResult
{
    public CrossPromoOfferDialogResult(DialogResult dialogResult, string appId, int appIndex)
    {
        DialogResult = dialogResult;
        AppId = appId ?? string.Empty;
        AppIndex = appIndex;
    }

    public DialogResult DialogResult { get; }

    public string AppId { get; }

    public int AppIndex { get; }
}
