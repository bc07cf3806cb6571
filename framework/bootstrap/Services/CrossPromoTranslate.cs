/*
 * Gives the cross-promotion its error dialog by borrowing the translation lookup of the app
 * services, without needing an instance of them.
 */
using Galvor.Bootstrap.Dialogs;
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Core.Asyncs;

namespace Galvor.Bootstrap.CrossPromo;

/// <summary>The message keys of the cross-promotion.</summary>
public enum CrossPromoMessages
{
    None = 0,
    LoadingFail = 1,
}

/// <summary>The cross-promotion's own copy of the translated error message.</summary>
public static class CrossPromoTranslate
{
    public static string Translate(string term, string defaultValue) => AppServices.Translate(term, defaultValue);

    public static string Translate<T>(T value)
        where T : struct, Enum => AppServices.Translate(value);

    /// <summary>
    /// The dialog service comes in as an argument because the class holds no state. The promise
    /// completes once the message dialog has answered, and that answer is dropped.
    /// </summary>
    public static async Promise ShowErrorMessage<T>(IBootstrapDialogService dialogService, T status)
        where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(dialogService);
        await dialogService.ShowMessage(new MessageDialogPayload(
            Translate(MessageTitle.ErrorTitle),
            Translate(status),
            [new ButtonPayload(Translate(ButtonText.OkButtonText), ButtonType.Default, DialogResult.Ok)]));
    }
}
