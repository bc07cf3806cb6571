/*
 * Turns a dimming-layer template into a live layer wrapped in a DialogBlackout, which shows it.
 * BootstrapDialogsInstaller binds the class twice, once per factory interface and each time with
 * its own template, so the first backdrop can differ from the layers that dialogs bring.
 */
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Makes dimming layers from a template, each as the last child of the dialogs parent, so above everything made before.</summary>
public sealed class BlackoutFactory : IBlackoutFactory, IFirstBlackoutFactory
{
    private readonly DialogBlackoutView _prototype;
    private readonly IInstantiator _instantiator;
    private readonly Transform _dialogsTransform;

    public BlackoutFactory(IInstantiator instantiator, DialogBlackoutView prototype, Transform dialogsTransform)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        ArgumentNullException.ThrowIfNull(prototype);
        ArgumentNullException.ThrowIfNull(dialogsTransform);
        _instantiator = instantiator;
        _prototype = prototype;
        _dialogsTransform = dialogsTransform;
    }

    public IDialogsBlackout Create()
    {
        var view = _instantiator.InstantiateTemplate(_prototype, _dialogsTransform);
        // Moved to the top before wrapping, because the DialogBlackout constructor already starts
        // the show animation.
        DialogsCanvas.PlaceOnTop(view.SceneObject);
        return new DialogBlackout(view);
    }
}
