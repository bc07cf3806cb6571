/*
 * Turns a loaded template into a live dialog: it instantiates the template, places the copy on
 * top, then wraps it in a DialogContainer that runs its life cycle. The asset handler must already
 * hold its asset.
 */
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Instantiates dialog templates through the container (so their components get their dependencies) as the last child of the dialogs parent.</summary>
public sealed class DialogsFactory : IDialogsFactory
{
    private readonly Transform _dialogsTransform;
    private readonly IInstantiator _instantiator;

    public DialogsFactory(IInstantiator instantiator, Transform dialogsTransform)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        ArgumentNullException.ThrowIfNull(dialogsTransform);
        _instantiator = instantiator;
        _dialogsTransform = dialogsTransform;
    }

    public DialogContainer<TPayload, TResult> Create<TDialog, TPayload, TResult>(DialogsAssetHandler assetHandler, TPayload payload)
        where TDialog : class
    {
        ArgumentNullException.ThrowIfNull(assetHandler);
        var template = assetHandler.Asset ?? throw new InvalidOperationException($"The dialog template '{assetHandler.Name}' is not loaded.");
        var dialog = _instantiator.InstantiateTemplate(template, _dialogsTransform);
        DialogsCanvas.PlaceOnTop(dialog);
        // The container takes over the handler and disposes it when the dialog is destroyed. Its
        // constructor throws if the dialog's root lacks an IDialogAnimator or an IDialogResult of
        // TResult.
        return new DialogContainer<TPayload, TResult>(dialog, assetHandler, payload);
    }
}
