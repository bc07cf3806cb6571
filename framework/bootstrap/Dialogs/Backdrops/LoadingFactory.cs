/*
 * Turns the loading template into a live overlay: Create instantiates the view under the dialogs
 * parent, moves it on top and wraps it in a DialogsLoading, whose Dispose later removes it.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Views;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs;

/// <summary>Makes loading overlays from a template, as the last child of the dialogs parent.</summary>
public sealed class LoadingFactory : ILoadingFactory
{
    private readonly DialogLoadingView _prototype;
    private readonly IInstantiator _instantiator;
    private readonly Transform _dialogsTransform;

    public LoadingFactory(IInstantiator instantiator, DialogLoadingView prototype, Transform dialogsTransform)
    {
        ArgumentNullException.ThrowIfNull(instantiator);
        ArgumentNullException.ThrowIfNull(prototype);
        ArgumentNullException.ThrowIfNull(dialogsTransform);
        _instantiator = instantiator;
        _prototype = prototype;
        _dialogsTransform = dialogsTransform;
    }

    public IDialogsLoading Create()
    {
        var view = _instantiator.InstantiateTemplate(_prototype, _dialogsTransform);
        // Done at creation only, so a dialog or layer placed on top later covers this overlay.
        DialogsCanvas.PlaceOnTop(view.SceneObject);
        // Wrapping comes last because the constructor shows the overlay at once.
        return new DialogsLoading(view);
    }
}
